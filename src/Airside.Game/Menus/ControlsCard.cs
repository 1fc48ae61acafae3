using Airside.Engine;

namespace Airside.Game.Menus;

/// <summary>
/// The controls card: every action with its keys and pad control, filled from the bindings each time it opens
/// (and again if they change while it is open). The controls-card action opens it unless an ad is up; Back,
/// Pause or the same action close it. In a level it holds time still while open and puts back the time
/// scale it found, so a stopped game stays stopped.
/// </summary>
public sealed class ControlsCard : Behaviour
{
    public GameObject? card;
    public InputAction[] rows = [];
    public Text[] keys = [];
    public Text[] pads = [];
    public bool holdTime;

    private float _savedScale = 1f;
    private int _version = -1;
    private InputBindings? _bindings;

    public bool IsOpen => card != null && card.ActiveSelf;

    protected override void OnUpdate()
    {
        if (card == null) return;
        if (IsOpen)
        {
            if (_version != Input.Bindings.Version || _bindings != Input.Bindings) Fill();
            return;
        }
        if (Input.GetActionDown(InputAction.ControlsCard) && !World.UI.TookAction(InputAction.ControlsCard)
            && !MenuShortcut.AdOnScreen(World))
            Open();
    }

    public void Open()
    {
        if (card == null || IsOpen) return;
        Fill();
        card.SetActive(true);
        if (!holdTime) return;
        _savedScale = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    public void Close()
    {
        if (!IsOpen) return;
        card!.SetActive(false);
        // A level that ended meanwhile stays stopped, whatever the time scale was when the card opened.
        if (holdTime && !LevelEnded()) Time.TimeScale = _savedScale;
    }

    private bool LevelEnded() => World.FindComponent<Gameplay.GamePlayManager>() is { oneTimeCheck: true };

    private void Fill()
    {
        _bindings = Input.Bindings;
        _version = _bindings.Version;
        for (var i = 0; i < rows.Length; i++)
        {
            keys[i].Value = ControlsTable.Keys(_bindings, rows[i], BindingNames.Short);
            pads[i].Value = ControlsTable.Pad(_bindings, rows[i], BindingNames.Short);
        }
    }
}

using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Notices;

/// <summary>
/// Tells the player, once per run and over whatever screen is up, that progress is not being saved (the settings
/// file cannot be read safely, or another copy of the game owns the data folder). Clicks pass through it.
/// </summary>
public sealed class SavingNotice : Behaviour
{
    public const float ShowSeconds = 8f;
    public const string Lead = "Progress is not being saved this time: ";

    public GameObject panel = null!;
    public Text message = null!;

    private bool _shown;
    private float _left;

    /// <summary>Builds the notice on a canvas above every scene's; it survives scene loads.</summary>
    public static SavingNotice Install(World world)
    {
        var root = world.CreateObject("Saving notice");
        world.KeepAcrossLoads(root);
        root.AddComponent<UIRect>().Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 1000;
        canvas.FitReference = true;
        var box = UiFactory.Panel(root.Transform, "Notice", new Vector2(0.5f, 0f), new Vector2(980, 64), new Vector2(0, 52));
        box.RaycastTarget = false;
        var text = UiFactory.Label(box.Transform, "Message", "", 22, new Vector2(0.5f, 0.5f), new Vector2(940, 56));
        box.GameObject.SetActive(false);
        var notice = root.AddComponent<SavingNotice>();
        notice.panel = box.GameObject;
        notice.message = text;
        return notice;
    }

    protected override void OnUpdate()
    {
        if (!_shown && World.Settings.NotSavingReason is { } reason)
        {
            _shown = true;
            message.Value = Lead + reason + ".";
            panel.SetActive(true);
            _left = ShowSeconds;
        }
        if (_left <= 0) return;
        // Real time: the notice may first show over a paused screen.
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0) panel.SetActive(false);
    }
}

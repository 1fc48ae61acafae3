using Airside.Engine;

namespace Airside.Game.Menus;

/// <summary>
/// A press on a lock overlay says why it is locked: the hint line shows that lock's message for a few
/// seconds, then its usual text again. Locked buttons cannot be pressed, so without this a press does nothing.
/// </summary>
public sealed class LockedHint : Behaviour
{
    public const float ShowSeconds = 2.5f;

    public GameObject[] locks = [];

    /// <summary>One message per entry of <see cref="locks"/>.</summary>
    public string[] messages = [];

    public Text hint = null!;
    public Color highlight = Color.White;
    public AudioSource? denySound;

    private string _idleText = "";
    private Color _idleColor;
    private float _left;

    protected override void OnCreated()
    {
        _idleText = hint.Value;
        _idleColor = hint.Color;
    }

    protected override void OnUpdate()
    {
        // Real time: a screen reached from a paused level may start with time stopped.
        if (_left > 0)
        {
            _left -= Time.UnscaledDeltaTime;
            if (_left <= 0) Restore();
        }
        if (!Input.GetPointerButtonDown(0)) return;
        var hit = World.UI.HitTest(Input.PointerPosition);
        if (hit == null) return;
        for (var i = 0; i < locks.Length && i < messages.Length; i++)
        {
            if (!locks[i].ActiveInHierarchy || !hit.Transform.IsChildOf(locks[i].Transform)) continue;
            hint.Value = messages[i];
            hint.Color = highlight;
            _left = ShowSeconds;
            denySound?.Play();
            return;
        }
    }

    private void Restore()
    {
        hint.Value = _idleText;
        hint.Color = _idleColor;
    }
}

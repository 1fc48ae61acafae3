using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Warns that the running level's countdown is nearly out: from 30 s the time turns red and the badge
/// beats once a second, and from 10 s each second ticks.
/// </summary>
public sealed class TimerAlarm : Behaviour
{
    public const float WarnFrom = 30f;
    public const float TickFrom = 10f;
    public const float Beat = 0.12f;

    public GamePlayManager? gpm;
    public UIRect? badge;
    public Text? text;
    public AudioSource? tick;

    private Vector2 _size;
    private Vector2 _position;
    private float _fontSize;
    private int _lastTick = int.MaxValue;

    /// <summary>True while the countdown is in its warning stretch.</summary>
    public bool Warning { get; private set; }

    protected override void OnStart()
    {
        if (badge != null) (_size, _position) = (badge.Size, badge.Position);
        if (text != null) _fontSize = text.FontSize;
    }

    protected override void OnUpdate()
    {
        var timer = gpm?.time;
        var left = timer != null && timer.IsActiveAndEnabled && !timer.stop ? timer.timeLeft : float.PositiveInfinity;
        Warning = left <= WarnFrom;
        // The beat peaks as each displayed second begins, and fades over it.
        var beat = Warning ? Beat * Pulse(left) : 0f;
        if (badge != null)
        {
            // Grows about its middle, so it never reaches what sits below it.
            badge.Size = _size * (1f + beat);
            badge.Position = _position + (badge.Pivot - new Vector2(0.5f)) * (_size * beat);
        }
        if (text != null)
        {
            text.FontSize = _fontSize * (1f + beat);
            text.Color = Warning ? UiPalette.Danger : UiPalette.Text;
        }
        Tick(left);
    }

    /// <summary>1 as a whole second begins, falling to 0 before the next.</summary>
    public static float Pulse(float left)
    {
        var into = left - MathF.Floor(left);
        return into * into;
    }

    private void Tick(float left)
    {
        if (left > TickFrom || left <= 0f || Time.TimeScale == 0f)
        {
            if (left > TickFrom) _lastTick = int.MaxValue;
            return;
        }
        var second = (int)MathF.Ceiling(left);
        if (second >= _lastTick) return;
        _lastTick = second;
        if (tick?.Clip != null) tick.Play();
    }
}

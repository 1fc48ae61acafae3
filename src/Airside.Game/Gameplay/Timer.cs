using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using Airside.Engine;
using Airside.Game.Records;

namespace Airside.Game.Gameplay;

#pragma warning disable IDE1006

/// <summary>
/// Countdown of a timed level, shown as m:ss. At one second left it flags the level as failed; the
/// controller turns that into the fail panel. Counts scaled time, so pause and end panels hold it.
/// </summary>
public sealed class Timer : Behaviour
{
    public float timeLeft = 300f;
    public bool stop;
    public float minutes;
    public float seconds;
    public Text? text;

    /// <summary>Seconds a level lasts when its timer starts.</summary>
    public static float DurationFor(int level) => level switch
    {
        >= 1 and <= 6 => 350f,
        7 => 400f,
        8 => 620f,
        _ => 300f,
    };

    /// <summary>"m:ss" with each part rounded to a whole number, as the display shows it.</summary>
    public static string Format(float minutes, float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", Whole(minutes), Whole(seconds));

    // One rounding for the text and for the check that it changed, or a .5 value would skip a second.
    private static int Whole(float value) => (int)MathF.Round(value, MidpointRounding.AwayFromZero);

    protected override void OnStart() => startTimer(DurationFor(GameConstants.activeLevel));

    public void startTimer(float from)
    {
        // Every text the countdown will show, made now rather than one new string a second during play; a world
        // nothing draws shows none.
        if (!World.Headless)
            for (var t = (int)MathF.Ceiling(from); t >= 0; t--) Cached(t / 60, MathF.Min(t % 60, 59));
        stop = false;
        timeLeft = from;
        Step(Time.DeltaTime);
        StartRoutine(Refresh());
    }

    protected override void OnUpdate() => Step(Time.DeltaTime);

    private void Step(float dt)
    {
        if (stop) return;
        timeLeft -= dt;
        minutes = MathF.Floor(timeLeft / 60f);
        seconds = MathF.Min(timeLeft % 60f, 59f);
        if (minutes < 0f)
        {
            stop = true;
            minutes = 0f;
            seconds = 0f;
        }
        Show();
        if (timeLeft > 1f) return;
        LevelFailure.Flag(FailReason.TimeUp);
        GameConstants.isLevelFail = true;
    }

    // A wait is only read when yielded, so one serves every pass of the loop.
    private static readonly Wait RefreshEvery = Wait.Seconds(0.2f);

    private IEnumerator Refresh()
    {
        while (!stop)
        {
            Show();
            yield return RefreshEvery;
        }
    }

    // Every m:ss shown once is kept: a countdown then formats each second's text only the first time.
    private static readonly Dictionary<int, string> Texts = new();

    private static string Cached(float minutes, float seconds)
    {
        var key = Whole(minutes) * 100 + Whole(seconds);
        if (!Texts.TryGetValue(key, out var shown)) Texts[key] = shown = Format(minutes, seconds);
        return shown;
    }

    private int _shownMinutes = -1;
    private int _shownSeconds = -1;

    // Formats only when the display changes, so a running countdown costs no garbage per frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Show()
    {
        if (text == null || World.Headless) return;
        var m = Whole(minutes);
        var s = Whole(seconds);
        if (m == _shownMinutes && s == _shownSeconds && text.Value.Length > 0) return;
        _shownMinutes = m;
        _shownSeconds = s;
        text.Value = Cached(minutes, seconds);
    }
}

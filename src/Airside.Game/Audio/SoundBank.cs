using Airside.Engine;

namespace Airside.Game.Audio;

/// <summary>
/// Every sound of the game, synthesised in code the first time its samples are read (no sound files): a muted or
/// headless run never makes them.
/// <see cref="EngineLoop"/> and <see cref="Music"/> loop without a seam; the rest are one-shots.
/// </summary>
public static class SoundBank
{
    private static readonly AudioClip ClickClip = Make("Click", Sounds.ClickSeconds, Sounds.Click);
    private static readonly AudioClip ApplauseClip = Make("Applause", Sounds.ApplauseSeconds, Sounds.Applause);
    private static readonly AudioClip ChimeClip = Make("Checkpoint", Sounds.ChimeSeconds, Sounds.Chime);
    private static readonly AudioClip EngineClip = Make("Engine", Sounds.EngineSeconds, Sounds.Engine);
    private static readonly AudioClip MusicClip = Make("Music", Tune.Seconds, Tune.Render);
    private static readonly AudioClip FailClip = Make("Fail", Sounds.FailSeconds, Sounds.Fail);
    private static readonly AudioClip HornClip = Make("Horn", Sounds.HornSeconds, Sounds.Horn);
    private static readonly AudioClip UnlockClip = Make("Unlock", Sounds.UnlockSeconds, Sounds.Unlock);
    private static readonly AudioClip TickClip = Make("Tick", Sounds.TickSeconds, Sounds.Tick);

    /// <summary>A short tick for every button press.</summary>
    public static AudioClip Click => ClickClip;

    /// <summary>A crowd clapping, for a completed level.</summary>
    public static AudioClip Applause => ApplauseClip;

    /// <summary>A two-note bell for a cleared checkpoint or destination.</summary>
    public static AudioClip Chime => ChimeClip;

    /// <summary>One second of engine hum that loops; raise the source's pitch with the revs.</summary>
    public static AudioClip EngineLoop => EngineClip;

    /// <summary>A light background tune of four bars that loops.</summary>
    public static AudioClip Music => MusicClip;

    /// <summary>A falling three-note sting for a failed level.</summary>
    public static AudioClip Fail => FailClip;

    /// <summary>A vehicle horn.</summary>
    public static AudioClip Horn => HornClip;

    /// <summary>A rising sparkle for something newly unlocked.</summary>
    public static AudioClip Unlock => UnlockClip;

    /// <summary>A clock tick for each of the last seconds of a countdown.</summary>
    public static AudioClip Tick => TickClip;

    public static IReadOnlyList<AudioClip> All => [Click, Applause, Chime, EngineLoop, Music, Fail, Horn, Unlock, Tick];

    /// <summary>Makes every clip on a worker thread, so a game with sound has them ready before it first plays one.</summary>
    public static Task WarmUp() => Task.Run(() =>
    {
        foreach (var clip in All) _ = clip.Samples;
    });

    private static AudioClip Make(string name, float seconds, Func<float[]> recipe) => new(name, Synth.FramesFor(seconds), Synth.Rate, recipe);
}

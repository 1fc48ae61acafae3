using Airside.Engine;

namespace Airside.Game.Audio;

/// <summary>
/// Every sound of the game, synthesised in code the first time it is asked for (no sound files).
/// <see cref="EngineLoop"/> and <see cref="Music"/> loop without a seam; the rest are one-shots.
/// </summary>
public static class SoundBank
{
    private static readonly Lazy<AudioClip> ClickClip = new(() => Make("Click", Sounds.Click()));
    private static readonly Lazy<AudioClip> ApplauseClip = new(() => Make("Applause", Sounds.Applause()));
    private static readonly Lazy<AudioClip> ChimeClip = new(() => Make("Checkpoint", Sounds.Chime()));
    private static readonly Lazy<AudioClip> EngineClip = new(() => Make("Engine", Sounds.Engine()));
    private static readonly Lazy<AudioClip> MusicClip = new(() => Make("Music", Tune.Render()));
    private static readonly Lazy<AudioClip> FailClip = new(() => Make("Fail", Sounds.Fail()));
    private static readonly Lazy<AudioClip> HornClip = new(() => Make("Horn", Sounds.Horn()));
    private static readonly Lazy<AudioClip> UnlockClip = new(() => Make("Unlock", Sounds.Unlock()));
    private static readonly Lazy<AudioClip> TickClip = new(() => Make("Tick", Sounds.Tick()));

    /// <summary>A short tick for every button press.</summary>
    public static AudioClip Click => ClickClip.Value;

    /// <summary>A crowd clapping, for a completed level.</summary>
    public static AudioClip Applause => ApplauseClip.Value;

    /// <summary>A two-note bell for a cleared checkpoint or destination.</summary>
    public static AudioClip Chime => ChimeClip.Value;

    /// <summary>One second of engine hum that loops; raise the source's pitch with the revs.</summary>
    public static AudioClip EngineLoop => EngineClip.Value;

    /// <summary>A light background tune of four bars that loops.</summary>
    public static AudioClip Music => MusicClip.Value;

    /// <summary>A falling three-note sting for a failed level.</summary>
    public static AudioClip Fail => FailClip.Value;

    /// <summary>A vehicle horn.</summary>
    public static AudioClip Horn => HornClip.Value;

    /// <summary>A rising sparkle for something newly unlocked.</summary>
    public static AudioClip Unlock => UnlockClip.Value;

    /// <summary>A clock tick for each of the last seconds of a countdown.</summary>
    public static AudioClip Tick => TickClip.Value;

    public static IReadOnlyList<AudioClip> All => [Click, Applause, Chime, EngineLoop, Music, Fail, Horn, Unlock, Tick];

    private static AudioClip Make(string name, float[] samples) => new(name, samples, Synth.Rate);
}

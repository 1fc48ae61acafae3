namespace Airside.Engine;

/// <summary>
/// Plays voices on a device; the host has a real one, tests a recording one. The audio system owns all state
/// (what plays, how loud, when a clip ends) and tells the backend only what changed; voice numbers are never
/// reused within a run.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip from its beginning as a new voice.</summary>
    void Start(int voice, AudioClip clip, VoiceSettings settings);

    /// <summary>A playing voice's volume, pitch, loop or pause changed.</summary>
    void Change(int voice, VoiceSettings settings);

    /// <summary>Stops a voice for good: stopped by the game, or its clip came to the end.</summary>
    void Stop(int voice);

    /// <summary>Called once a frame after the changes of that frame, for backends that stream.</summary>
    void Update();
}

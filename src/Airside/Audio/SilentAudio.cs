using Airside.Engine;

namespace Airside.Audio;

/// <summary>Plays nothing: for --mute and for machines without a sound device.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public void Start(int voice, AudioClip clip, VoiceSettings settings) { }
    public void Change(int voice, VoiceSettings settings) { }
    public void Stop(int voice) { }
    public void Update() { }
}

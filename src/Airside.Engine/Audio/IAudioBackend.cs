namespace Airside.Engine;

/// <summary>Plays sources on a device; the host has a real one, tests a recording one.</summary>
public interface IAudioBackend
{
}

/// <summary>Records what would have been played.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
}

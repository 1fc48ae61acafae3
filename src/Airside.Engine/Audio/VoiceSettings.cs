namespace Airside.Engine;

/// <summary>
/// How a voice should sound now. <see cref="Volume"/> already folds in the source's volume and mute, the
/// one-shot scale, the master volume and whether a listener is on.
/// </summary>
public readonly record struct VoiceSettings(float Volume, float Pitch, bool Loop, bool Paused);

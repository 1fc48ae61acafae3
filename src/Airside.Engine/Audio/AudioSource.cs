namespace Airside.Engine;

/// <summary>
/// Plays a clip: play, stop, pause, one-shots over it, volume, pitch, loop and mute. With
/// <see cref="PlayOnCreate"/> it starts each time it becomes enabled and active; it stops when disabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>In [0, 1].</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate; 2 plays an octave up in half the time. Kept within [0.05, 4].</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Math.Clamp(value, 0.05f, 4f);
    }

    public bool Loop { get; set; }

    /// <summary>Music follows the music volume; everything else the effects volume.</summary>
    public bool IsMusic { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnCreate { get; set; }

    /// <summary>Keeps playing through the global pause, for menu sounds over a paused game.</summary>
    public bool IgnorePause { get; set; }

    /// <summary>Paused by <see cref="Pause"/>; the global pause does not set it.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True while the clip or a one-shot is sounding and the source is not paused.</summary>
    public bool IsPlaying => !IsDestroyed && !IsPaused && World.Audio.HasVoice(this, mainOnly: false);

    /// <summary>Seconds into the clip; 0 when it is not playing.</summary>
    public float PlaybackPosition => IsDestroyed ? 0f : World.Audio.PositionOf(this);

    /// <summary>Plays the clip from its start, replacing the one playing.</summary>
    public void Play()
    {
        if (!CanPlay(Clip, "Play")) return;
        World.Audio.StopVoicesOf(this, oneShotsToo: false);
        IsPaused = false;
        World.Audio.StartVoice(this, Clip!, 1f, oneShot: false);
    }

    /// <summary>Plays a clip once over whatever plays, at the source's settings times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip, "PlayOneShot")) return;
        World.Audio.StartVoice(this, clip!, Math.Clamp(volumeScale, 0f, 1f), oneShot: true);
    }

    /// <summary>Stops the clip and its one-shots.</summary>
    public void Stop()
    {
        IsPaused = false;
        if (!IsDestroyed) World.Audio.StopVoicesOf(this, oneShotsToo: true);
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    protected override void OnEnabled()
    {
        if (PlayOnCreate) Play();
    }

    protected override void OnDisabled() => Stop();

    private bool CanPlay(AudioClip? clip, string what)
    {
        if (clip == null)
        {
            Log.Warning($"{what} on {GameObject.Name}: no clip");
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"{what} on {GameObject.Name}: the source is disabled or inactive");
            return false;
        }
        return true;
    }
}

namespace Airside.Engine;

/// <summary>Frame time. Scaled values stop when <see cref="TimeScale"/> is 0.</summary>
public sealed class Time
{
    /// <summary>The physics step in seconds (50 Hz).</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Longest real frame the loop accepts; a longer stall is treated as this long.</summary>
    public const float MaxFrame = 1f / 3f;

    private float _timeScale = 1f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled time of this frame; inside a physics step it is the step.</summary>
    public float DeltaTime { get; internal set; }

    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since start.</summary>
    public float TimeSinceStart => (float)ScaledClock;

    public float UnscaledTimeSinceStart => (float)UnscaledClock;

    // The clocks run in double: a float clock stops gaining 1/60 s frames after about six days of play, and
    // every delay measured against it would wait for ever.
    internal double ScaledClock { get; set; }
    internal double UnscaledClock { get; set; }

    public float FixedDeltaTime => FixedStep;

    public long FrameCount { get; internal set; }

    public bool InFixedStep { get; internal set; }
}

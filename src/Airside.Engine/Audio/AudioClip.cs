namespace Airside.Engine;

/// <summary>A sound in memory: interleaved float PCM samples in [-1, 1].</summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Check(sampleRate, channels);
        if (samples.Length % channels != 0) throw new ArgumentException("Sample count is not a whole number of frames.", nameof(samples));
        Name = name;
        _samples = new Lazy<float[]>(samples);
        SampleRate = sampleRate;
        Channels = channels;
        Frames = samples.Length / channels;
    }

    /// <summary>
    /// A clip of a known length whose samples are made the first time something reads them, so a run that never
    /// plays it (muted, headless) never pays for making it. Safe to read from several threads.
    /// </summary>
    public AudioClip(string name, int frames, int sampleRate, Func<float[]> render, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(render);
        Check(sampleRate, channels);
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Frames = frames;
        _samples = new Lazy<float[]>(() =>
        {
            var samples = render();
            if (samples.Length != frames * channels)
                throw new InvalidOperationException($"Clip '{name}' was made {samples.Length} samples long instead of {frames * channels}.");
            return samples;
        });
    }

    public string Name { get; }
    public float[] Samples => _samples.Value;
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames { get; }

    /// <summary>Length in seconds at normal pitch.</summary>
    public float Length => (float)Frames / SampleRate;

    public override string ToString() => $"{Name} ({Length:0.###} s)";

    private static void Check(int sampleRate, int channels)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "needs at least one sample a second");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "mono or stereo only");
    }
}

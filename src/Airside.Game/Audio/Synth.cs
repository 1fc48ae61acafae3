namespace Airside.Game.Audio;

/// <summary>
/// A mono sample buffer and the few sounds the game's clips are made from. Notes written past the end of a
/// looping buffer wrap round to its start, so a loop's tails ring on into its next pass without a click.
/// </summary>
public sealed class Synth
{
    public const int Rate = 22050;

    private readonly float[] _buf;
    private readonly bool _wrap;

    public Synth(float seconds, bool loop = false)
    {
        _buf = new float[FramesFor(seconds)];
        _wrap = loop;
    }

    public int Length => _buf.Length;

    /// <summary>How many samples a buffer of that many seconds holds.</summary>
    public static int FramesFor(float seconds) => Math.Max(1, (int)(seconds * Rate));

    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    /// <summary>Adds a tone with a fast attack and an exponential decay.</summary>
    public void Tone(float start, float seconds, float freq, float amp, Wave wave, float decay = 6f, float attack = 0.005f)
    {
        var s0 = (int)(start * Rate);
        var n = (int)(seconds * Rate);
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var env = MathF.Min(1f, t / attack) * MathF.Exp(-decay * t);
            // A short fade at the very end so no note stops on a step.
            env *= MathF.Min(1f, (n - i) / (Rate * 0.01f));
            Add(s0 + i, amp * env * Shape(wave, phase));
            phase += freq / Rate;
            if (phase >= 1f) phase -= 1f;
        }
    }

    /// <summary>Adds a burst of noise shaped by a decay; <paramref name="bright"/> 0..1 trades low for high.</summary>
    public void Noise(float start, float seconds, float amp, float decay, float bright, Random rng)
    {
        var s0 = (int)(start * Rate);
        var n = (int)(seconds * Rate);
        var low = 0f;
        for (var i = 0; i < n; i++)
        {
            var white = (float)(rng.NextDouble() * 2 - 1);
            low += (white - low) * 0.25f;
            var env = MathF.Exp(-decay * i / Rate) * MathF.Min(1f, (n - i) / (Rate * 0.005f));
            Add(s0 + i, amp * env * (bright * (white - low) + (1 - bright) * low));
        }
    }

    public void Add(int index, float value)
    {
        if (_wrap) index = ((index % _buf.Length) + _buf.Length) % _buf.Length;
        else if (index < 0 || index >= _buf.Length) return;
        _buf[index] += value;
    }

    public float this[int index]
    {
        get => _buf[index];
        set => _buf[index] = value;
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public float[] Finish(float peak = 0.8f)
    {
        var max = 0f;
        foreach (var v in _buf) max = MathF.Max(max, MathF.Abs(v));
        if (max > 0)
            for (var i = 0; i < _buf.Length; i++) _buf[i] *= peak / max;
        return _buf;
    }

    public static float Shape(Wave wave, float phase) => wave switch
    {
        Wave.Sine => MathF.Sin(phase * MathF.Tau),
        Wave.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        // Soft-edged square: a few odd harmonics instead of a hard edge.
        Wave.Square => MathF.Sin(phase * MathF.Tau) + MathF.Sin(3 * phase * MathF.Tau) / 3f + MathF.Sin(5 * phase * MathF.Tau) / 5f,
        _ => 2f * phase - 1f,
    };
}

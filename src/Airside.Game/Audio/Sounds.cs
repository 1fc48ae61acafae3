/*
 * Builds the short sounds as sample buffers: each method makes a Synth as long as its own
 * constant, mixes layers into it and returns the buffer scaled by Finish to a chosen peak.
 * SoundBank pairs each method with the same constant to set the clip's frame count, so a sound's
 * length must be changed there. No mutable state is shared and the noise uses fixed seeds, so
 * calls can come in any order or on WarmUp's worker thread. The one-shot buffers drop samples past
 * their end, so a note must finish inside its constant to keep its tail.
 */
namespace Airside.Game.Audio;

/// <summary>The recipes of the short sounds; each is deterministic.</summary>
public static class Sounds
{
    public const float ClickSeconds = 0.06f;
    public const float ApplauseSeconds = 2.6f;
    public const float ChimeSeconds = 0.9f;
    public const float EngineSeconds = 1f;
    public const float FailSeconds = 1.3f;
    public const float HornSeconds = 0.6f;
    public const float TickSeconds = 0.09f;
    public const float UnlockSeconds = 0.8f;

    public static float[] Click()
    {
        var s = new Synth(ClickSeconds);
        s.Tone(0, 0.05f, 1750f, 0.8f, Wave.Sine, decay: 90f, attack: 0.0008f);
        s.Tone(0, 0.03f, 3500f, 0.25f, Wave.Sine, decay: 140f, attack: 0.0005f);
        s.Noise(0, 0.01f, 0.3f, 400f, 1f, new Random(1));
        return s.Finish(0.7f);
    }

    public static float[] Applause()
    {
        const float length = ApplauseSeconds;
        var s = new Synth(length);
        var rng = new Random(2);
        for (var i = 0; i < 420; i++)
        {
            // Claps thicken quickly, hold, then thin out.
            var t = (float)(Math.Sqrt(rng.NextDouble()) * 0.4 + rng.NextDouble() * (length - 0.55));
            var amp = 0.3f + (float)rng.NextDouble() * 0.7f;
            // Claps keep full strength until 1.7 s; the latest possible one, at 2.45 s, gets about
            // 0.17 of it and still ends inside the buffer.
            amp *= MathF.Min(1f, (length - t) / 0.9f);
            // Noise draws from this same generator for each sample, so a new burst length also
            // moves every later clap.
            s.Noise(t, 0.05f, amp, 110f + (float)rng.NextDouble() * 80f, 0.75f, rng);
        }
        return s.Finish(0.75f);
    }

    public static float[] Chime()
    {
        var s = new Synth(ChimeSeconds);
        foreach (var (start, semi) in new[] { (0f, 19), (0.11f, 26) })
        {
            var f = Synth.Note(semi);
            s.Tone(start, 0.75f, f, 0.6f, Wave.Sine, decay: 5f);
            s.Tone(start, 0.4f, f * 2.76f, 0.18f, Wave.Sine, decay: 11f);
            // For the higher note, about 1976 Hz, this partial lies near 10,670 Hz, just under the
            // 11,025 Hz that the sample rate can carry.
            s.Tone(start, 0.25f, f * 5.4f, 0.07f, Wave.Sine, decay: 18f);
        }
        return s.Finish(0.7f);
    }

    /// <summary>Whole numbers of cycles of every partial fit in the second, so the loop has no seam.</summary>
    public static float[] Engine()
    {
        var s = new Synth(EngineSeconds, loop: true);
        const int f0 = 48;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Synth.Rate;
            var v = 0f;
            for (var k = 1; k <= 9; k++) v += MathF.Sin(MathF.Tau * f0 * k * t + k * 0.7f) / (k * 0.9f);
            // Firing pulses: a throb twelve times a second.
            v *= 0.75f + 0.25f * MathF.Sin(MathF.Tau * 12 * t);
            // Half of 48 is 24 whole cycles a second; an odd f0 would leave half a cycle here and
            // break the loop.
            v += 0.25f * MathF.Sin(MathF.Tau * f0 / 2 * t);
            s[i] = v;
        }
        return s.Finish(0.6f);
    }

    public static float[] Fail()
    {
        var s = new Synth(FailSeconds);
        // Each note starts 0.02 s before the previous one ends, and the last stops at 1.27 s of
        // 1.3.
        foreach (var (start, semi, len) in new[] { (0f, -2, 0.28f), (0.26f, -6, 0.28f), (0.52f, -9, 0.75f) })
        {
            s.Tone(start, len, Synth.Note(semi), 0.5f, Wave.Square, decay: 2.5f, attack: 0.01f);
            // Half a percent sharp, the saw beats slowly against the square: about twice a second
            // on the first note.
            s.Tone(start, len, Synth.Note(semi) * 1.005f, 0.35f, Wave.Saw, decay: 3f, attack: 0.01f);
        }
        return s.Finish(0.65f);
    }

    public static float[] Horn()
    {
        var s = new Synth(HornSeconds);
        s.Tone(0, 0.55f, 370f, 0.5f, Wave.Square, decay: 0.8f, attack: 0.02f);
        s.Tone(0, 0.55f, 466f, 0.45f, Wave.Square, decay: 0.8f, attack: 0.02f);
        return s.Finish(0.6f);
    }

    /// <summary>A dry wooden tick: a short high knock over a lower body.</summary>
    public static float[] Tick()
    {
        var s = new Synth(TickSeconds);
        s.Tone(0, 0.08f, 2400f, 0.55f, Wave.Sine, decay: 70f, attack: 0.0005f);
        s.Tone(0, 0.08f, 880f, 0.6f, Wave.Triangle, decay: 45f, attack: 0.001f);
        s.Noise(0, 0.012f, 0.35f, 1500f, 1f, new Random(3));
        return s.Finish(0.7f);
    }

    public static float[] Unlock()
    {
        var s = new Synth(UnlockSeconds);
        var notes = new[] { 3, 7, 10, 15 };
        // The last of the four notes starts at 0.21 s and ends at 0.71 s, within the 0.8 s buffer.
        for (var i = 0; i < notes.Length; i++)
            s.Tone(i * 0.07f, 0.5f, Synth.Note(notes[i] + 12), 0.45f, Wave.Triangle, decay: 7f);
        return s.Finish(0.65f);
    }
}

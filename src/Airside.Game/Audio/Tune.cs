namespace Airside.Game.Audio;

/// <summary>
/// The background tune: four bars at 100 beats a minute over C, A minor, F and G, with a bass, soft chords and
/// a plucked melody. It is rendered into a looping buffer, so it repeats without a seam.
/// </summary>
public static class Tune
{
    private const float Beat = 0.6f;

    // Roots and chord tones in semitones from A4.
    private static readonly int[][] Chords = [[-9, -5, -2], [-12, -9, -5], [-16, -12, -9], [-14, -10, -7]];
    private static readonly int[] Roots = [-33, -36, -28, -26];

    // Eighth notes over each bar, from the C major pentatonic; -99 is a rest.
    private static readonly int[] Melody =
    [
        3, -99, 7, 10, 12, 10, 7, -99,
        12, -99, 10, 7, 5, 3, 5, -99,
        0, -99, 3, 5, 7, 5, 3, 0,
        2, -99, 5, 7, 10, -99, 7, 5,
    ];

    /// <summary>The tune's length: sixteen beats.</summary>
    public const float Seconds = 16 * Beat;

    public static float[] Render()
    {
        var s = new Synth(Seconds, loop: true);
        for (var bar = 0; bar < 4; bar++)
        {
            var t0 = bar * 4 * Beat;
            foreach (var beat in new[] { 0, 2 })
                s.Tone(t0 + beat * Beat, Beat * 1.8f, Synth.Note(Roots[bar]), 0.55f, Wave.Triangle, decay: 1.6f, attack: 0.01f);
            s.Tone(t0 + 3.5f * Beat, Beat * 0.45f, Synth.Note(Roots[bar] + 12), 0.3f, Wave.Triangle, decay: 5f, attack: 0.01f);
            foreach (var note in Chords[bar])
            {
                s.Tone(t0, 4 * Beat, Synth.Note(note), 0.12f, Wave.Sine, decay: 0.35f, attack: 0.25f);
                s.Tone(t0 + Beat, Beat * 0.3f, Synth.Note(note + 12), 0.06f, Wave.Square, decay: 9f);
                s.Tone(t0 + 3 * Beat, Beat * 0.3f, Synth.Note(note + 12), 0.06f, Wave.Square, decay: 9f);
            }
            for (var i = 0; i < 8; i++)
            {
                var n = Melody[bar * 8 + i];
                if (n == -99) continue;
                s.Tone(t0 + i * Beat / 2, Beat * 0.9f, Synth.Note(n), 0.32f, Wave.Triangle, decay: 4.5f, attack: 0.004f);
            }
        }
        return s.Finish(0.55f);
    }
}

using Airside.Engine;
using Airside.Game.Audio;

namespace Airside.Game.Guidance;

/// <summary>Guidance's own sound, synthesised like the rest: a double beep that warns of a tow bar near breaking.</summary>
public static class GuidanceSounds
{
    private const float Seconds = 0.5f;

    public static AudioClip StrainWarning { get; } = new("StrainWarning", Synth.FramesFor(Seconds), Synth.Rate, Beeps);

    private static float[] Beeps()
    {
        var s = new Synth(Seconds);
        foreach (var start in new[] { 0f, 0.2f })
        {
            s.Tone(start, 0.14f, Synth.Note(14), 0.5f, Wave.Square, decay: 4f);
            s.Tone(start, 0.14f, Synth.Note(2), 0.25f, Wave.Sine, decay: 4f);
        }
        return s.Finish(0.6f);
    }
}

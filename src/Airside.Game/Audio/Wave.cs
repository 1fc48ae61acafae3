/*
 * Picks the formula in Synth.Shape, whose fallback arm draws Saw.
 */
namespace Airside.Game.Audio;

/// <summary>Oscillator shapes.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}

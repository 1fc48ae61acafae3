using System.Numerics;

namespace Airside.Engine;

/// <summary>Measures a single line of text in pixels; the host plugs in its font, tests use an estimate.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(ReadOnlySpan<char> text, float fontSizePixels, bool bold);
}

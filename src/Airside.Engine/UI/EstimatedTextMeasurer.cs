using System.Numerics;

namespace Airside.Engine;

/// <summary>A font-free estimate: an average glyph is a little over half as wide as it is tall.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public const float GlyphWidth = 0.55f;
    public const float BoldGlyphWidth = 0.6f;
    public const float LineHeight = 1.2f;

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSizePixels, bool bold) =>
        new(text.Length * fontSizePixels * (bold ? BoldGlyphWidth : GlyphWidth), fontSizePixels * LineHeight);
}

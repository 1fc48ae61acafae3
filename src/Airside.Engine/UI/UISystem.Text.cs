using System.Numerics;

namespace Airside.Engine;

public sealed partial class UISystem
{
    /// <summary>
    /// Size in pixels of a block of text: explicit line breaks, and with a wrap width each line is counted as
    /// the number of rows its width needs (an estimate; the host wraps by words when it draws).
    /// </summary>
    public Vector2 MeasureText(string value, float fontSizePixels, bool bold, float wrapWidth = float.PositiveInfinity)
    {
        var rest = value.AsSpan();
        var widest = 0f;
        var rows = 0;
        var lineHeight = TextMeasurer.Measure(ReadOnlySpan<char>.Empty, fontSizePixels, bold).Y;
        while (true)
        {
            var cut = rest.IndexOf('\n');
            var line = cut < 0 ? rest : rest[..cut];
            var width = TextMeasurer.Measure(line, fontSizePixels, bold).X;
            if (wrapWidth > 0 && width > wrapWidth && !float.IsPositiveInfinity(wrapWidth))
            {
                rows += (int)MathF.Ceiling(width / wrapWidth);
                widest = wrapWidth;
            }
            else
            {
                rows++;
                widest = MathF.Max(widest, width);
            }
            if (cut < 0) break;
            rest = rest[(cut + 1)..];
        }
        return new Vector2(widest, rows * lineHeight);
    }

    private float FontPixels(Text text, Rect rect, float scale)
    {
        var size = text.FontSize * scale;
        if (!text.BestFit || text.Value.Length == 0) return size;
        var min = MathF.Min(text.MinFontSize * scale, size);
        while (size > min)
        {
            var m = MeasureText(text.Value, size, text.Bold, text.Wrap ? rect.Width : float.PositiveInfinity);
            if (m.X <= rect.Width && m.Y <= rect.Height) break;
            size = MathF.Max(min, size * 0.9f);
        }
        return size;
    }
}

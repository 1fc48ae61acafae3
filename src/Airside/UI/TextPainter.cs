/*
 * Turns a string into positioned lines and either draws them or reports the box they fill. Draw
 * and Bounds both go through Layout, which picks the font and scale, has BreakLines refill the
 * shared line list, and returns the top of the first line. Since both read that list and use the
 * same helpers for x and shadow offset, the measured box follows the drawn lines. Layout has to
 * run before the list is read, and each call replaces the previous text's lines.
 */
using System.Numerics;
using Airside.Engine;
using static Raylib_cs.Raylib;
using Font = Raylib_cs.Font;

namespace Airside.UI;

/// <summary>Lays text out in a rect (word wrap, explicit breaks, alignment, vertical centring) and draws it.</summary>
public sealed class TextPainter
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineHeight = 1.2f;

    private readonly FontBank _fonts;
    /// <summary>
    /// Start is inclusive and End exclusive, as indexes into the text last laid out. A line wrapped
    /// at a space leaves that space out of both its range and its width.
    /// </summary>
    private readonly List<(int Start, int End, float Width)> _lines = new();

    public TextPainter(FontBank fonts) => _fonts = fonts;

    public void Draw(string text, Rect rect, float pixels, bool bold, bool wrap, TextAlign align, Raylib_cs.Color color)
    {
        if (text.Length == 0 || pixels < 1f || color.A == 0) return;
        var (font, size, k, y) = Layout(text, rect, pixels, bold, wrap);
        // A soft drop shadow under light text keeps it readable over the 3D scene.
        var shadow = color.R + color.G + color.B > 600
            ? new Raylib_cs.Color((byte)8, (byte)20, (byte)36, (byte)(color.A * 0.45f))
            : default;
        var off = ShadowOffset(size);
        var lineH = size * LineHeight;
        foreach (var (start, end, width) in _lines)
        {
            var x = LineX(rect, width, align);
            // Only the drawn position is rounded; y itself keeps its fraction, so rounding errors
            // do not add up over many lines.
            var ry = MathF.Round(y);
            if (shadow.A > 0) DrawRun(font, text, start, end, new Vector2(x, ry + off), size, k, shadow);
            DrawRun(font, text, start, end, new Vector2(x, ry), size, k, color);
            y += lineH;
        }
    }

    /// <summary>The box the text's lines and their shadow are drawn in: glyphs may reach a little past it.</summary>
    public Rect Bounds(string text, Rect rect, float pixels, bool bold, bool wrap, TextAlign align)
    {
        if (text.Length == 0 || pixels < 1f) return rect with { Width = 0, Height = 0 };
        var (_, size, _, y) = Layout(text, rect, pixels, bold, wrap);
        // BreakLines adds at least one line, so these starting extremes are always replaced.
        float x0 = float.MaxValue, x1 = float.MinValue;
        foreach (var (_, _, width) in _lines)
        {
            var x = LineX(rect, width, align);
            x0 = MathF.Min(x0, x);
            x1 = MathF.Max(x1, x + width);
        }
        var top = MathF.Round(y);
        var bottom = MathF.Round(y + (_lines.Count - 1) * size * LineHeight) + size + ShadowOffset(size);
        return new Rect(x0, top, x1 - x0, bottom - top);
    }

    private (Font Font, float Pixels, float K, float Y) Layout(string text, Rect rect, float pixels, bool bold, bool wrap)
    {
        var font = _fonts.Get(pixels, bold);
        // Drawn at the size the face was rasterised at, one texel to one pixel, for the crispest edges.
        if (_fonts.HasTrueType) pixels = font.BaseSize;
        // Comes to 1 when the size was just snapped to the face; otherwise it scales the font's
        // advances to the requested size.
        var k = pixels / font.BaseSize;
        BreakLines(text, font, k, wrap ? rect.Width : float.PositiveInfinity);
        var lineH = pixels * LineHeight;
        // Centres the block of lines, then moves down by half the gap within a line. One line at
        // size 20 in a rect 100 high: (100 - 24) / 2 + 2 = 40, so the text spans 40 to 60.
        return (font, pixels, k, rect.Y + (rect.Height - _lines.Count * lineH) * 0.5f + (lineH - pixels) * 0.5f);
    }

    private static float ShadowOffset(float pixels) => MathF.Max(1f, pixels * 0.05f);

    /// <summary>
    /// Whole pixels keep glyph texels lined up with the screen. A line wider than the rect spills
    /// past both sides when centred, and past the left when right-aligned.
    /// </summary>
    private static float LineX(Rect rect, float width, TextAlign align) => MathF.Round(align switch
    {
        TextAlign.Left => rect.X,
        TextAlign.Right => rect.Right - width,
        _ => rect.X + (rect.Width - width) * 0.5f,
    });

    private static void DrawRun(Font font, string text, int start, int end, Vector2 at, float pixels, float k, Raylib_cs.Color color)
    {
        for (var i = start; i < end; i++)
        {
            int cp = text[i];
            if (cp != ' ') DrawTextCodepoint(font, cp, at, pixels, color);
            // The same advance and scale as in BreakLines, so a run ends where its measured width
            // says.
            at.X += FontBank.Advance(font, cp) * k;
        }
    }

    /// <summary>Greedy word wrap; a word longer than the width gets a line of its own.</summary>
    private void BreakLines(string text, Font font, float k, float maxWidth)
    {
        _lines.Clear();
        var lineStart = 0;
        var width = 0f;
        // Index of the latest space on the current line, or -1 when there is none to break at.
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                _lines.Add((lineStart, i, width));
                lineStart = i + 1;
                width = 0;
                lastSpace = -1;
                continue;
            }
            var adv = FontBank.Advance(font, c) * k;
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            else if (width + adv > maxWidth && lastSpace > lineStart)
            {
                // With advances of 10 and a width of 40, "aa bb" overflows at the last b: the line
                // (0, 2, 20) is stored and the next starts at index 3.
                _lines.Add((lineStart, lastSpace, widthAtSpace));
                lineStart = lastSpace + 1;
                // Characters after the space were counted on the old line, so they are measured
                // again; the current one is added below.
                width = MeasureRange(text, font, k, lineStart, i);
                lastSpace = -1;
            }
            width += adv;
        }
        // Stores the remainder even when empty, so text ending in a line break gets a blank last
        // line that counts in the centring.
        _lines.Add((lineStart, text.Length, width));
    }

    private static float MeasureRange(string text, Font font, float k, int start, int end)
    {
        var w = 0f;
        for (var i = start; i < end; i++) w += FontBank.Advance(font, text[i]) * k;
        return w;
    }
}

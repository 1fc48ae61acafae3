namespace Airside.UI;

/// <summary>
/// The parts of a picture worth copying: bands of whole cells, each row of cells cut into spans of cells that
/// hold at least one pixel with any coverage. Copying a blank pixel costs a software renderer as much as any.
/// </summary>
public static class InkSpans
{
    public const int Cell = 8;

    /// <summary>
    /// Adds the spans as (x, y, width, height) from the picture's top left. <paramref name="rgba"/> holds 4 bytes
    /// a pixel, its rows from the bottom up when <paramref name="bottomUp"/> (as a GL texture reads back).
    /// </summary>
    public static void Find(ReadOnlySpan<byte> rgba, int width, int height, bool bottomUp, List<(int X, int Y, int Width, int Height)> spans)
    {
        for (var y = 0; y < height; y += Cell)
        {
            var rows = Math.Min(Cell, height - y);
            var start = -1;
            for (var x = 0; x < width; x += Cell)
            {
                var inked = Inked(rgba, width, height, bottomUp, x, y, Math.Min(Cell, width - x), rows);
                if (inked && start < 0) start = x;
                if (!inked && start >= 0)
                {
                    spans.Add((start, y, x - start, rows));
                    start = -1;
                }
            }
            if (start >= 0) spans.Add((start, y, width - start, rows));
        }
    }

    private static bool Inked(ReadOnlySpan<byte> rgba, int width, int height, bool bottomUp, int x, int y, int w, int h)
    {
        for (var row = y; row < y + h; row++)
        {
            var stored = bottomUp ? height - 1 - row : row;
            var line = rgba.Slice((stored * width + x) * 4, w * 4);
            for (var i = 3; i < line.Length; i += 4)
                if (line[i] != 0) return true;
        }
        return false;
    }
}

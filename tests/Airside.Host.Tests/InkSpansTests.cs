using Airside.UI;

namespace Airside.Host.Tests;

public class InkSpansTests
{
    /// <summary>A picture 20 x 12 (three cells by two) with coverage at the given pixels, rows stored as asked.</summary>
    private static byte[] Picture(bool bottomUp, params (int X, int Y)[] inked)
    {
        var rgba = new byte[20 * 12 * 4];
        foreach (var (x, y) in inked) rgba[((bottomUp ? 11 - y : y) * 20 + x) * 4 + 3] = 1;
        return rgba;
    }

    private static List<(int X, int Y, int Width, int Height)> Find(byte[] rgba, bool bottomUp)
    {
        var spans = new List<(int X, int Y, int Width, int Height)>();
        InkSpans.Find(rgba, 20, 12, bottomUp, spans);
        return spans;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Spans_cover_the_cells_with_any_coverage_from_the_top_left(bool bottomUp)
    {
        // Top band: the first two cells inked, one span; bottom band: the last, clipped cell alone after a gap.
        var spans = Find(Picture(bottomUp, (0, 0), (15, 7), (19, 11)), bottomUp);
        Assert.Equal([(0, 0, 16, 8), (16, 8, 4, 4)], spans);
    }

    [Fact]
    public void A_blank_picture_has_nothing_to_copy() => Assert.Empty(Find(Picture(false), false));
}

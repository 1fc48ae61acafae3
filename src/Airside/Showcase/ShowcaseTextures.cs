using Airside.Engine;

namespace Airside.Showcase;

/// <summary>Pictures made in code for the showcase's textured surfaces.</summary>
public static class ShowcaseTextures
{
    /// <summary>A stand sign: yellow with a black border and three black chevrons.</summary>
    public static readonly Texture StandSign = MakeSign(128, 64);

    private static Texture MakeSign(int w, int h)
    {
        var px = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var border = x < 5 || y < 5 || x >= w - 5 || y >= h - 5;
            var u = x - 24 - MathF.Abs(y - h / 2f) * 0.8f;
            var chevron = x > 16 && x < w - 16 && ((int)MathF.Floor(u / 14f) & 1) == 0 && u > 0 && u < 14 * 5;
            var dark = border || chevron;
            var i = (y * w + x) * 4;
            px[i] = dark ? (byte)24 : (byte)255;
            px[i + 1] = dark ? (byte)24 : (byte)197;
            px[i + 2] = dark ? (byte)28 : (byte)49;
            px[i + 3] = 255;
        }
        return new Texture(w, h, px);
    }
}

using Airside.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Airside.UI;

/// <summary>
/// A glyph atlas with one byte a texel instead of two. Raylib's atlas is white everywhere with the glyphs'
/// coverage in alpha; kept as coverage alone and read back as white with that alpha, it samples the same at
/// half the memory (a software renderer keeps every texture in main memory).
/// </summary>
public static unsafe class FontAtlas
{
    private const int Texture2DTarget = 0x0DE1;
    private const int SwizzleR = 0x8E42, SwizzleG = 0x8E43, SwizzleB = 0x8E44, SwizzleA = 0x8E45;
    private const int One = 1, Red = 0x1903;

    /// <summary>The narrow copy of a white-with-coverage atlas; the atlas itself when the driver cannot read it so.</summary>
    public static Texture2D Narrow(Texture2D atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || !GlCalls.CanSetTextures) return atlas;
        var wide = LoadImageFromTexture(atlas);
        if (wide.Data == null || wide.Format != PixelFormat.UncompressedGrayAlpha)
        {
            UnloadImage(wide);
            return atlas;
        }
        var count = wide.Width * wide.Height;
        var narrow = new Image
        {
            Data = MemAlloc((uint)count), Width = wide.Width, Height = wide.Height, Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayscale,
        };
        var from = (byte*)wide.Data;
        var to = (byte*)narrow.Data;
        for (var i = 0; i < count; i++) to[i] = from[i * 2 + 1];
        var texture = LoadTextureFromImage(narrow);
        UnloadImage(narrow);
        UnloadImage(wide);
        if (texture.Id == 0) return atlas;
        if (!TrySwizzle(texture.Id))
        {
            UnloadTexture(texture);
            return atlas;
        }
        UnloadTexture(atlas);
        return texture;
    }

    // Reads as (1, 1, 1, coverage); read back, so a library that took the calls for another context is caught.
    private static bool TrySwizzle(uint texture)
    {
        GlCalls.BindTexture(Texture2DTarget, texture);
        GlCalls.TexParameteri(Texture2DTarget, SwizzleR, One);
        GlCalls.TexParameteri(Texture2DTarget, SwizzleG, One);
        GlCalls.TexParameteri(Texture2DTarget, SwizzleB, One);
        GlCalls.TexParameteri(Texture2DTarget, SwizzleA, Red);
        int g = 0, a = 0;
        GlCalls.GetTexParameteriv(Texture2DTarget, SwizzleG, &g);
        GlCalls.GetTexParameteriv(Texture2DTarget, SwizzleA, &a);
        GlCalls.BindTexture(Texture2DTarget, 0);
        return g == One && a == Red;
    }
}

using static Airside.Rendering.GlCalls;

namespace Airside.Rendering;

/// <summary>
/// Gives a shadow map 16-bit depth where Raylib asks for the driver's widest. A software renderer keeps its
/// textures in main memory, so this halves what the maps hold; the shader's depth bias is still some twenty
/// 16-bit steps wide, so no shadow changes. Plain GL 1.1 entry points (<see cref="GlCalls"/>).
/// </summary>
public static unsafe class ShadowDepth
{
    private const int Texture2D = 0x0DE1;
    private const int DepthComponent = 0x1902;
    private const int DepthComponent16 = 0x81A5;
    private const int UnsignedShort = 0x1403;
    private const int TextureDepthSize = 0x884A;

    /// <summary>Re-makes the texture's storage at 16 bits; false leaves it as it was.</summary>
    public static bool TryNarrow(uint texture, int size)
    {
        if (BindTexture == null || TexImage2D == null || GetTexLevelParameteriv == null) return false;
        BindTexture(Texture2D, texture);
        TexImage2D(Texture2D, 0, DepthComponent16, size, size, 0, DepthComponent, UnsignedShort, null);
        var bits = 0;
        GetTexLevelParameteriv(Texture2D, 0, TextureDepthSize, &bits);
        BindTexture(Texture2D, 0);
        return bits == 16;
    }
}

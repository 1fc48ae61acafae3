using System.Runtime.InteropServices;

namespace Airside.Rendering;

/// <summary>
/// Gives a shadow map 16-bit depth where Raylib asks for the driver's widest. A software renderer keeps its
/// textures in main memory, so this halves what the maps hold; the shader's depth bias is still some twenty
/// 16-bit steps wide, so no shadow changes. Plain GL 1.1 entry points, as in <see cref="ShadowCompare"/>.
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
        if (!ShadowCompare.TryLoadGl(out var gl)) return false;
        try
        {
            var bind = (delegate* unmanaged<int, uint, void>)NativeLibrary.GetExport(gl, "glBindTexture");
            var image = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)NativeLibrary.GetExport(gl, "glTexImage2D");
            var level = (delegate* unmanaged<int, int, int, int*, void>)NativeLibrary.GetExport(gl, "glGetTexLevelParameteriv");
            bind(Texture2D, texture);
            image(Texture2D, 0, DepthComponent16, size, size, 0, DepthComponent, UnsignedShort, null);
            var bits = 0;
            level(Texture2D, 0, TextureDepthSize, &bits);
            bind(Texture2D, 0);
            return bits == 16;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }
}

using System.Runtime.InteropServices;

namespace Airside.Rendering;

/// <summary>
/// Turns on the driver's own depth comparison with linear filtering for the shadow map, so one lookup gives
/// the four-texel blend that the shader would otherwise work out from four. Raylib does not expose these
/// texture settings; they are plain GL 1.1 entry points, exported by every desktop GL library.
/// </summary>
public static unsafe class ShadowCompare
{
    private const int Texture2D = 0x0DE1;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int Linear = 0x2601;
    private const int CompareMode = 0x884C;
    private const int CompareRefToTexture = 0x884E;

    /// <summary>True when the texture now compares and filters; false leaves the shader's own four lookups.</summary>
    public static bool TryEnable(uint texture)
    {
        if (!TryLoadGl(out var gl)) return false;
        try
        {
            var bind = (delegate* unmanaged<int, uint, void>)NativeLibrary.GetExport(gl, "glBindTexture");
            var set = (delegate* unmanaged<int, int, int, void>)NativeLibrary.GetExport(gl, "glTexParameteri");
            var get = (delegate* unmanaged<int, int, int*, void>)NativeLibrary.GetExport(gl, "glGetTexParameteriv");
            bind(Texture2D, texture);
            set(Texture2D, MinFilter, Linear);
            set(Texture2D, MagFilter, Linear);
            set(Texture2D, CompareMode, CompareRefToTexture);
            int mode = 0, filter = 0;
            get(Texture2D, CompareMode, &mode);
            get(Texture2D, MagFilter, &filter);
            bind(Texture2D, 0);
            // Read back: a library that took the calls for another context must not leave us guessing.
            return mode == CompareRefToTexture && filter == Linear;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    private const int WrapS = 0x2802;
    private const int WrapT = 0x2803;
    private const int ClampToBorder = 0x812D;
    private const int BorderColor = 0x1004;

    /// <summary>
    /// Lookups past the map's edge read a border at the far plane, so the sampler itself answers "lit" there
    /// and the shader needs no test of its own; false leaves the edge clamped.
    /// </summary>
    public static bool TryBorderLit(uint texture)
    {
        if (!TryLoadGl(out var gl)) return false;
        try
        {
            var bind = (delegate* unmanaged<int, uint, void>)NativeLibrary.GetExport(gl, "glBindTexture");
            var set = (delegate* unmanaged<int, int, int, void>)NativeLibrary.GetExport(gl, "glTexParameteri");
            var setColor = (delegate* unmanaged<int, int, float*, void>)NativeLibrary.GetExport(gl, "glTexParameterfv");
            var get = (delegate* unmanaged<int, int, int*, void>)NativeLibrary.GetExport(gl, "glGetTexParameteriv");
            bind(Texture2D, texture);
            set(Texture2D, WrapS, ClampToBorder);
            set(Texture2D, WrapT, ClampToBorder);
            var far = stackalloc float[] { 1f, 1f, 1f, 1f };
            setColor(Texture2D, BorderColor, far);
            int s = 0, t = 0;
            get(Texture2D, WrapS, &s);
            get(Texture2D, WrapT, &t);
            bind(Texture2D, 0);
            return s == ClampToBorder && t == ClampToBorder;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    public static bool TryLoadGl(out IntPtr gl)
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out gl)) return true;
        gl = IntPtr.Zero;
        return false;
    }
}

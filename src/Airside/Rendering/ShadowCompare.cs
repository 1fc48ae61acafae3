using static Airside.Rendering.GlCalls;

namespace Airside.Rendering;

/// <summary>
/// Turns on the driver's own depth comparison with linear filtering for the shadow map, so one lookup gives
/// the four-texel blend that the shader would otherwise work out from four. Raylib does not expose these
/// texture settings (<see cref="GlCalls"/>).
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
        if (!CanSetTextures) return false;
        BindTexture(Texture2D, texture);
        TexParameteri(Texture2D, MinFilter, Linear);
        TexParameteri(Texture2D, MagFilter, Linear);
        TexParameteri(Texture2D, CompareMode, CompareRefToTexture);
        int mode = 0, filter = 0;
        GetTexParameteriv(Texture2D, CompareMode, &mode);
        GetTexParameteriv(Texture2D, MagFilter, &filter);
        BindTexture(Texture2D, 0);
        // Read back: a library that took the calls for another context must not leave us guessing.
        return mode == CompareRefToTexture && filter == Linear;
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
        if (!CanSetTextures || TexParameterfv == null) return false;
        BindTexture(Texture2D, texture);
        TexParameteri(Texture2D, WrapS, ClampToBorder);
        TexParameteri(Texture2D, WrapT, ClampToBorder);
        var far = stackalloc float[] { 1f, 1f, 1f, 1f };
        TexParameterfv(Texture2D, BorderColor, far);
        int s = 0, t = 0;
        GetTexParameteriv(Texture2D, WrapS, &s);
        GetTexParameteriv(Texture2D, WrapT, &t);
        BindTexture(Texture2D, 0);
        return s == ClampToBorder && t == ClampToBorder;
    }
}

using System.Runtime.InteropServices;
using Airside.Engine.Rendering;

namespace Airside.Rendering;

/// <summary>What the graphics driver says it is, and the quality that suits it.</summary>
public static unsafe class GpuInfo
{
    private const int GlRenderer = 0x1F01;

    /// <summary>
    /// Waits until the driver has drawn everything asked of it, so a pass's time includes its pixels (a
    /// software rasteriser otherwise does them all at the swap). For measuring only: it stalls the pipeline.
    /// </summary>
    public static void Finish()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (GlCalls.Finish != null) GlCalls.Finish();
    }

    /// <summary>The GL renderer string of the current context, or null when the driver cannot be asked.</summary>
    public static string? Renderer()
    {
        if (GlCalls.GetString == null) return null;
        var s = GlCalls.GetString(GlRenderer);
        return s == null ? null : Marshal.PtrToStringUTF8((IntPtr)s);
    }

    /// <summary>
    /// Software rasterisers shade every vertex and pixel on the CPU: they get Low. Integrated chips get Medium;
    /// anything else, or a driver that would not say, High.
    /// </summary>
    public static QualityLevel QualityFor(string? renderer)
    {
        if (string.IsNullOrWhiteSpace(renderer)) return QualityLevel.High;
        var r = renderer.ToLowerInvariant();
        if (r.Contains("llvmpipe") || r.Contains("softpipe") || r.Contains("software") || r.Contains("swiftshader")
            || r.Contains("swrast") || r.Contains("lavapipe"))
            return QualityLevel.Low;
        if (r.Contains("intel") || r.Contains("mali") || r.Contains("adreno") || r.Contains("videocore") || r.Contains("apple m"))
            return QualityLevel.Medium;
        return QualityLevel.High;
    }
}

namespace Airside.Rendering;

/// <summary>What the last frame cost the renderer, for the bench, the frame log and the debug overlay.</summary>
public sealed class RenderStats
{
    public int DrawCalls { get; set; }

    /// <summary>Of the draws, those of merged static scenery.</summary>
    public int StaticDraws { get; set; }
    public int ShadowDraws { get; set; }
    public int Culled { get; set; }
    public long Triangles { get; set; }

    /// <summary>Of the triangles, those of merged static scenery.</summary>
    public long StaticTriangles { get; set; }
    public long ShadowTriangles { get; set; }
    public int StaticBatches { get; set; }

    /// <summary>Static scenery merges since start, and the cost of the last one.</summary>
    public int Rebuilds { get; set; }

    public double LastRebuildMs { get; set; }

    /// <summary>CPU time of each pass as submitted; a software rasteriser does most of its work in them.</summary>
    public double GatherMs { get; set; }
    public double ShadowMs { get; set; }
    public double OpaqueMs { get; set; }
    public double SkyMs { get; set; }
    public double TransparentMs { get; set; }

    public void Reset()
    {
        DrawCalls = 0;
        StaticDraws = 0;
        ShadowDraws = 0;
        Culled = 0;
        Triangles = 0;
        StaticTriangles = 0;
        ShadowTriangles = 0;
        GatherMs = ShadowMs = OpaqueMs = SkyMs = TransparentMs = 0;
    }
}

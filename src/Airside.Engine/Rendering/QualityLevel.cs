namespace Airside.Engine.Rendering;

/// <summary>How much the renderer draws: Low suits a software rasteriser, High a real GPU.</summary>
public enum QualityLevel
{
    Low,
    Medium,
    High,
}

using Airside.Engine.Rendering;

namespace Airside.Rendering;

/// <summary>What each quality level draws. Low keeps the same airport, only cheaper to draw.</summary>
public sealed record RenderSettings
{
    /// <summary>4x multisampling of the window.</summary>
    public bool Msaa { get; init; }

    /// <summary>Trees and props show all their faces nearer than this, in metres.</summary>
    public float FullDetailDistance { get; init; } = 120f;

    /// <summary>Beyond the full-detail distance and nearer than this they show the coarse mesh; farther, the far one.</summary>
    public float CoarseDetailDistance { get; init; } = 400f;

    /// <summary>Moving parts, and pieces of far scenery, that would cover fewer pixels across than this are not drawn.</summary>
    public float SmallestPixels { get; init; } = 0.75f;

    /// <summary>Texels a side of the live shadow map.</summary>
    public int ShadowMapSize { get; init; } = 1536;

    /// <summary>
    /// What never moves is drawn once into a baked shadow map covering the whole scene, and the live map
    /// around the camera holds only what moves; otherwise the live map draws everything every frame.
    /// </summary>
    public bool BakedShadows { get; init; }

    /// <summary>How far into the fog (0 its start, 1 its end) the baked shadows are looked up.</summary>
    public float BakedShadowReach { get; init; } = 1f;

    /// <summary>The sky's sun disc and glow, worked out per pixel, and its fade below the horizon.</summary>
    public bool SunGlow { get; init; } = true;

    /// <summary>Soft drop shadows and sheens under the UI's panels and buttons: layers of blended pixels.</summary>
    public bool SoftUi { get; init; } = true;

    /// <summary>Light, shoulder and shadow fade folded per vertex: the pixel program keeps only shadow and fog.</summary>
    public bool CheapLighting { get; init; }

    public static RenderSettings For(QualityLevel q) => q switch
    {
        QualityLevel.Low => new RenderSettings
        {
            Msaa = false, FullDetailDistance = 45f, CoarseDetailDistance = 160f, ShadowMapSize = 768, BakedShadows = true,
            SunGlow = false, SoftUi = false, SmallestPixels = 1.5f, BakedShadowReach = 0.2f, CheapLighting = true,
        },
        QualityLevel.Medium => new RenderSettings { Msaa = true, FullDetailDistance = 80f, CoarseDetailDistance = 260f, BakedShadows = true },
        _ => new RenderSettings { Msaa = true },
    };
}

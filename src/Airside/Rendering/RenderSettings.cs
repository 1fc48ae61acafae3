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

    public static RenderSettings For(QualityLevel q) => q switch
    {
        QualityLevel.Low => new RenderSettings { Msaa = false, FullDetailDistance = 45f, CoarseDetailDistance = 160f },
        QualityLevel.Medium => new RenderSettings { Msaa = true, FullDetailDistance = 80f, CoarseDetailDistance = 260f },
        _ => new RenderSettings { Msaa = true },
    };
}

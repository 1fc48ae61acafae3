using System.Numerics;
using Airside.Engine;
using RlMesh = Raylib_cs.Mesh;

namespace Airside.Rendering;

/// <summary>One mesh to draw this frame with its placement and surface.</summary>
public struct RenderItem
{
    public List<RlMesh> Parts;
    public Matrix4x4 World;
    public Vector3 Center;
    public float Radius;
    public Surface Surface;
    public bool CastsShadow;

    /// <summary>Level of detail of a static batch (0 full, 1 coarse, 2 far), or -1 when drawn at any distance.</summary>
    public int Tier;

    /// <summary>The tier leaves out pieces by their size (merged scenery) rather than using coarser models (trees).</summary>
    public bool BySize;

    /// <summary>The farthest level this batch also serves (the same as <see cref="Tier"/> unless levels share it).</summary>
    public int LastTier;

    /// <summary>The ground cell of a static batch, whose distance picks the level of detail.</summary>
    public Vector2 CellMin, CellMax;

    /// <summary>A moving group's parts of one surface, whose vertices are brought up to date only if drawn.</summary>
    public PartChunk? Chunk;

    /// <summary>Goes up when a moving group's parts change pose, which its placement alone does not show.</summary>
    public int Version;

    /// <summary>Squared distance to the camera, for sorting transparent items back to front.</summary>
    public float DistanceSq;
}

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

    /// <summary>Squared distance to the camera, for sorting transparent items back to front.</summary>
    public float DistanceSq;
}

/// <summary>The values of a material that the shader needs, comparable so draws can be grouped.</summary>
public readonly record struct Surface(Color Color, Color Emissive, float Gloss, bool Unlit, Airside.Engine.Texture? Texture)
{
    public static Surface Of(Material m) => new(m.Color, m.Emissive, m.Gloss, m.Unlit, m.Texture);

    public bool IsTransparent => Color.A < 0.999f;

    /// <summary>The same surface with its colour moved into the vertices, as static batches store it.</summary>
    public Surface WithoutTint() => this with { Color = Airside.Engine.Color.White };
}

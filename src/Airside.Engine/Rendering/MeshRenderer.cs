namespace Airside.Engine;

/// <summary>Draws a mesh at its object's transform while the object is active and the renderer enabled.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = new();
    public bool Enabled { get; set; } = true;

    /// <summary>Static scenery never moves; the host may merge it with other static renderers.</summary>
    public bool IsStatic { get; set; }

    public bool CastsShadow { get; set; } = true;
}

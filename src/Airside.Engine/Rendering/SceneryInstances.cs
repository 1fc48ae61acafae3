using System.Numerics;

namespace Airside.Engine;

/// <summary>
/// Many still copies of a few models (trees, bollards), each with its own placement relative to this object.
/// They share one material; the host merges them by ground cell and draws far ones with coarser meshes.
/// </summary>
public sealed class SceneryInstances : Component
{
    private readonly List<(MeshLods Model, Matrix4x4 Placement)> _items = new();

    public Material Material { get; set; } = new();
    public bool Enabled { get; set; } = true;
    public bool CastsShadow { get; set; } = true;

    public IReadOnlyList<(MeshLods Model, Matrix4x4 Placement)> Items => _items;

    /// <summary>Goes up with every change, so the host knows to merge again.</summary>
    public int Version { get; private set; }

    public void Add(MeshLods model, Matrix4x4 placement)
    {
        _items.Add((model, placement));
        Version++;
    }
}

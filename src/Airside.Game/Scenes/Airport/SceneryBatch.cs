using Airside.Engine;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.Airport;

/// <summary>
/// Collects static scenery of one material into merged meshes, starting a new mesh before one passes 16-bit
/// indexing (the host may upload with 16-bit indices), each on its own static renderer.
/// </summary>
internal sealed class SceneryBatch
{
    private const int VertexLimit = 60000;
    private readonly GameObject _parent;
    private readonly string _name;
    private readonly Func<Material> _material;
    private readonly bool _castsShadow;
    // One builder for every mesh of the batch: it keeps its size from one mesh to the next.
    private readonly MeshBuilder _current = new();
    private int _flushed;

    public SceneryBatch(GameObject parent, string name, Func<Material> material, bool castsShadow = true)
    {
        _parent = parent;
        _name = name;
        _material = material;
        _castsShadow = castsShadow;
    }

    /// <summary>The builder to append the next part to; each part stays well under a few thousand vertices.</summary>
    public MeshBuilder B
    {
        get
        {
            if (_current.VertexCount > VertexLimit) Flush();
            return _current;
        }
    }

    public void Flush()
    {
        if (_current.VertexCount == 0) return;
        var go = _parent.CreateChild($"{_name}_{_flushed++}");
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = _current.ToMesh(go.Name);
        r.Material = _material();
        r.IsStatic = true;
        r.CastsShadow = _castsShadow;
        _current.Clear();
    }
}

using System.Numerics;
using Airside.Engine;

namespace Airside.Rendering;

public sealed partial class SceneRenderer
{
    private readonly List<MeshRenderer> _statics = new();
    private readonly List<SceneryInstances> _scattered = new();
    // Sized up front: the first see-through item of a level (a route's chevrons) would grow the list mid-play.
    private readonly List<RenderItem> _opaque = new(256);
    private readonly List<RenderItem> _transparent = new(32);
    private readonly PartBatcher _parts = new();

    // Renderers a group drew last frame, put aside until the walk has seen (or missed) their group this frame.
    private readonly List<MeshRenderer> _grouped = new();
    private Camera? _camera;
    private SceneEnvironment? _env;

    /// <summary>One walk over the world: the camera, the environment and every visible renderer.</summary>
    private void Gather(World world)
    {
        _statics.Clear();
        _scattered.Clear();
        _opaque.Clear();
        _transparent.Clear();
        _grouped.Clear();
        _parts.BeginFrame();
        _camera = null;
        _env = null;
        // Two plain lists by index: walking AllObjects would allocate its iterator every frame.
        if (world.Scenes.ActiveScene is { } scene) GatherFrom(scene.Objects);
        GatherFrom(world.SurvivorObjects);
        // A group that is gone, disabled or laid out afresh no longer draws some of them: those draw by themselves.
        for (var i = 0; i < _grouped.Count; i++)
            if (!_parts.Draws(_grouped[i])) AddDynamic(_grouped[i]);
    }

    /// <summary>A moving group as one item per surface, placed by its root and culled as a whole.</summary>
    private void AddGroup(PartGroup group)
    {
        var chunks = _parts.Update(group).Chunks;
        var world = group.Transform.LocalToWorld;
        var scale = MaxScale(world);
        for (var i = 0; i < chunks.Count; i++)
        {
            var c = chunks[i];
            if (c.ShownParts == 0) continue;
            _opaque.Add(new RenderItem
            {
                Parts = c.Drawn,
                World = world,
                Center = Vector3.Transform((c.Min + c.Max) * 0.5f, world),
                Radius = (c.Max - c.Min).Length() * 0.5f * scale,
                Surface = c.Surface,
                CastsShadow = c.CastsShadow,
                Tier = BatchKey.AnyDistance,
                Chunk = c,
                Version = c.Version,
            });
        }
    }

    public static float MaxScale(in Matrix4x4 m) =>
        MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(),
            MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));

    private void GatherFrom(IReadOnlyList<GameObject> objects)
    {
        for (var k = 0; k < objects.Count; k++)
        {
            var o = objects[k];
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var comps = o.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                switch (comps[i])
                {
                    case MeshRenderer { Enabled: true, Mesh: not null, IsDestroyed: false } r:
                        if (r.IsStatic && !Surface.Of(r.Material).IsTransparent) _statics.Add(r);
                        else if (_parts.MayDraw(r)) _grouped.Add(r);
                        else AddDynamic(r);
                        break;
                    case PartGroup { Enabled: true, IsDestroyed: false } g:
                        AddGroup(g);
                        break;
                    case SceneryInstances { Enabled: true, IsDestroyed: false } si when !Surface.Of(si.Material).IsTransparent:
                        _scattered.Add(si);
                        break;
                    case Camera c when c.IsActiveAndEnabled && (_camera == null || c.Depth > _camera.Depth):
                        _camera = c;
                        break;
                    case SceneEnvironment e when _env == null:
                        _env = e;
                        break;
                }
            }
        }
    }

    private void AddDynamic(MeshRenderer r)
    {
        var mesh = r.Mesh!;
        var world = r.Transform.LocalToWorld;
        var (min, max) = mesh.Bounds;
        var scale = MaxScale(world);
        var item = new RenderItem
        {
            Parts = _cache.GetMesh(mesh),
            World = world,
            Center = Vector3.Transform((min + max) * 0.5f, world),
            Radius = (max - min).Length() * 0.5f * scale,
            Surface = Surface.Of(r.Material),
            CastsShadow = r.CastsShadow,
            Tier = BatchKey.AnyDistance,
        };
        if (item.Surface.IsTransparent) _transparent.Add(item);
        else _opaque.Add(item);
    }

    /// <summary>Farthest first, so see-through surfaces blend over what lies behind them.</summary>
    private static readonly Comparison<RenderItem> BackToFront = static (a, b) => b.DistanceSq.CompareTo(a.DistanceSq);
}

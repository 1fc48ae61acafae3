using System.Numerics;
using Airside.Engine;

namespace Airside.Rendering;

public sealed partial class SceneRenderer
{
    private readonly List<MeshRenderer> _statics = new();
    private readonly List<SceneryInstances> _scattered = new();
    private readonly List<RenderItem> _opaque = new();
    private readonly List<RenderItem> _transparent = new();
    private Camera? _camera;
    private SceneEnvironment? _env;

    /// <summary>One walk over the world: the camera, the environment and every visible renderer.</summary>
    private void Gather(World world)
    {
        _statics.Clear();
        _scattered.Clear();
        _opaque.Clear();
        _transparent.Clear();
        _camera = null;
        _env = null;
        // Two plain lists by index: walking AllObjects would allocate its iterator every frame.
        if (world.Scenes.ActiveScene is { } scene) GatherFrom(scene.Objects);
        GatherFrom(world.SurvivorObjects);
    }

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
                        else AddDynamic(r);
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
        var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        var item = new RenderItem
        {
            Parts = _cache.GetMesh(mesh),
            World = world,
            Center = Vector3.Transform((min + max) * 0.5f, world),
            Radius = (max - min).Length() * 0.5f * scale,
            Surface = Surface.Of(r.Material),
            CastsShadow = r.CastsShadow,
        };
        if (item.Surface.IsTransparent) _transparent.Add(item);
        else _opaque.Add(item);
    }

    /// <summary>Farthest first, so see-through surfaces blend over what lies behind them.</summary>
    private static readonly Comparison<RenderItem> BackToFront = static (a, b) => b.DistanceSq.CompareTo(a.DistanceSq);
}

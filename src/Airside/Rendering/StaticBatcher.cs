using System.Numerics;
using Airside.Engine;
using RlMesh = Raylib_cs.Mesh;

namespace Airside.Rendering;

/// <summary>
/// Merges the static renderers of a scene into a few meshes, one group per surface and ground cell, so
/// scenery costs a handful of draws. Rebuilt whenever the set of static renderers (or their look) changes.
/// </summary>
public sealed class StaticBatcher : IDisposable
{
    /// <summary>Side of the square ground cells that batches are split into, so off-screen ones are skipped.</summary>
    public const float CellSize = 150f;

    private readonly List<RenderItem> _items = new();

    public long Signature { get; private set; } = long.MinValue;
    public int SourceCount { get; private set; }
    public int Rebuilds { get; private set; }
    public List<RenderItem> Items => _items;

    /// <summary>Groups renderers into mergers by surface and cell; pure CPU work, also used by tests.</summary>
    public static Dictionary<(Surface, int, int, bool), MeshMerger> Group(IReadOnlyList<MeshRenderer> renderers)
    {
        var groups = new Dictionary<(Surface, int, int, bool), MeshMerger>();
        foreach (var r in renderers)
        {
            var world = r.Transform.LocalToWorld;
            var surface = Surface.Of(r.Material);
            var b = r.Mesh!.Bounds;
            var center = Vector3.Transform((b.Min + b.Max) * 0.5f, world);
            var key = (surface.WithoutTint(), (int)MathF.Floor(center.X / CellSize), (int)MathF.Floor(center.Z / CellSize),
                r.CastsShadow && !IsFlat(b, world));
            if (!groups.TryGetValue(key, out var merger))
                groups[key] = merger = new MeshMerger($"static {key.Item2},{key.Item3}");
            merger.Add(r.Mesh, world, surface.Color);
        }
        return groups;
    }

    /// <summary>How long the last rebuild took, in milliseconds.</summary>
    public double LastRebuildMs { get; private set; }

    public void Rebuild(IReadOnlyList<MeshRenderer> renderers, long signature)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Release();
        Signature = signature;
        SourceCount = renderers.Count;
        Rebuilds++;
        foreach (var ((surface, _, _, casts), merger) in Group(renderers))
        {
            foreach (var mesh in merger.Finish())
            {
                var parts = GpuMesh.Upload(mesh);
                var (min, max) = mesh.Bounds;
                _items.Add(new RenderItem
                {
                    Parts = parts,
                    World = Matrix4x4.Identity,
                    Center = (min + max) * 0.5f,
                    Radius = (max - min).Length() * 0.5f,
                    Surface = surface,
                    CastsShadow = casts,
                });
            }
        }
        // Small things first: they hide parts of the big ground pieces, which then shade fewer pixels.
        _items.Sort((a, b) => a.Radius.CompareTo(b.Radius));
        LastRebuildMs = clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>Ground, markings and water: so thin for their size that their shadow could not be seen.</summary>
    public static bool IsFlat((Vector3 Min, Vector3 Max) bounds, Matrix4x4 world)
    {
        var size = Vector3.Transform(bounds.Max, world) - Vector3.Transform(bounds.Min, world);
        size = Vector3.Abs(size);
        var wide = MathF.Max(size.X, size.Z);
        return size.Y < 0.3f || size.Y < wide * 0.02f;
    }

    /// <summary>A cheap fingerprint of which static renderers are visible, where and how they look.</summary>
    public static long Fingerprint(IReadOnlyList<MeshRenderer> renderers)
    {
        var h = new HashCode();
        foreach (var r in renderers)
        {
            h.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(r));
            h.Add(r.Mesh!.Version);
            h.Add(Surface.Of(r.Material));
            h.Add(r.Transform.LocalToWorld);
        }
        return ((long)h.ToHashCode() << 20) ^ renderers.Count;
    }

    private void Release()
    {
        foreach (var item in _items) GpuCache.UnloadParts(item.Parts);
        _items.Clear();
    }

    public void Dispose() => Release();
}

using System.Numerics;
using Airside.Engine;
using RlMesh = Raylib_cs.Mesh;

namespace Airside.Rendering;

/// <summary>
/// Merges the static renderers of a scene into a few meshes, one group per surface and ground cell, so
/// scenery costs a handful of draws. Rebuilt whenever the set of static renderers (or their look) changes;
/// the last few sets are kept by their content, so loading a level again reuses the airport's batches.
/// </summary>
public sealed partial class StaticBatcher : IDisposable
{
    /// <summary>Batch sets kept for reuse: the menu's airport and the game's.</summary>
    private const int KeptSets = 2;

    /// <summary>Threads that bake batches at once: more only fight over memory on a busy machine.</summary>
    private static readonly int BakeWorkers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    private readonly List<BatchSet> _sets = new();
    private List<RenderItem> _items = new();

    public long Signature { get; private set; } = long.MinValue;
    public int SourceCount { get; private set; }
    public int Rebuilds { get; private set; }
    public List<RenderItem> Items => _items;

    /// <summary>What the current batches were built from, by content: the same scenery built again has the same key.</summary>
    public long ContentKey { get; private set; }

    /// <summary>True when the last rebuild found its batches already built from an earlier, identical scene.</summary>
    public bool LastRebuildReused { get; private set; }

    /// <summary>Batches the last merge took as they were from a kept set, whose cells held the same scenery.</summary>
    public int LastRebuildShared { get; private set; }

    /// <summary>How long the last rebuild took, in milliseconds.</summary>
    public double LastRebuildMs { get; private set; }

    public void Rebuild(IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<SceneryInstances> scattered, long signature)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Signature = signature;
        SourceCount = renderers.Count + scattered.Count;
        Rebuilds++;
        ContentKey = ContentKeyOf(renderers, scattered);
        var kept = _sets.FindIndex(s => s.Key == ContentKey);
        LastRebuildReused = kept >= 0;
        LastRebuildShared = 0;
        if (kept >= 0)
        {
            var set = _sets[kept];
            _sets.RemoveAt(kept);
            _sets.Add(set);
            SwitchTo(set);
            LastRebuildMs = clock.Elapsed.TotalMilliseconds;
            return;
        }
        var groups = Group(renderers, scattered).ToArray();
        var next = new BatchSet(ContentKey);
        var keys = new (BatchKey, long)[groups.Length];
        var meshKeys = new Dictionary<Mesh, long>();
        var fresh = new List<int>();
        for (var i = 0; i < groups.Length; i++)
        {
            keys[i] = (groups[i].Key, groups[i].Value.ContentKey(meshKeys));
            if (TryShare(keys[i], out var built))
            {
                next.Groups[keys[i]] = built;
                LastRebuildShared += built.Items.Length;
            }
            else fresh.Add(i);
        }
        _sets.Add(next);
        Evict();
        var baked = Bake(fresh.Select(i => groups[i].Value).ToArray(), fresh.Select(i => IsNear(groups[i].Key)).ToArray());
        for (var f = 0; f < fresh.Count; f++)
            next.Groups[keys[fresh[f]]] = Upload(groups[fresh[f]].Key, groups[fresh[f]].Value, baked[f]);
        foreach (var key in keys)
        {
            var built = next.Groups[key];
            next.Items.AddRange(built.Items);
            if (built.Near != null) next.Near.Add(built.Near);
        }
        // Small things first: they hide parts of the big ground pieces, which then shade fewer pixels.
        next.Items.Sort((a, b) => a.Radius.CompareTo(b.Radius));
        SwitchTo(next);
        LastRebuildMs = clock.Elapsed.TotalMilliseconds;
    }

    private static Built Upload(BatchKey key, MeshMerger recipe, List<Mesh> meshes)
    {
        var cell = CellRect(key);
        var items = new RenderItem[meshes.Count];
        NearBatch? near = null;
        for (var m = 0; m < meshes.Count; m++)
        {
            var parts = GpuMesh.Upload(meshes[m], key.Surface.Texture != null);
            if (IsNear(key) && meshes.Count == 1)
                near = new NearBatch(parts, recipe, key.Tier, key.Surface.Texture != null, cell.Min, cell.Max);
            var (min, max) = meshes[m].Bounds;
            items[m] = new RenderItem
            {
                Parts = parts,
                World = Matrix4x4.Identity,
                Center = (min + max) * 0.5f,
                Radius = (max - min).Length() * 0.5f,
                Surface = key.Surface,
                CastsShadow = key.Casts,
                Tier = key.Tier,
                BySize = key.BySize,
                LastTier = key.BySize ? key.LastTier : key.Tier,
                CellMin = cell.Min,
                CellMax = cell.Max,
            };
        }
        return new Built(items, near);
    }

    /// <summary>
    /// Finishes every merger, a merger at a time on a few workers: baking is plain CPU work, and only the upload
    /// after it needs the window's thread. The results are in the mergers' order.
    /// </summary>
    /// <param name="mergers">What to bake.</param>
    /// <param name="keepParts">Per merger: keep its parts, so it can bake the same batch again.</param>
    public static List<Mesh>[] Bake(MeshMerger[] mergers, bool[]? keepParts = null)
    {
        var baked = new List<Mesh>[mergers.Length];
        // Only the calling thread keeps its scratch lists (for in-place bakes in play); the workers' go with the load.
        var caller = Environment.CurrentManagedThreadId;
        Parallel.For(0, mergers.Length, new ParallelOptions { MaxDegreeOfParallelism = BakeWorkers }, () => 0,
            (i, _, n) =>
            {
                baked[i] = mergers[i].Finish(keepParts != null && keepParts[i]);
                return n;
            },
            _ =>
            {
                if (Environment.CurrentManagedThreadId != caller) MeshMerger.ReleaseThreadScratch();
            });
        return baked;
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
    public static long Fingerprint(IReadOnlyList<MeshRenderer> renderers) => Fingerprint(renderers, []);

    public static long Fingerprint(IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<SceneryInstances> scattered)
    {
        var h = new HashCode();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            h.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(r));
            h.Add(r.Mesh!.Version);
            h.Add(Surface.Of(r.Material));
            h.Add(r.Transform.LocalToWorld);
        }
        for (var i = 0; i < scattered.Count; i++)
        {
            var s = scattered[i];
            h.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(s));
            h.Add(s.Version);
            h.Add(Surface.Of(s.Material));
            h.Add(s.CastsShadow);
            h.Add(s.Transform.LocalToWorld);
        }
        return ((long)h.ToHashCode() << 20) ^ (renderers.Count + scattered.Count);
    }

    public void Dispose()
    {
        foreach (var set in _sets)
            foreach (var built in set.Groups.Values)
                foreach (var item in built.Items) GpuCache.UnloadParts(item.Parts);
        _sets.Clear();
        _items = new List<RenderItem>();
        _near = new List<NearBatch>();
    }
}

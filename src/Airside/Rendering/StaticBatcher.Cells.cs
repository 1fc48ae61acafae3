using System.Numerics;
using Airside.Engine;

namespace Airside.Rendering;

public sealed partial class StaticBatcher
{
    /// <summary>Side of the square ground cells that scenery batches are split into, so off-screen ones are skipped.</summary>
    public const float CellSize = 160f;

    /// <summary>Trees and props go into smaller cells: the cell's distance picks their level of detail.</summary>
    public const float DetailCellSize = 80f;

    /// <summary>Levels of detail a tree or a cell of scenery may have: full, coarse, far.</summary>
    public const int Tiers = 3;

    public static Dictionary<BatchKey, MeshMerger> Group(IReadOnlyList<MeshRenderer> renderers) => Group(renderers, []);

    /// <summary>
    /// Groups static scenery into mergers by surface, ground cell and level of detail; pure CPU work, also used
    /// by tests. A renderer wider than a cell is cut along cell lines by triangle, so an island-wide mesh still
    /// culls piece by piece; scattered models go whole into their own cell, once per level of detail.
    /// </summary>
    public static Dictionary<BatchKey, MeshMerger> Group(IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<SceneryInstances> scattered)
    {
        var groups = new Dictionary<BatchKey, MeshMerger>();
        MeshMerger Merger(BatchKey key)
        {
            if (!groups.TryGetValue(key, out var merger))
                groups[key] = merger = new MeshMerger($"static {key.CellX},{key.CellZ}/{key.Tier}");
            return merger;
        }
        // Renderers first go by surface and cell; a group whose pieces are all large is drawn the same at every
        // distance, one with small pieces gets a batch per level of detail that leaves out the pieces too small there.
        var pending = new Dictionary<BatchKey, List<Source>>();
        foreach (var r in renderers)
        {
            var world = r.Transform.LocalToWorld;
            var surface = Surface.Of(r.Material);
            var mesh = r.Mesh!;
            var b = mesh.Bounds;
            var casts = r.CastsShadow && !IsFlat(b, world);
            var sizes = PieceSizes(mesh, world);
            var (min, max) = WorldBounds(b, world);
            if (MathF.Max(max.X - min.X, max.Z - min.Z) <= CellSize)
            {
                var (cx, cz) = CellOf((min + max) * 0.5f, CellSize);
                Pending(new BatchKey(surface.WithoutTint(), cx, cz, casts, BatchKey.AnyDistance)).Add(new Source(mesh, world, surface.Color, null, sizes));
                continue;
            }
            foreach (var ((cx, cz), triangles) in SplitByCell(mesh, world))
                Pending(new BatchKey(surface.WithoutTint(), cx, cz, casts, BatchKey.AnyDistance)).Add(new Source(mesh, world, surface.Color, triangles, sizes));
        }
        foreach (var (key, sources) in pending)
        {
            if (sources.TrueForAll(s => s.Smallest() >= PieceTierSizes[Tiers - 1]))
            {
                var merger = Merger(key);
                foreach (var s in sources)
                    if (s.Triangles == null) merger.Add(s.Mesh, s.World, s.Tint);
                    else merger.Add(s.Mesh, s.World, s.Tint, s.Triangles);
                continue;
            }
            AddTiers(key, sources, Merger);
        }
        foreach (var s in scattered)
        {
            var root = s.Transform.LocalToWorld;
            var surface = Surface.Of(s.Material);
            foreach (var (model, placement) in s.Items)
            {
                var world = placement * root;
                var (cx, cz) = CellOf(Vector3.Transform((model.Full.Bounds.Min + model.Full.Bounds.Max) * 0.5f, world), DetailCellSize);
                var casts = s.CastsShadow && !IsFlat(model.Full.Bounds, world);
                Mesh[] tiers = [model.Full, model.Coarse, model.Far];
                for (var tier = 0; tier < Tiers; tier++)
                    Merger(new BatchKey(surface.WithoutTint(), cx, cz, casts, tier)).Add(tiers[tier], world, surface.Color);
            }
        }
        return groups;

        List<Source> Pending(BatchKey key)
        {
            if (!pending.TryGetValue(key, out var list)) pending[key] = list = new List<Source>();
            return list;
        }
    }

    /// <summary>
    /// One batch per run of levels that keep the same pieces: a cell whose smallest pieces are kept until the
    /// far level has one batch for the near two.
    /// </summary>
    private static void AddTiers(BatchKey key, List<Source> sources, Func<BatchKey, MeshMerger> merger)
    {
        var kept = new List<int>[Tiers][];
        var counts = new int[Tiers];
        for (var tier = 0; tier < Tiers; tier++)
        {
            kept[tier] = sources.ConvertAll(s => Keeping(s.Triangles ?? s.All(), s.Sizes, PieceTierSizes[tier])).ToArray();
            foreach (var list in kept[tier]) counts[tier] += list.Count;
        }
        var first = 0;
        for (var tier = 1; tier <= Tiers; tier++)
        {
            // Each level keeps a subset of the one before: the same count means the same triangles.
            if (tier < Tiers && counts[tier] == counts[first]) continue;
            var m = merger(key with { Tier = first, LastTier = tier - 1, BySize = true });
            for (var i = 0; i < sources.Count; i++) m.Add(sources[i].Mesh, sources[i].World, sources[i].Tint, kept[first][i]);
            first = tier;
        }
    }

    /// <summary>A renderer's share of one group: all its triangles, or those listed (by first index).</summary>
    private readonly record struct Source(Mesh Mesh, Matrix4x4 World, Color Tint, List<int>? Triangles, float[] Sizes)
    {
        public float Smallest()
        {
            var smallest = float.MaxValue;
            if (Triangles == null)
                foreach (var size in Sizes) smallest = MathF.Min(smallest, size);
            else
                foreach (var t in Triangles) smallest = MathF.Min(smallest, Sizes[t / 3]);
            return smallest;
        }

        public List<int> All()
        {
            var all = new List<int>(Sizes.Length);
            for (var t = 0; t < Sizes.Length; t++) all.Add(t * 3);
            return all;
        }
    }

    public static (int X, int Z) CellOf(Vector3 p, float size) => ((int)MathF.Floor(p.X / size), (int)MathF.Floor(p.Z / size));

    /// <summary>A batch's cell square on the ground, as min and max corners (x, z).</summary>
    public static (Vector2 Min, Vector2 Max) CellRect(in BatchKey key)
    {
        var size = key.Tier == BatchKey.AnyDistance || key.BySize ? CellSize : DetailCellSize;
        return (new Vector2(key.CellX * size, key.CellZ * size), new Vector2((key.CellX + 1) * size, (key.CellZ + 1) * size));
    }

    /// <summary>The triangles of a mesh (their first index) listed by the cell their centre falls in.</summary>
    private static Dictionary<(int, int), List<int>> SplitByCell(Mesh mesh, Matrix4x4 world)
    {
        var cells = new Dictionary<(int, int), List<int>>();
        var idx = GpuMesh.ValidIndices(mesh);
        var pos = mesh.Positions;
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            var c = Vector3.Transform((pos[idx[t]] + pos[idx[t + 1]] + pos[idx[t + 2]]) / 3f, world);
            var cell = CellOf(c, CellSize);
            if (!cells.TryGetValue(cell, out var list)) cells[cell] = list = new List<int>();
            list.Add(t);
        }
        return cells;
    }

    private static (Vector3 Min, Vector3 Max) WorldBounds((Vector3 Min, Vector3 Max) b, Matrix4x4 world)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
            var w = Vector3.Transform(corner, world);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return (min, max);
    }
}

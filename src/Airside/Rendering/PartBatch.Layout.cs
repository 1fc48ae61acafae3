/*
 * Builds the batch from the transform tree: AddNode walks it and records nodes and renderers,
 * Layout packs the taken parts into chunks by surface and shadow casting, and Fill writes what a
 * pose cannot change. AddCoarse then gives a chunk a reduced twin where that saves enough
 * triangles. Positions and normals are not written here: new parts start unposed, so the Pose that
 * Update runs next marks them pending and Prepare writes them. Chunk, First and the node indices
 * stored here are what Pose and Prepare rely on until the next layout.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Airside.Engine;

namespace Airside.Rendering;

public sealed partial class PartBatch
{
    /// <summary>
    /// Maps surface and shadow casting to the one chunk still taking parts. A chunk that could not
    /// fit a part is not reopened, even if a later, smaller part would fit.
    /// </summary>
    private readonly Dictionary<(Surface, bool), int> _open = new();
    private readonly List<(Surface Surface, bool Casts, int Vertices, int Indices)> _plan = new();

    /// <summary>Walks the tree afresh: which renderers it holds, and which chunk and vertices each part gets.</summary>
    private void Layout(Transform root)
    {
        Layouts++;
        _nodes.Clear();
        _parts.Clear();
        (PreviouslyOwned, Owned) = (Owned, PreviouslyOwned);
        // Cleared only after the swap, which has just handed the last layout's renderers to
        // PreviouslyOwned; the list emptied here is the older one.
        Owned.Clear();
        Retired.AddRange(Chunks);
        // The root gets identity rather than its own placement, so all parts are laid out in the
        // root's space.
        AddNode(root, -1, Matrix4x4.Identity);
        // These arrays only grow, and their old contents need no copying: Pose writes each node's
        // entry, parents first, before reading it.
        if (_rel.Length < _nodes.Count)
        {
            _rel = new Matrix4x4[_nodes.Count];
            _active = new bool[_nodes.Count];
        }

        // Parts go into the open chunk of their surface until it is full (16-bit indices), largest first: a
        // part too small to see from afar is then always in the tail, which a far draw leaves off.
        _open.Clear();
        _plan.Clear();
        var parts = CollectionsMarshal.AsSpan(_parts);
        var order = new List<int>(parts.Length);
        for (var k = 0; k < parts.Length; k++)
            if (parts[k].Chunk >= 0) order.Add(k);
        // A lambda cannot capture the span, so the sort reads the radii from an array. List.Sort
        // is not stable; the index breaks ties to keep the order repeatable.
        var radii = new float[parts.Length];
        for (var k = 0; k < parts.Length; k++) radii[k] = parts[k].Radius;
        order.Sort((a, b) => radii[a] != radii[b] ? radii[b].CompareTo(radii[a]) : a.CompareTo(b));
        var firstIndex = new int[parts.Length];
        var members = new List<List<int>>();
        foreach (var k in order)
        {
            ref var p = ref parts[k];
            var vertices = p.Mesh!.Positions.Length;
            var indices = GpuMesh.ValidIndices(p.Mesh).Length / 3 * 3;
            var key = (p.Surface, p.Casts);
            // With 65000 vertices held, a part of 600 would make 65600 and opens a new chunk.
            // Takes caps a part at MaxVertices, so an empty chunk has room for any one part.
            if (!_open.TryGetValue(key, out var c) || _plan[c].Vertices + vertices > MeshMerger.MaxVertices)
            {
                c = _plan.Count;
                _plan.Add((p.Surface, p.Casts, 0, 0));
                members.Add(new List<int>());
                _open[key] = c;
            }
            var plan = _plan[c];
            p.Chunk = c;
            p.First = plan.Vertices;
            firstIndex[k] = plan.Indices;
            members[c].Add(k);
            // The plan is a copied tuple, so the new totals must be stored back. The part's own
            // offsets were taken from the totals before it was added.
            _plan[c] = plan with { Vertices = plan.Vertices + vertices, Indices = plan.Indices + indices };
        }
        var chunks = new List<PartChunk>(_plan.Count);
        for (var c = 0; c < _plan.Count; c++)
        {
            var plan = _plan[c];
            var held = members[c];
            var sizes = new float[held.Count];
            // Running totals: entry j counts the triangles before part j, and the last entry is
            // the chunk's total. Parts starting at indices 0, 36 and 60 of 72 give 0, 12, 20, 24.
            var triangles = new int[held.Count + 1];
            for (var j = 0; j < held.Count; j++)
            {
                sizes[j] = parts[held[j]].Radius;
                var next = j + 1 < held.Count ? firstIndex[held[j + 1]] : plan.Indices;
                triangles[j + 1] = next / 3;
            }
            chunks.Add(new PartChunk(this, [.. held], sizes, triangles, plan.Surface, plan.Casts, plan.Vertices, plan.Indices));
        }
        Chunks = chunks;
        for (var k = 0; k < parts.Length; k++)
        {
            ref var p = ref parts[k];
            if (p.Chunk >= 0) Fill(p.Mesh!, p.First, Winding.NeedsFlip(p.Mesh!) != p.Mirrored, chunks[p.Chunk], firstIndex[k]);
        }
        var cell = ModelRadius(parts) / CoarseCells;
        for (var c = 0; c < chunks.Count; c++) AddCoarse(chunks[c], parts, cell);
    }

    /// <summary>Cells across the model's radius in its coarse copy: about a pixel each when it is first drawn.</summary>
    private const float CoarseCells = 16f;

    /// <summary>
    /// Half the diagonal of the box around all taken parts, hidden ones included. With none taken,
    /// min stays above max and the result is 0, which makes AddCoarse do nothing.
    /// </summary>
    private static float ModelRadius(Span<Part> parts)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (ref var p in parts)
        {
            if (p.Chunk < 0) continue;
            var (a, b) = Box(p.Mesh!.Bounds, p.Rel);
            min = Vector3.Min(min, a);
            max = Vector3.Max(max, b);
        }
        return min.X <= max.X ? (max - min).Length() * 0.5f : 0f;
    }

    /// <summary>The chunk's coarse twin, when the parts' coarse copies save enough to be worth a second buffer.</summary>
    private static void AddCoarse(PartChunk chunk, Span<Part> parts, float cell)
    {
        if (cell <= 0) return;
        var vertices = 0;
        var triangles = new int[chunk.Parts.Length + 1];
        foreach (var k in chunk.Parts)
        {
            ref var p = ref parts[k];
            // The cell is in root space and the mesh is not: a cell of 0.5 at scale 2 is 0.25 in
            // mesh units. The floor avoids dividing by a zero scale.
            p.Coarse = PartLod.CoarseOf(p.Mesh!, cell / Math.Max(p.Scale, 1e-6f));
            p.CoarseFirst = vertices;
            vertices += p.Coarse.Positions.Length;
        }
        for (var j = 0; j < chunk.Parts.Length; j++)
            triangles[j + 1] = triangles[j] + GpuMesh.ValidIndices(parts[chunk.Parts[j]].Coarse!).Length / 3;
        // The twin must drop at least a fifth of the triangles: for a chunk of 1000, 800 is kept
        // and 801 is not.
        if (triangles[^1] > chunk.Indices.Length / 3 * 4 / 5) return;
        var coarse = new PartChunk(chunk.Owner, chunk.Parts, chunk.Radii, triangles, chunk.Surface, chunk.CastsShadow,
            vertices, triangles[^1] * 3) { Tier = 1 };
        for (var j = 0; j < chunk.Parts.Length; j++)
        {
            ref var p = ref parts[chunk.Parts[j]];
            // Wound as the full part is: the coarse triangles are some of its own, moved a little.
            Fill(p.Coarse!, p.CoarseFirst, Winding.NeedsFlip(p.Mesh!) != p.Mirrored, coarse, triangles[j] * 3);
        }
        chunk.Coarse = coarse;
    }

    /// <summary>
    /// Records a node before its children, so a parent's index is below theirs; Pose depends on
    /// that to compute placements in one forward pass.
    /// </summary>
    private void AddNode(Transform t, int parent, Matrix4x4 parentRel)
    {
        var index = _nodes.Count;
        var go = t.GameObject;
        // The root may carry a PartGroup itself; only one found below it ends the walk.
        var boundary = parent >= 0 && go.GetComponent<PartGroup>() != null;
        var comps = go.Components;
        _nodes.Add(new Node
        {
            Transform = t, Parent = parent, Children = boundary ? -1 : t.ChildCount, Components = comps.Count,
            Renderers = Renderers(go), Boundary = boundary,
        });
        if (boundary) return;
        var rel = parent < 0 ? Matrix4x4.Identity : Local(t) * parentRel;
        for (var k = 0; k < comps.Count; k++)
        {
            if (comps[k] is not MeshRenderer r) continue;
            var s = Surface.Of(r.Material);
            var takes = Takes(r, s);
            // Renderers that are not taken are recorded too, with chunk -1, so Pose can notice
            // when one becomes takeable. The 0 for taken ones is a placeholder until Layout packs
            // them.
            _parts.Add(new Part
            {
                Renderer = r, Mesh = r.Mesh, MeshVersion = r.Mesh?.Version ?? 0, Surface = s, Casts = r.CastsShadow,
                Node = index, Component = k, Chunk = takes ? 0 : -1,
                Mirrored = rel.GetDeterminant() < 0,
                Scale = SceneRenderer.MaxScale(rel),
                Radius = takes ? (r.Mesh!.Bounds.Max - r.Mesh.Bounds.Min).Length() * 0.5f * SceneRenderer.MaxScale(rel) : 0f,
                Rel = rel,
            });
            if (takes) Owned.Add(r);
        }
        for (var i = 0; i < t.ChildCount; i++) AddNode(t.GetChild(i), index, rel);
    }

    /// <summary>What never changes with the pose: texture coordinates, colours and triangles.</summary>
    private static void Fill(Mesh mesh, int first, bool flip, PartChunk c, int firstIndex)
    {
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero;
            c.TexCoords[(first + i) * 2] = uv.X;
            c.TexCoords[(first + i) * 2 + 1] = uv.Y;
            var col = i < mesh.Colors.Length ? mesh.Colors[i] : Color.White;
            var o = (first + i) * 4;
            c.Colors[o] = GpuMesh.ToByte(col.R);
            c.Colors[o + 1] = GpuMesh.ToByte(col.G);
            c.Colors[o + 2] = GpuMesh.ToByte(col.B);
            c.Colors[o + 3] = GpuMesh.ToByte(col.A);
        }
        // Wound as the part's own upload would be (flip), and turned again where its placement mirrors it.
        var idx = GpuMesh.ValidIndices(mesh);
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            var s = firstIndex + t;
            // Mesh indices are shifted to the part's place in the chunk: with first at 100,
            // triangle 0, 1, 2 becomes 100, 101, 102, or 100, 102, 101 when flipped.
            c.Indices[s] = (ushort)(first + idx[t]);
            c.Indices[s + 1] = (ushort)(first + idx[flip ? t + 2 : t + 1]);
            c.Indices[s + 2] = (ushort)(first + idx[flip ? t + 1 : t + 2]);
        }
    }
}

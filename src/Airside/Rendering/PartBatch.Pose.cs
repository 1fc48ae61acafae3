using System.Numerics;
using System.Runtime.InteropServices;
using Airside.Engine;

namespace Airside.Rendering;

public sealed partial class PartBatch
{
    private bool[] _staleBounds = [];

    /// <summary>
    /// Rewrites the parts that moved, showed or hid since last frame. False when the tree no longer matches the
    /// layout (a part added, removed, moved elsewhere, or its mesh or surface changed): lay it out again.
    /// </summary>
    private bool Pose(Transform root)
    {
        var nodes = CollectionsMarshal.AsSpan(_nodes);
        if (nodes.Length == 0 || nodes[0].Transform != root) return false;
        for (var i = 0; i < nodes.Length; i++)
        {
            ref var n = ref nodes[i];
            var t = n.Transform;
            var go = t.GameObject;
            if (go.IsDestroyed) return false;
            if (go.Components.Count != n.Components)
            {
                // A behaviour added in play (a joint when a hitch takes hold) leaves the parts as they were: each
                // part's own slot is checked below.
                if (n.Boundary || Renderers(go) != n.Renderers) return false;
                n.Components = go.Components.Count;
            }
            if (i > 0 && t.Parent != nodes[n.Parent].Transform) return false;
            if (n.Boundary) continue;
            if (t.ChildCount != n.Children) return false;
            if (i == 0)
            {
                _rel[0] = Matrix4x4.Identity;
                _active[0] = true;
                continue;
            }
            _rel[i] = Local(t) * _rel[n.Parent];
            _active[i] = _active[n.Parent] && go.ActiveSelf;
        }

        if (_staleBounds.Length < Chunks.Count) _staleBounds = new bool[Math.Max(Chunks.Count, 4)];
        var anyStale = false;
        var parts = CollectionsMarshal.AsSpan(_parts);
        for (var k = 0; k < parts.Length; k++)
        {
            ref var p = ref parts[k];
            var r = p.Renderer;
            if (nodes[p.Node].Transform.GameObject.Components[p.Component] != r) return false;
            var surface = Surface.Of(r.Material);
            if (p.Chunk < 0)
            {
                // Left out at layout (no mesh yet, see-through, static): take it once it can be taken.
                if (Takes(r, surface)) return false;
                continue;
            }
            if (r.Mesh != p.Mesh || p.Mesh!.Version != p.MeshVersion || surface != p.Surface || r.IsStatic || r.CastsShadow != p.Casts)
            {
                // A part that changes as it plays (a hose rebuilt, a lamp retinted) would lay the batch out every
                // frame: it draws by itself from now on.
                _volatile.Add(r);
                return false;
            }
            var shown = _active[p.Node] && r.Enabled && !r.IsDestroyed;
            var rel = _rel[p.Node];
            if (p.Posed && shown == p.Shown && (!shown || rel == p.Rel)) continue;
            if (shown && rel.GetDeterminant() < 0 != p.Mirrored) return false;
            p.Shown = shown;
            p.Rel = rel;
            p.Posed = true;
            p.Pending = true;
            p.CoarsePending = true;
            if (shown) (p.Min, p.Max) = Box(p.Mesh!.Bounds, rel);
            Chunks[p.Chunk].MarkMoved();
            Chunks[p.Chunk].Coarse?.MarkMoved();
            _staleBounds[p.Chunk] = true;
            anyStale = true;
        }
        if (anyStale) RefreshBounds(parts);
        return true;
    }

    private static int Renderers(GameObject go)
    {
        var n = 0;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is MeshRenderer) n++;
        return n;
    }

    private void RefreshBounds(Span<Part> parts)
    {
        for (var c = 0; c < Chunks.Count; c++)
            if (_staleBounds[c]) Chunks[c].BeginBounds();
        for (var k = 0; k < parts.Length; k++)
        {
            ref var p = ref parts[k];
            if (p.Chunk >= 0 && p.Shown && _staleBounds[p.Chunk]) Chunks[p.Chunk].AddBounds(p.Min, p.Max);
        }
        Array.Clear(_staleBounds);
    }

    /// <summary>Writes the vertices of the chunk's parts that moved; called once the chunk is known to be drawn.</summary>
    public void Prepare(PartChunk c)
    {
        if (!c.Pending) return;
        var parts = CollectionsMarshal.AsSpan(_parts);
        foreach (var k in c.Parts)
        {
            ref var p = ref parts[k];
            if (c.Tier == 0 && p.Pending)
            {
                p.Pending = false;
                Write(p.Mesh!, p.First, p, c);
            }
            else if (c.Tier == 1 && p.CoarsePending)
            {
                p.CoarsePending = false;
                Write(p.Coarse!, p.CoarseFirst, p, c);
            }
        }
        c.MarkWritten();
    }

    private static void Write(Mesh mesh, int first, in Part p, PartChunk c)
    {
        var count = mesh.Positions.Length;
        c.MarkDirty(first, count);
        var pos = c.Positions;
        var nrm = c.Normals;
        var o = first * 3;
        // A hidden part folds to a point: its triangles have no area and nothing is drawn of them.
        if (!p.Shown)
        {
            Array.Clear(pos, o, count * 3);
            return;
        }
        var rel = p.Rel;
        var normal = NormalMatrix(rel);
        var src = mesh.Positions;
        var srcNormals = mesh.Normals;
        for (var i = 0; i < count; i++, o += 3)
        {
            var v = Vector3.Transform(src[i], rel);
            pos[o] = v.X;
            pos[o + 1] = v.Y;
            pos[o + 2] = v.Z;
            // The lit program normalises after the root's own normal matrix; the length can stay.
            var n = Vector3.TransformNormal(i < srcNormals.Length ? srcNormals[i] : Vector3.UnitY, normal);
            nrm[o] = n.X;
            nrm[o + 1] = n.Y;
            nrm[o + 2] = n.Z;
        }
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 m)
    {
        m.Translation = Vector3.Zero;
        return Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
    }

    /// <summary>The box around a placed box's eight corners.</summary>
    public static (Vector3 Min, Vector3 Max) Box((Vector3 Min, Vector3 Max) box, Matrix4x4 m)
    {
        var c = Vector3.Transform((box.Min + box.Max) * 0.5f, m);
        var h = (box.Max - box.Min) * 0.5f;
        // Each axis of the result spans the half-extents projected through the absolute rotation-scale.
        var e = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        return (c - e, c + e);
    }
}

using Airside.Engine;
using static Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using RlMesh = Raylib_cs.Mesh;

namespace Airside.Rendering;

/// <summary>
/// The batches of every moving group in view and their GPU copies: each chunk is one dynamic vertex buffer,
/// uploaded once per layout and updated where the pose changed. Knows which renderers its batches draw, so the
/// renderer skips those. Batches of groups unseen for a while are freed.
/// </summary>
public sealed unsafe class PartBatcher : IDisposable
{
    private const int SweepEveryFrames = 300;
    private const int KeepUnusedFrames = 600;

    private readonly Dictionary<PartGroup, PartBatch> _batches = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<MeshRenderer, PartBatch> _owners = new(ReferenceEqualityComparer.Instance);
    // Sized up front: the sweep runs in play, and the list's first growth would be that frame's garbage.
    private readonly List<PartGroup> _stale = new(64);
    private long _frame;

    public void BeginFrame()
    {
        _frame++;
        if (_frame % SweepEveryFrames == 0) Sweep(KeepUnusedFrames);
    }

    /// <summary>Drops the batches not drawn in the last <paramref name="frames"/> frames (a scene just replaced).</summary>
    public void ReleaseUnused(int frames) => Sweep(frames);

    /// <summary>Brings a group's batch and its GPU copies up to date for this frame.</summary>
    public PartBatch Update(PartGroup group)
    {
        if (!_batches.TryGetValue(group, out var b))
        {
            // One part draws as well by itself: a batch for it only adds its own copy of the mesh, made afresh
            // (garbage) each time such a model is shown, as a flight's rings are one after another.
            if (Renderers(group.Transform, 2) < 2) return PartBatch.None;
            b = new PartBatch();
            _batches[group] = b;
        }
        var layouts = b.Layouts;
        b.Update(group.Transform);
        if (b.Layouts != layouts)
        {
            foreach (var r in b.PreviouslyOwned)
                if (_owners.TryGetValue(r, out var o) && o == b) _owners.Remove(r);
            foreach (var r in b.Owned) _owners[r] = b;
            foreach (var c in b.Retired) Unload(c);
            b.Retired.Clear();
        }
        b.SeenFrame = _frame;
        return b;
    }

    /// <summary>The mesh renderers under <paramref name="t"/>, counted up to <paramref name="enough"/>; another
    /// group's subtree is that group's.</summary>
    private static int Renderers(Transform t, int enough, bool root = true)
    {
        var go = t.GameObject;
        if (!root && go.GetComponent<PartGroup>() != null) return 0;
        var n = 0;
        var comps = go.Components;
        for (var i = 0; i < comps.Count && n < enough; i++)
            if (comps[i] is MeshRenderer) n++;
        for (var i = 0; i < t.ChildCount && n < enough; i++) n += Renderers(t.GetChild(i), enough - n, false);
        return n;
    }

    /// <summary>
    /// Lays a hidden group out and uploads every chunk and coarse copy now, and keeps the batch through sweeps
    /// until <see cref="ReleaseHolds"/>: the frame the group first shows then only draws it.
    /// </summary>
    public void Hold(PartGroup group)
    {
        var b = Update(group);
        if (b == PartBatch.None) return;
        b.Held = true;
        foreach (var c in b.Chunks)
        {
            Prepare(c);
            if (c.Coarse != null) Prepare(c.Coarse);
            // The list's first entry would otherwise be that first frame's garbage.
            if (c.Drawn.Count == 0) c.Drawn.Add(c.Mesh);
        }
    }

    /// <summary>Held batches are swept like any other from now on (their scene has gone).</summary>
    public void ReleaseHolds()
    {
        foreach (var b in _batches.Values) b.Held = false;
    }

    /// <summary>Brings a chunk's vertices and GPU copy up to date before it is drawn; cheap when nothing moved.</summary>
    public static void Prepare(PartChunk c)
    {
        c.Owner.Prepare(c);
        if (!c.Uploaded) Upload(c);
        else if (c.IsDirty) Refresh(c);
        c.ClearDirty();
    }

    /// <summary>True when some batch took the renderer at its last layout: whether it still does is known after the walk.</summary>
    public bool MayDraw(MeshRenderer r) => _owners.ContainsKey(r);

    /// <summary>True when a batch drawn this frame draws the renderer.</summary>
    public bool Draws(MeshRenderer r) => _owners.TryGetValue(r, out var b) && b.SeenFrame == _frame;

    private static void Upload(PartChunk c)
    {
        // Buffers straight from the chunk's own arrays, which later updates come from too: no native copy.
        var m = new RlMesh
        {
            VertexCount = c.VertexCount,
            TriangleCount = c.Indices.Length / 3,
            VboId = (uint*)MemAlloc(VboSlots * sizeof(uint)),
            // Raylib draws indexed only while this is set; one entry stands in for the copy on the GPU.
            Indices = (ushort*)MemAlloc(sizeof(ushort)),
        };
        m.VaoId = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(m.VaoId);
        m.VboId[RlMesh.VboIdIndexVertices] = Buffer(c.Positions, true, 0, 3, GlFloat, false);
        m.VboId[RlMesh.VboIdIndexTexCoords] = Buffer(c.TexCoords, false, 1, 2, GlFloat, false);
        m.VboId[RlMesh.VboIdIndexNormals] = Buffer(c.Normals, true, 2, 3, GlFloat, false);
        m.VboId[RlMesh.VboIdIndexColors] = Buffer(c.Colors, false, 3, 4, GlUnsignedByte, true);
        fixed (ushort* p = c.Indices) m.VboId[RlMesh.VboIdIndexIndices] = Rlgl.LoadVertexBufferElement(p, c.Indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        c.Mesh = m;
        c.Uploaded = true;
    }

    private static uint Buffer<T>(T[] data, bool dynamic, uint location, int size, int type, bool normalized) where T : unmanaged
    {
        uint id;
        fixed (T* p = data) id = Rlgl.LoadVertexBuffer(p, data.Length * sizeof(T), dynamic);
        Rlgl.SetVertexAttribute(location, size, type, normalized, 0, 0);
        Rlgl.EnableVertexAttribute(location);
        return id;
    }

    // Room for every buffer slot Raylib unloads with a mesh, and the GL types of the data.
    private const int VboSlots = 16;
    private const int GlUnsignedByte = 0x1401, GlFloat = 0x1406;

    private static void Refresh(PartChunk c)
    {
        var m = c.Mesh;
        var offset = c.DirtyFirst * 3 * sizeof(float);
        var size = (c.DirtyEnd - c.DirtyFirst) * 3 * sizeof(float);
        fixed (float* p = c.Positions) UpdateMeshBuffer(m, RlMesh.VboIdIndexVertices, (byte*)p + offset, size, offset);
        fixed (float* p = c.Normals) UpdateMeshBuffer(m, RlMesh.VboIdIndexNormals, (byte*)p + offset, size, offset);
    }

    private static void Unload(PartChunk c)
    {
        if (c.Uploaded) UnloadMesh(c.Mesh);
        c.Uploaded = false;
        c.Drawn.Clear();
        if (c.Coarse != null) Unload(c.Coarse);
    }

    private void Drop(PartBatch b)
    {
        foreach (var r in b.Owned)
            if (_owners.TryGetValue(r, out var o) && o == b) _owners.Remove(r);
        foreach (var c in b.Chunks) Unload(c);
        foreach (var c in b.Retired) Unload(c);
    }

    private void Sweep(long keepUnused)
    {
        _stale.Clear();
        foreach (var (g, b) in _batches)
            if (_frame - b.SeenFrame > keepUnused && !(b.Held && !g.IsDestroyed)) _stale.Add(g);
        foreach (var g in _stale)
            if (_batches.Remove(g, out var b)) Drop(b);
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var b in _batches.Values) Drop(b);
        _batches.Clear();
        _owners.Clear();
    }
}

using System.Numerics;
using System.Runtime.InteropServices;
using Airside.Engine;

namespace Airside.Rendering;

/// <summary>
/// Bakes many static meshes into a few world-space meshes: each part's transform goes into its positions and
/// normals, its material colour into its vertex colours. Output meshes stay under the 16-bit index limit.
/// Parts are only noted when added and baked in <see cref="Finish"/>, so separate mergers can bake on separate
/// threads.
/// </summary>
public sealed class MeshMerger
{
    /// <summary>Vertices one output mesh may hold (16-bit indices on the GPU).</summary>
    public const int MaxVertices = 65535;

    private readonly string _name;
    private readonly List<Part> _parts = new();
    private readonly List<Mesh> _done = new();
    // The mesh being filled, in lists kept per thread: they keep their size from one merger to the next, so a
    // rebuild does not regrow them for every output mesh.
    [ThreadStatic] private static Scratch? _scratch;
    private Scratch _s = null!;

    public MeshMerger(string name) => _name = name;

    /// <summary>Adds a mesh placed by <paramref name="localToWorld"/>, tinted by <paramref name="tint"/>.</summary>
    public void Add(Mesh mesh, Matrix4x4 localToWorld, Color tint)
    {
        if (mesh.Positions.Length == 0 || mesh.Indices.Length == 0) return;
        _parts.Add(new Part(mesh, localToWorld, tint, null));
    }

    /// <summary>Adds only the listed triangles (by their first index) of a mesh, with just the vertices they use.</summary>
    public void Add(Mesh mesh, Matrix4x4 localToWorld, Color tint, List<int> triangles)
    {
        if (triangles.Count == 0) return;
        _parts.Add(new Part(mesh, localToWorld, tint, triangles));
    }

    /// <summary>
    /// The merged meshes. The merger is empty afterwards, unless <paramref name="keepParts"/>: then
    /// <see cref="TryBakeInPlace"/> can bake the same batch again later.
    /// </summary>
    public List<Mesh> Finish(bool keepParts = false)
    {
        _s = _scratch ??= new Scratch();
        _s.Clear();
        foreach (var part in _parts)
            if (part.Triangles == null) Bake(part.Mesh, part.World, part.Tint);
            else Bake(part.Mesh, part.World, part.Tint, part.Triangles);
        if (!keepParts) _parts.Clear();
        Flush();
        var result = new List<Mesh>(_done);
        _done.Clear();
        // The lists belong to the thread: a merger kept as a recipe must not hold a worker's copy alive.
        _s = null!;
        return result;
    }

    /// <summary>
    /// Lets this thread's scratch lists go. A worker that baked during a load would otherwise hold the largest
    /// batch's worth of lists for the rest of the game.
    /// </summary>
    public static void ReleaseThreadScratch() => _scratch = null;

    /// <summary>
    /// Bakes the kept parts again into this thread's scratch lists, which the view reads until the next bake on
    /// this thread: no arrays are made, so a batch let go for its distance comes back mid-game without garbage.
    /// False when the parts are cut by triangle or would not fit one mesh.
    /// </summary>
    public bool TryBakeInPlace(out MeshView view)
    {
        view = default;
        var vertices = 0;
        foreach (var part in _parts)
        {
            if (part.Triangles != null) return false;
            vertices += part.Mesh.Positions.Length;
        }
        if (vertices > MaxVertices) return false;
        _s = _scratch ??= new Scratch();
        _s.Clear();
        foreach (var part in _parts) Bake(part.Mesh, part.World, part.Tint);
        view = new MeshView(CollectionsMarshal.AsSpan(_s.Pos), CollectionsMarshal.AsSpan(_s.Nrm), CollectionsMarshal.AsSpan(_s.Uv),
            CollectionsMarshal.AsSpan(_s.Col), CollectionsMarshal.AsSpan(_s.Idx));
        _s = null!;
        return true;
    }

    /// <summary>
    /// A 64-bit key over what <see cref="Finish"/> would bake: equal keys bake equal meshes. Meshes are keyed
    /// by content once each, in <paramref name="meshKeys"/>, since one model is placed many times.
    /// </summary>
    public long ContentKey(Dictionary<Mesh, long> meshKeys)
    {
        var lo = new HashCode();
        var hi = new HashCode();
        hi.Add(_parts.Count);
        foreach (var part in _parts)
        {
            if (!meshKeys.TryGetValue(part.Mesh, out var mesh)) meshKeys[part.Mesh] = mesh = StaticBatcher.MeshKeyOf(part.Mesh);
            var item = (mesh, part.World, part.Tint, part.Triangles?.Count ?? -1);
            lo.Add(item);
            hi.Add(item);
            if (part.Triangles == null) continue;
            var triangles = MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(part.Triangles));
            lo.AddBytes(triangles);
            hi.AddBytes(triangles);
        }
        return ((long)hi.ToHashCode() << 32) | (uint)lo.ToHashCode();
    }

    private sealed class Scratch
    {
        public readonly List<Vector3> Pos = new();
        public readonly List<Vector3> Nrm = new();
        public readonly List<Vector2> Uv = new();
        public readonly List<Color> Col = new();
        public readonly List<int> Idx = new();
        public int[] Map = [];
        public int[] Stamp = [];
        public int Pass;

        public void Clear()
        {
            Pos.Clear();
            Nrm.Clear();
            Uv.Clear();
            Col.Clear();
            Idx.Clear();
        }
    }

    private readonly record struct Part(Mesh Mesh, Matrix4x4 World, Color Tint, List<int>? Triangles);

    private void Bake(Mesh mesh, Matrix4x4 localToWorld, Color tint)
    {
        if (mesh.Positions.Length > MaxVertices)
        {
            foreach (var piece in Split(mesh)) Bake(piece, localToWorld, tint);
            return;
        }
        var n = mesh.Positions.Length;
        if (_s.Pos.Count + n > MaxVertices) Flush();
        var baseIndex = _s.Pos.Count;
        var xf = new Placement(localToWorld);
        // Written in place rather than vertex by vertex: this loop is most of a scene's merge.
        var pos = Extend(_s.Pos, n);
        var nrm = Extend(_s.Nrm, n);
        var uv = Extend(_s.Uv, n);
        var col = Extend(_s.Col, n);
        var srcPos = mesh.Positions;
        var srcNrm = mesh.Normals;
        var srcUv = mesh.Uvs;
        var srcCol = mesh.Colors;
        for (var i = 0; i < pos.Length; i++)
        {
            pos[i] = Vector3.Transform(srcPos[i], xf.World);
            var nv = i < srcNrm.Length ? Vector3.TransformNormal(srcNrm[i], xf.Normal) : Vector3.UnitY;
            nrm[i] = nv.LengthSquared() > 1e-12f ? Vector3.Normalize(nv) : Vector3.UnitY;
            uv[i] = i < srcUv.Length ? srcUv[i] : Vector2.Zero;
            col[i] = (i < srcCol.Length ? srcCol[i] : Color.White) * tint;
        }
        var idx = GpuMesh.ValidIndices(mesh);
        var tri = Extend(_s.Idx, idx.Length / 3 * 3);
        for (var t = 0; t < tri.Length; t += 3)
        {
            tri[t] = baseIndex + idx[t];
            tri[t + 1] = baseIndex + idx[xf.Mirrored ? t + 2 : t + 1];
            tri[t + 2] = baseIndex + idx[xf.Mirrored ? t + 1 : t + 2];
        }
    }

    /// <summary>Grows a list by <paramref name="count"/> items and returns them to be written.</summary>
    private static Span<T> Extend<T>(List<T> list, int count)
    {
        var start = list.Count;
        CollectionsMarshal.SetCount(list, start + count);
        return CollectionsMarshal.AsSpan(list).Slice(start, count);
    }

    private void Bake(Mesh mesh, Matrix4x4 localToWorld, Color tint, List<int> triangles)
    {
        var xf = new Placement(localToWorld);
        var idx = GpuMesh.ValidIndices(mesh);
        // Where each source vertex went in the current output mesh, valid while its stamp matches this pass.
        if (_s.Map.Length < mesh.Positions.Length)
        {
            _s.Map = new int[mesh.Positions.Length];
            _s.Stamp = new int[mesh.Positions.Length];
        }
        var map = _s.Map;
        var stamp = _s.Stamp;
        var pass = ++_s.Pass;
        Span<int> v = stackalloc int[3];
        foreach (var t in triangles)
        {
            if (_s.Pos.Count + 3 > MaxVertices)
            {
                Flush();
                pass = ++_s.Pass;
            }
            for (var k = 0; k < 3; k++)
            {
                var src = idx[t + k];
                if (stamp[src] != pass)
                {
                    stamp[src] = pass;
                    map[src] = _s.Pos.Count;
                    AddVertex(mesh, src, xf, tint);
                }
                v[k] = map[src];
            }
            AddTriangle(v[0], v[1], v[2], xf.Mirrored);
        }
    }

    private void AddVertex(Mesh mesh, int i, in Placement xf, Color tint)
    {
        _s.Pos.Add(Vector3.Transform(mesh.Positions[i], xf.World));
        var n = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], xf.Normal) : Vector3.UnitY;
        _s.Nrm.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
        _s.Uv.Add(i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero);
        _s.Col.Add((i < mesh.Colors.Length ? mesh.Colors[i] : Color.White) * tint);
    }

    // A mirroring transform turns the winding inside out; swap to keep fronts facing out.
    private void AddTriangle(int a, int b, int c, bool mirrored)
    {
        _s.Idx.Add(a);
        _s.Idx.Add(mirrored ? c : b);
        _s.Idx.Add(mirrored ? b : c);
    }

    private readonly struct Placement(Matrix4x4 world)
    {
        public readonly Matrix4x4 World = world;
        public readonly Matrix4x4 Normal = NormalMatrix(world);
        public readonly bool Mirrored = world.GetDeterminant() < 0;
    }

    private void Flush()
    {
        if (_s.Pos.Count == 0) return;
        _done.Add(new Mesh($"{_name}#{_done.Count}", _s.Pos.ToArray(), _s.Nrm.ToArray(), _s.Uv.ToArray(), _s.Col.ToArray(),
            _s.Idx.ToArray()));
        _s.Clear();
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 m)
    {
        m.Translation = Vector3.Zero;
        return Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
    }

    /// <summary>Cuts an over-large mesh into pieces by triangle, each re-indexed from zero.</summary>
    public static IEnumerable<Mesh> Split(Mesh mesh)
    {
        var map = new Dictionary<int, int>();
        var pos = new List<Vector3>();
        var nrm = new List<Vector3>();
        var uv = new List<Vector2>();
        var col = new List<Color>();
        var idx = new List<int>();
        var part = 0;
        var indices = GpuMesh.ValidIndices(mesh);
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            if (pos.Count + 3 > MaxVertices)
            {
                yield return Piece();
                map.Clear();
                pos.Clear(); nrm.Clear(); uv.Clear(); col.Clear(); idx.Clear();
            }
            for (var k = 0; k < 3; k++)
            {
                var src = indices[t + k];
                if (!map.TryGetValue(src, out var dst))
                {
                    dst = pos.Count;
                    map[src] = dst;
                    pos.Add(mesh.Positions[src]);
                    nrm.Add(src < mesh.Normals.Length ? mesh.Normals[src] : Vector3.UnitY);
                    uv.Add(src < mesh.Uvs.Length ? mesh.Uvs[src] : Vector2.Zero);
                    col.Add(src < mesh.Colors.Length ? mesh.Colors[src] : Color.White);
                }
                idx.Add(dst);
            }
        }
        if (idx.Count > 0) yield return Piece();

        Mesh Piece() => new($"{mesh.Name}/{part++}", pos.ToArray(), nrm.ToArray(), uv.ToArray(), col.ToArray(), idx.ToArray());
    }
}

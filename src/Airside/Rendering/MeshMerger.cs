using System.Numerics;
using Airside.Engine;

namespace Airside.Rendering;

/// <summary>
/// Bakes many static meshes into a few world-space meshes: each part's transform goes into its positions and
/// normals, its material colour into its vertex colours. Output meshes stay under the 16-bit index limit.
/// </summary>
public sealed class MeshMerger
{
    /// <summary>Vertices one output mesh may hold (16-bit indices on the GPU).</summary>
    public const int MaxVertices = 65535;

    private readonly string _name;
    private readonly List<Mesh> _done = new();
    private readonly List<Vector3> _pos = new();
    private readonly List<Vector3> _nrm = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color> _col = new();
    private readonly List<int> _idx = new();

    [ThreadStatic] private static int[]? _mapScratch;
    [ThreadStatic] private static int[]? _stampScratch;
    [ThreadStatic] private static int _pass;

    private static int[] _map { get => _mapScratch ??= []; set => _mapScratch = value; }
    private static int[] _stamp { get => _stampScratch ??= []; set => _stampScratch = value; }

    public MeshMerger(string name) => _name = name;

    public int PartCount { get; private set; }

    /// <summary>Adds a mesh placed by <paramref name="localToWorld"/>, tinted by <paramref name="tint"/>.</summary>
    public void Add(Mesh mesh, Matrix4x4 localToWorld, Color tint)
    {
        if (mesh.Positions.Length == 0 || mesh.Indices.Length == 0) return;
        if (mesh.Positions.Length > MaxVertices)
        {
            foreach (var piece in Split(mesh)) Add(piece, localToWorld, tint);
            return;
        }
        if (_pos.Count + mesh.Positions.Length > MaxVertices) Flush();
        PartCount++;
        var baseIndex = _pos.Count;
        var xf = new Placement(localToWorld);
        for (var i = 0; i < mesh.Positions.Length; i++) AddVertex(mesh, i, xf, tint);
        var idx = GpuMesh.ValidIndices(mesh);
        for (var t = 0; t + 2 < idx.Length; t += 3)
            AddTriangle(baseIndex + idx[t], baseIndex + idx[t + 1], baseIndex + idx[t + 2], xf.Mirrored);
    }

    /// <summary>Adds only the listed triangles (by their first index) of a mesh, with just the vertices they use.</summary>
    public void Add(Mesh mesh, Matrix4x4 localToWorld, Color tint, List<int> triangles)
    {
        if (triangles.Count == 0) return;
        PartCount++;
        var xf = new Placement(localToWorld);
        var idx = GpuMesh.ValidIndices(mesh);
        // Where each source vertex went in the current output mesh, valid while its stamp matches this pass.
        if (_map.Length < mesh.Positions.Length)
        {
            _map = new int[mesh.Positions.Length];
            _stamp = new int[mesh.Positions.Length];
        }
        var map = _map;
        var stamp = _stamp;
        var pass = ++_pass;
        Span<int> v = stackalloc int[3];
        foreach (var t in triangles)
        {
            if (_pos.Count + 3 > MaxVertices)
            {
                Flush();
                pass = ++_pass;
            }
            for (var k = 0; k < 3; k++)
            {
                var src = idx[t + k];
                if (stamp[src] != pass)
                {
                    stamp[src] = pass;
                    map[src] = _pos.Count;
                    AddVertex(mesh, src, xf, tint);
                }
                v[k] = map[src];
            }
            AddTriangle(v[0], v[1], v[2], xf.Mirrored);
        }
    }

    private void AddVertex(Mesh mesh, int i, in Placement xf, Color tint)
    {
        _pos.Add(Vector3.Transform(mesh.Positions[i], xf.World));
        var n = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], xf.Normal) : Vector3.UnitY;
        _nrm.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
        _uv.Add(i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero);
        _col.Add((i < mesh.Colors.Length ? mesh.Colors[i] : Color.White) * tint);
    }

    // A mirroring transform turns the winding inside out; swap to keep fronts facing out.
    private void AddTriangle(int a, int b, int c, bool mirrored)
    {
        _idx.Add(a);
        _idx.Add(mirrored ? c : b);
        _idx.Add(mirrored ? b : c);
    }

    private readonly struct Placement(Matrix4x4 world)
    {
        public readonly Matrix4x4 World = world;
        public readonly Matrix4x4 Normal = NormalMatrix(world);
        public readonly bool Mirrored = world.GetDeterminant() < 0;
    }

    /// <summary>The merged meshes; the merger is empty afterwards.</summary>
    public List<Mesh> Finish()
    {
        Flush();
        var result = new List<Mesh>(_done);
        _done.Clear();
        PartCount = 0;
        return result;
    }

    private void Flush()
    {
        if (_pos.Count == 0) return;
        _done.Add(new Mesh($"{_name}#{_done.Count}", _pos.ToArray(), _nrm.ToArray(), _uv.ToArray(), _col.ToArray(),
            _idx.ToArray()));
        _pos.Clear();
        _nrm.Clear();
        _uv.Clear();
        _col.Clear();
        _idx.Clear();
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

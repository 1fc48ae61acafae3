using System.Numerics;

namespace Airside.Engine;

/// <summary>
/// Appends parts (primitives or other meshes) with a local transform and a vertex colour into one mesh, so a
/// whole model draws as a single vertex-coloured mesh.
/// </summary>
/// <remarks>
/// Winding: every triangle's indices (a, b, c) are ordered so that Cross(b - a, c - a) points out of its front
/// face. Seen from the front in the engine's left-handed frame that is clockwise. A host that mirrors X to draw
/// in a right-handed API sees the same triangles clockwise on screen, so it must cull the other face (or reverse
/// each triangle) to keep these faces. Parts added with a mirroring transform are re-wound here, so the rule
/// holds for the merged mesh too.
/// </remarks>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();
    private readonly bool _counting;
    private int _vertexCount;
    private int _indexCount;

    public MeshBuilder() { }

    private MeshBuilder(bool counting) => _counting = counting;

    /// <summary>
    /// A builder that only counts what is added, for a world nothing draws: the model keeps its parts and
    /// layers, and its mesh is empty.
    /// </summary>
    public static MeshBuilder Counting() => new(counting: true);

    /// <summary>True for a builder made by <see cref="Counting"/>: what is added is only counted.</summary>
    public bool IsCounting => _counting;

    public int VertexCount => _counting ? _vertexCount : _positions.Count;
    public int TriangleCount => (_counting ? _indexCount : _indices.Count) / 3;

    /// <summary>Adds one vertex as given and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        if (_counting) return _vertexCount++;
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(color);
        return _positions.Count - 1;
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv) => AddVertex(position, normal, uv, Color.White);

    /// <summary>Adds a triangle, re-ordered if needed so its front faces the way its vertex normals point.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        if (_counting)
        {
            _indexCount += 3;
            return;
        }
        var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        var hint = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(face, hint) < 0) (b, c) = (c, b);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds a quad a-b-c-d (corners in order around it) as two triangles.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Adds a flat quad with its own four vertices facing <paramref name="normal"/>.</summary>
    public void AddFlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color color)
    {
        var i = AddVertex(a, normal, new Vector2(0, 0), color);
        AddVertex(b, normal, new Vector2(1, 0), color);
        AddVertex(c, normal, new Vector2(1, 1), color);
        AddVertex(d, normal, new Vector2(0, 1), color);
        AddQuad(i, i + 1, i + 2, i + 3);
    }

    /// <summary>Appends a mesh transformed by <paramref name="transform"/>, its vertex colours multiplied by <paramref name="color"/>.</summary>
    public MeshBuilder Add(Mesh part, Matrix4x4 transform, Color color)
    {
        if (_counting) return Count(part.Positions.Length, part.Indices.Length);
        var start = _positions.Count;
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (var i = 0; i < part.Positions.Length; i++)
        {
            _positions.Add(Vector3.Transform(part.Positions[i], transform));
            var n = Vector3.TransformNormal(part.Normals[i], normalMatrix);
            _normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
            _uvs.Add(part.Uvs[i]);
            _colors.Add(part.Colors[i] * color);
        }
        var mirrored = transform.GetDeterminant() < 0;
        var idx = part.Indices;
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            _indices.Add(start + idx[i]);
            _indices.Add(start + (mirrored ? idx[i + 2] : idx[i + 1]));
            _indices.Add(start + (mirrored ? idx[i + 1] : idx[i + 2]));
        }
        return this;
    }

    /// <summary>Appends a part turned inside out (normals and winding reversed), for interiors seen from within.</summary>
    public MeshBuilder AddInsideOut(Mesh part, Matrix4x4 transform, Color color)
    {
        if (_counting) return Count(part.Positions.Length, part.Indices.Length);
        var flipped = new int[part.Indices.Length];
        for (var i = 0; i + 2 < flipped.Length; i += 3)
        {
            flipped[i] = part.Indices[i];
            flipped[i + 1] = part.Indices[i + 2];
            flipped[i + 2] = part.Indices[i + 1];
        }
        var normals = new Vector3[part.Normals.Length];
        for (var i = 0; i < normals.Length; i++) normals[i] = -part.Normals[i];
        return Add(new Mesh(part.Name, part.Positions, normals, part.Uvs, part.Colors, flipped), transform, color);
    }

    public MeshBuilder Add(Mesh part, Vector3 position, Color color) =>
        Add(part, Matrix4x4.CreateTranslation(position), color);

    /// <summary>Appends a part rotated by Euler angles in degrees (Z, then X, then Y) and then moved.</summary>
    public MeshBuilder Add(Mesh part, Vector3 position, Vector3 eulerDegrees, Color color) =>
        Add(part, Compose(position, MathUtil.FromEuler(eulerDegrees), Vector3.One), color);

    public MeshBuilder Add(Mesh part, Vector3 position, Quaternion rotation, Vector3 scale, Color color) =>
        Add(part, Compose(position, rotation, scale), color);

    /// <summary>Appends everything another builder holds.</summary>
    public MeshBuilder Add(MeshBuilder other, Matrix4x4 transform, Color color) =>
        _counting ? Count(other.VertexCount, other.TriangleCount * 3) : Add(other.ToMesh("part"), transform, color);

    private MeshBuilder Count(int vertices, int indices)
    {
        _vertexCount += vertices;
        _indexCount += indices - indices % 3;
        return this;
    }

    public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale) =>
        VectorCalls.Compose(scale, rotation, position);

    public void Clear()
    {
        _vertexCount = 0;
        _indexCount = 0;
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    public Mesh ToMesh(string name) => _counting
        ? new(name, [], [], [], [], [])
        : new(name, _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _colors.ToArray(), _indices.ToArray());
}

using Airside.Engine;
using RlMesh = Raylib_cs.Mesh;

namespace Airside.Rendering;

/// <summary>Copies engine meshes into GPU buffers through Raylib; over-large meshes become several parts.</summary>
public static unsafe class GpuMesh
{
    /// <summary>Bytes of vertex and index buffers uploaded since start, less those unloaded: the driver's share of memory.</summary>
    public static long LiveBytes { get; private set; }

    /// <summary>Unloads a mesh uploaded here and takes its buffers off <see cref="LiveBytes"/>.</summary>
    public static void Unload(RlMesh m)
    {
        LiveBytes -= BufferBytes(m);
        Raylib_cs.Raylib.UnloadMesh(m);
    }

    private static long BufferBytes(RlMesh m) => m.VertexCount * 36L + m.TriangleCount * 6L;

    public static List<RlMesh> Upload(Mesh mesh)
    {
        var parts = new List<RlMesh>();
        if (mesh.Positions.Length > MeshMerger.MaxVertices)
        {
            foreach (var piece in MeshMerger.Split(mesh)) parts.Add(UploadOne(piece));
            return parts;
        }
        if (mesh.Positions.Length > 0 && mesh.Indices.Length >= 3) parts.Add(UploadOne(mesh));
        return parts;
    }

    /// <summary>Triangles whose indices point past the vertices are dropped, so a bad mesh shows holes, not a crash.</summary>
    public static int[] ValidIndices(Mesh mesh)
    {
        var idx = mesh.Indices;
        var n = mesh.Positions.Length;
        var whole = idx.Length / 3 * 3;
        var ok = whole == idx.Length;
        for (var i = 0; i < whole && ok; i++) ok = (uint)idx[i] < (uint)n;
        if (ok) return idx;
        var kept = new List<int>(whole);
        for (var t = 0; t < whole; t += 3)
            if ((uint)idx[t] < (uint)n && (uint)idx[t + 1] < (uint)n && (uint)idx[t + 2] < (uint)n)
                kept.AddRange([idx[t], idx[t + 1], idx[t + 2]]);
        return kept.ToArray();
    }

    private static RlMesh UploadOne(Mesh mesh)
    {
        var n = mesh.Positions.Length;
        var indices = ValidIndices(mesh);
        var flip = Winding.NeedsFlip(mesh);
        var m = new RlMesh
        {
            VertexCount = n,
            TriangleCount = indices.Length / 3,
            Vertices = Alloc<float>(n * 3),
            Normals = Alloc<float>(n * 3),
            TexCoords = Alloc<float>(n * 2),
            Colors = Alloc<byte>(n * 4),
            Indices = Alloc<ushort>(indices.Length),
        };
        for (var i = 0; i < n; i++)
        {
            var p = mesh.Positions[i];
            m.Vertices[i * 3] = p.X;
            m.Vertices[i * 3 + 1] = p.Y;
            m.Vertices[i * 3 + 2] = p.Z;
            var nv = i < mesh.Normals.Length ? mesh.Normals[i] : System.Numerics.Vector3.UnitY;
            m.Normals[i * 3] = nv.X;
            m.Normals[i * 3 + 1] = nv.Y;
            m.Normals[i * 3 + 2] = nv.Z;
            var uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : System.Numerics.Vector2.Zero;
            m.TexCoords[i * 2] = uv.X;
            m.TexCoords[i * 2 + 1] = uv.Y;
            var c = i < mesh.Colors.Length ? mesh.Colors[i] : Color.White;
            m.Colors[i * 4] = ToByte(c.R);
            m.Colors[i * 4 + 1] = ToByte(c.G);
            m.Colors[i * 4 + 2] = ToByte(c.B);
            m.Colors[i * 4 + 3] = ToByte(c.A);
        }
        for (var t = 0; t < m.TriangleCount; t++)
        {
            var s = t * 3;
            m.Indices[s] = (ushort)indices[s];
            m.Indices[s + 1] = (ushort)indices[flip ? s + 2 : s + 1];
            m.Indices[s + 2] = (ushort)indices[flip ? s + 1 : s + 2];
        }
        Raylib_cs.Raylib.UploadMesh(ref m, false);
        LiveBytes += BufferBytes(m);
        FreeCpuCopy(ref m);
        return m;
    }

    /// <summary>
    /// Drops Raylib's CPU-side copy of a mesh once it is on the GPU: nothing reads it after the upload. The
    /// indices stay, as Raylib draws indexed only while it still has them.
    /// </summary>
    private static void FreeCpuCopy(ref RlMesh m)
    {
        Raylib_cs.Raylib.MemFree(m.Vertices);
        Raylib_cs.Raylib.MemFree(m.Normals);
        Raylib_cs.Raylib.MemFree(m.TexCoords);
        Raylib_cs.Raylib.MemFree(m.Colors);
        m.Vertices = null;
        m.Normals = null;
        m.TexCoords = null;
        m.Colors = null;
    }

    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    // Raylib frees these with its own allocator when the mesh is unloaded.
    private static T* Alloc<T>(int count) where T : unmanaged =>
        (T*)Raylib_cs.Raylib.MemAlloc((uint)(Math.Max(count, 1) * sizeof(T)));
}

using System.Buffers;
using System.Numerics;
using Airside.Engine;
using Raylib_cs;
using Mesh = Airside.Engine.Mesh;
using Color = Airside.Engine.Color;
using RlMesh = Raylib_cs.Mesh;

namespace Airside.Rendering;

/// <summary>
/// Copies engine meshes into GPU buffers; over-large meshes become several parts. Nothing stays on the CPU: a
/// software renderer keeps its own copy of every buffer in main memory, so a copy of ours would be a third.
/// </summary>
public static unsafe class GpuMesh
{
    // Buffer slots Raylib's mesh unloading walks (raylib 5.5 has 9); the rest stay zero.
    private const int VboSlots = 16;
    private const int GlByte = 0x1400;
    private const int GlUnsignedByte = 0x1401;
    private const int GlFloat = 0x1406;

    /// <summary>Bytes of vertex and index buffers uploaded since start, less those unloaded: the driver's share of memory.</summary>
    public static long LiveBytes { get; private set; }

    /// <summary>Unloads a mesh uploaded here and takes its buffers off <see cref="LiveBytes"/>.</summary>
    public static void Unload(RlMesh m)
    {
        LiveBytes -= BufferBytes(m);
        Raylib.UnloadMesh(m);
    }

    /// <summary>Positions as floats, normals and colours as bytes, texture coordinates only where a texture reads them.</summary>
    private static long BufferBytes(RlMesh m) =>
        m.VertexCount * (12L + 4 + 4 + (m.VboId[RlMesh.VboIdIndexTexCoords] != 0 ? 8 : 0)) + m.TriangleCount * 6L;

    /// <param name="textured">
    /// Keep the texture coordinates. Without a texture the shader never reads them; the coordinates then come from
    /// the vertex attribute's constant default.
    /// </param>
    public static List<RlMesh> Upload(Mesh mesh, bool textured = true)
    {
        var parts = new List<RlMesh>();
        if (mesh.Positions.Length > MeshMerger.MaxVertices)
        {
            foreach (var piece in MeshMerger.Split(mesh)) parts.Add(UploadOne(piece, textured));
            return parts;
        }
        if (mesh.Positions.Length > 0 && mesh.Indices.Length >= 3) parts.Add(UploadOne(mesh, textured));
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

    private static RlMesh UploadOne(Mesh mesh, bool textured)
    {
        var view = new MeshView(mesh.Positions, mesh.Normals, mesh.Uvs, mesh.Colors, ValidIndices(mesh));
        return UploadOne(view, Winding.NeedsFlip(mesh), textured);
    }

    /// <summary>
    /// One mesh straight from spans, its indices already checked and under the 16-bit limit: a batch baked again
    /// into scratch lists goes up without arrays of its own.
    /// </summary>
    public static RlMesh Upload(in MeshView mesh, bool textured) => UploadOne(mesh, Winding.NeedsFlip(mesh), textured);

    private static RlMesh UploadOne(in MeshView mesh, bool flip, bool textured)
    {
        var n = mesh.Positions.Length;
        var indices = mesh.Indices;
        var m = new RlMesh
        {
            VertexCount = n,
            TriangleCount = indices.Length / 3,
            VboId = Alloc<uint>(VboSlots),
            // Raylib draws indexed only while this is set; one entry stands in for the copy on the GPU.
            Indices = Alloc<ushort>(1),
        };
        m.VaoId = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(m.VaoId);
        var scratch = ArrayPool<byte>.Shared.Rent(n * 12);
        try
        {
            m.VboId[RlMesh.VboIdIndexVertices] = Attribute(scratch, Positions(mesh, scratch), 0, 3, GlFloat, false);
            if (textured) m.VboId[RlMesh.VboIdIndexTexCoords] = Attribute(scratch, Uvs(mesh, scratch), 1, 2, GlFloat, false);
            m.VboId[RlMesh.VboIdIndexNormals] = Attribute(scratch, Normals(mesh, scratch), 2, 4, GlByte, true);
            m.VboId[RlMesh.VboIdIndexColors] = Attribute(scratch, Colors(mesh, scratch), 3, 4, GlUnsignedByte, true);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(scratch);
        }
        m.VboId[RlMesh.VboIdIndexIndices] = Triangles(indices, flip);
        Rlgl.DisableVertexArray();
        LiveBytes += BufferBytes(m);
        return m;
    }

    private static uint Attribute(byte[] data, int bytes, uint location, int size, int type, bool normalized, int stride = 0)
    {
        uint id;
        fixed (byte* p = data) id = Rlgl.LoadVertexBuffer(p, bytes, false);
        Rlgl.SetVertexAttribute(location, size, type, normalized, stride, 0);
        Rlgl.EnableVertexAttribute(location);
        return id;
    }

    private static int Positions(in MeshView mesh, byte[] into)
    {
        var o = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, Vector3>(into.AsSpan());
        mesh.Positions.CopyTo(o);
        return mesh.Positions.Length * 12;
    }

    private static int Uvs(in MeshView mesh, byte[] into)
    {
        var o = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, Vector2>(into.AsSpan());
        for (var i = 0; i < mesh.Positions.Length; i++) o[i] = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero;
        return mesh.Positions.Length * 8;
    }

    // Signed bytes, padded to four: the shader normalises, and a byte's step is far below a visible shading change.
    private static int Normals(in MeshView mesh, byte[] into)
    {
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var nv = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
            into[i * 4] = (byte)ToSigned(nv.X);
            into[i * 4 + 1] = (byte)ToSigned(nv.Y);
            into[i * 4 + 2] = (byte)ToSigned(nv.Z);
            into[i * 4 + 3] = 0;
        }
        return mesh.Positions.Length * 4;
    }

    private static int Colors(in MeshView mesh, byte[] into)
    {
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var c = i < mesh.Colors.Length ? mesh.Colors[i] : Color.White;
            into[i * 4] = ToByte(c.R);
            into[i * 4 + 1] = ToByte(c.G);
            into[i * 4 + 2] = ToByte(c.B);
            into[i * 4 + 3] = ToByte(c.A);
        }
        return mesh.Positions.Length * 4;
    }

    private static uint Triangles(ReadOnlySpan<int> indices, bool flip)
    {
        var tri = ArrayPool<ushort>.Shared.Rent(Math.Max(indices.Length, 1));
        try
        {
            for (var s = 0; s + 2 < indices.Length; s += 3)
            {
                tri[s] = (ushort)indices[s];
                tri[s + 1] = (ushort)indices[flip ? s + 2 : s + 1];
                tri[s + 2] = (ushort)indices[flip ? s + 1 : s + 2];
            }
            fixed (ushort* p = tri) return Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        }
        finally
        {
            ArrayPool<ushort>.Shared.Return(tri);
        }
    }

    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public static sbyte ToSigned(float v) => (sbyte)Math.Clamp((int)MathF.Round(v * 127f), -127, 127);

    // Raylib frees these with its own allocator when the mesh is unloaded; its allocator zeroes them.
    private static T* Alloc<T>(int count) where T : unmanaged =>
        (T*)Raylib.MemAlloc((uint)(Math.Max(count, 1) * sizeof(T)));
}

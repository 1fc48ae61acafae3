using System.Numerics;
using RlMesh = Raylib_cs.Mesh;

namespace Airside.Rendering;

/// <summary>
/// The parts of one moving object that share a surface, as one mesh in the object's own space. Texture
/// coordinates, colours and triangles are fixed when it is laid out; positions and normals follow the parts.
/// </summary>
public sealed class PartChunk(PartBatch owner, int[] parts, float[] radii, int[] triangles, Surface surface, bool casts,
    int vertexCount, int indexCount)
{
    /// <summary>The batch whose parts these are, and which of its parts (by index) the chunk holds, largest first.</summary>
    public PartBatch Owner { get; } = owner;
    public int[] Parts { get; } = parts;

    /// <summary>Each held part's radius, largest first, and the triangles of the first n parts at [n].</summary>
    public float[] Radii { get; } = radii;
    public int[] TrianglesUpTo { get; } = triangles;

    /// <summary>Triangles of the parts whose radius is at least <paramref name="radius"/>: the ones worth drawing from afar.</summary>
    public int TrianglesOfPartsAbove(float radius)
    {
        var n = 0;
        while (n < Radii.Length && Radii[n] >= radius) n++;
        return TrianglesUpTo[n];
    }

    public Surface Surface { get; } = surface;
    public bool CastsShadow { get; } = casts;
    public int VertexCount { get; } = vertexCount;

    public float[] Positions { get; } = new float[vertexCount * 3];
    public float[] Normals { get; } = new float[vertexCount * 3];
    public float[] TexCoords { get; } = new float[vertexCount * 2];
    public byte[] Colors { get; } = new byte[vertexCount * 4];
    public ushort[] Indices { get; } = new ushort[indexCount];

    /// <summary>Vertices rewritten since the GPU copy was last brought up to date: [first, end).</summary>
    public int DirtyFirst { get; private set; } = int.MaxValue;
    public int DirtyEnd { get; private set; }
    public bool IsDirty => DirtyEnd > DirtyFirst;

    /// <summary>Goes up whenever the parts' pose changes, so a still shadow map knows to redraw.</summary>
    public int Version { get; private set; }

    /// <summary>Some parts moved and their vertices wait to be written, which happens only if the chunk is drawn.</summary>
    public bool Pending { get; private set; }

    /// <summary>Box around the shown parts in the object's space; empty while every part is hidden.</summary>
    public Vector3 Min { get; private set; }
    public Vector3 Max { get; private set; }
    public int ShownParts { get; private set; }

    /// <summary>0 for the parts as modelled; 1 for the <see cref="Coarse"/> copy drawn when the model is small on screen.</summary>
    public int Tier { get; init; }
    public PartChunk? Coarse { get; set; }

    /// <summary>This chunk's GPU copy, kept by the renderer.</summary>
    public RlMesh Mesh { get; set; }
    public bool Uploaded { get; set; }

    /// <summary>What the chunk's render item draws this frame: its own mesh or its coarse copy's, cut short from afar.</summary>
    public List<RlMesh> Drawn { get; } = new(1);

    public void MarkMoved()
    {
        Pending = true;
        Version++;
    }

    public void MarkWritten() => Pending = false;

    public void MarkDirty(int first, int count)
    {
        DirtyFirst = Math.Min(DirtyFirst, first);
        DirtyEnd = Math.Max(DirtyEnd, first + count);
    }

    public void ClearDirty()
    {
        DirtyFirst = int.MaxValue;
        DirtyEnd = 0;
    }

    public void BeginBounds()
    {
        Min = new Vector3(float.MaxValue);
        Max = new Vector3(float.MinValue);
        ShownParts = 0;
    }

    public void AddBounds(Vector3 min, Vector3 max)
    {
        Min = Vector3.Min(Min, min);
        Max = Vector3.Max(Max, max);
        ShownParts++;
    }
}

using System.Numerics;

namespace Airside.Engine;

/// <summary>
/// Meshes of simple shapes in metres, centred on the origin unless said otherwise, white vertex colours, and
/// wound as <see cref="MeshBuilder"/> describes (Cross(b - a, c - a) points out of the front face). Tint and
/// place them by appending them to a <see cref="MeshBuilder"/>.
/// </summary>
public static partial class Primitives
{
    /// <summary>A box with flat faces.</summary>
    public static Mesh Box(Vector3 size)
    {
        var b = Rent();
        AppendBox(b, size);
        return Finish(b, "Box");
    }

    /// <summary>Appends what <see cref="Box(Vector3)"/> makes to <paramref name="b"/>, white, at the origin.</summary>
    public static MeshBuilder AppendBox(MeshBuilder b, Vector3 size)
    {
        AddBox(b, size * 0.5f);
        return b;
    }

    public static Mesh Box(float x, float y, float z) => Box(new Vector3(x, y, z));

    /// <summary>A flat rectangle in the XZ plane facing +Y; uvs repeat every <paramref name="uvTile"/> metres (0: once).</summary>
    public static Mesh Plane(float sizeX, float sizeZ, float uvTile = 0f)
    {
        var b = Rent();
        var hx = sizeX * 0.5f;
        var hz = sizeZ * 0.5f;
        var u = uvTile > 0 ? sizeX / uvTile : 1f;
        var v = uvTile > 0 ? sizeZ / uvTile : 1f;
        var n = Vector3.UnitY;
        var i = b.AddVertex(new Vector3(-hx, 0, -hz), n, new Vector2(0, v));
        b.AddVertex(new Vector3(hx, 0, -hz), n, new Vector2(u, v));
        b.AddVertex(new Vector3(hx, 0, hz), n, new Vector2(u, 0));
        b.AddVertex(new Vector3(-hx, 0, hz), n, new Vector2(0, 0));
        b.AddQuad(i, i + 1, i + 2, i + 3);
        return Finish(b, "Plane");
    }

    /// <summary>An upright rectangle in the XY plane facing -Z (towards a viewer in front of a +Z-facing model).</summary>
    public static Mesh Quad(float width, float height, bool doubleSided = false)
    {
        var b = Rent();
        var hx = width * 0.5f;
        var hy = height * 0.5f;
        AddQuadFace(b, new Vector3(-hx, -hy, 0), new Vector3(hx, -hy, 0), new Vector3(hx, hy, 0), new Vector3(-hx, hy, 0), -Vector3.UnitZ);
        if (doubleSided)
            AddQuadFace(b, new Vector3(-hx, -hy, 0), new Vector3(hx, -hy, 0), new Vector3(hx, hy, 0), new Vector3(-hx, hy, 0), Vector3.UnitZ);
        return Finish(b, "Quad");
    }

    /// <summary>
    /// A ramp: full-size base, full height at the back (-Z) sloping down to nothing at the front (+Z).
    /// Rotate it for windscreens, ramps and roofs.
    /// </summary>
    public static Mesh Wedge(Vector3 size)
    {
        var b = Rent();
        var h = size * 0.5f;
        var p000 = new Vector3(-h.X, -h.Y, -h.Z);
        var p100 = new Vector3(h.X, -h.Y, -h.Z);
        var p001 = new Vector3(-h.X, -h.Y, h.Z);
        var p101 = new Vector3(h.X, -h.Y, h.Z);
        var p010 = new Vector3(-h.X, h.Y, -h.Z);
        var p110 = new Vector3(h.X, h.Y, -h.Z);
        AddQuadFace(b, p000, p100, p101, p001, -Vector3.UnitY);
        AddQuadFace(b, p000, p100, p110, p010, -Vector3.UnitZ);
        var slope = Vector3.Normalize(new Vector3(0, size.Z, size.Y));
        AddQuadFace(b, p010, p110, p101, p001, slope);
        AddTriFace(b, p000, p001, p010, -Vector3.UnitX);
        AddTriFace(b, p100, p101, p110, Vector3.UnitX);
        return Finish(b, "Wedge");
    }

    /// <summary>
    /// A box whose top face is smaller than its base (sizes in X and Z) and shifted along Z by
    /// <paramref name="topShiftZ"/>: car cabins, roofs, tower tops. Base at y = -height/2.
    /// </summary>
    public static Mesh TaperedBox(Vector2 bottom, Vector2 top, float height, float topShiftZ = 0f)
    {
        var b = Rent();
        var hy = height * 0.5f;
        Vector3 B(float sx, float sz) => new(sx * bottom.X * 0.5f, -hy, sz * bottom.Y * 0.5f);
        Vector3 T(float sx, float sz) => new(sx * top.X * 0.5f, hy, sz * top.Y * 0.5f + topShiftZ);
        AddQuadFace(b, B(-1, -1), B(1, -1), B(1, 1), B(-1, 1), -Vector3.UnitY);
        AddQuadFace(b, T(-1, -1), T(1, -1), T(1, 1), T(-1, 1), Vector3.UnitY);
        AddSlantedFace(b, B(-1, 1), B(1, 1), T(1, 1), T(-1, 1), Vector3.UnitZ);
        AddSlantedFace(b, B(-1, -1), B(1, -1), T(1, -1), T(-1, -1), -Vector3.UnitZ);
        AddSlantedFace(b, B(1, -1), B(1, 1), T(1, 1), T(1, -1), Vector3.UnitX);
        AddSlantedFace(b, B(-1, -1), B(-1, 1), T(-1, 1), T(-1, -1), -Vector3.UnitX);
        return Finish(b, "TaperedBox");
    }

    /// <summary>A planar quad whose normal is worked out from its corners, turned toward <paramref name="outward"/>.</summary>
    private static void AddSlantedFace(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 outward)
    {
        var n = Vector3.Cross(p2 - p0, p1 - p3);
        if (n.LengthSquared() < 1e-12f) n = outward;
        n = Vector3.Normalize(n);
        if (Vector3.Dot(n, outward) < 0) n = -n;
        AddQuadFace(b, p0, p1, p2, p3, n);
    }

    /// <summary>A box whose twelve edges are cut at 45 degrees by <paramref name="bevel"/> metres: reads as rounded in low poly.</summary>
    public static Mesh BeveledBox(Vector3 size, float bevel)
    {
        var b = Rent();
        AppendBeveledBox(b, size, bevel);
        return Finish(b, "BeveledBox");
    }

    /// <summary>Appends what <see cref="BeveledBox"/> makes to <paramref name="b"/>, white, at the origin.</summary>
    public static MeshBuilder AppendBeveledBox(MeshBuilder b, Vector3 size, float bevel)
    {
        var h = size * 0.5f;
        bevel = Math.Clamp(bevel, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.99f);
        var inner = h - new Vector3(bevel);
        // Each face is the inner box face pushed out by the bevel; edges and corners join neighbouring faces.
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes) AddBeveledFace(b, n, inner, bevel);
        for (var sx = -1; sx <= 1; sx += 2)
        for (var sy = -1; sy <= 1; sy += 2)
        for (var sz = -1; sz <= 1; sz += 2)
        {
            var c = new Vector3(sx * inner.X, sy * inner.Y, sz * inner.Z);
            AddTriFace(b, c + new Vector3(sx * bevel, 0, 0), c + new Vector3(0, sy * bevel, 0), c + new Vector3(0, 0, sz * bevel),
                Vector3.Normalize(new Vector3(sx, sy, sz)));
        }
        AddBevelEdges(b, inner, bevel);
        return b;
    }

    private static void AddBeveledFace(MeshBuilder b, Vector3 n, Vector3 inner, float bevel)
    {
        var (u, v) = FaceAxes(n);
        var cu = Vector3.Abs(u) * inner;
        var cv = Vector3.Abs(v) * inner;
        var centre = n * (Vector3.Dot(Vector3.Abs(n), inner) + bevel);
        var eu = u * (cu.X + cu.Y + cu.Z);
        var ev = v * (cv.X + cv.Y + cv.Z);
        AddQuadFace(b, centre - eu - ev, centre + eu - ev, centre + eu + ev, centre - eu + ev, n);
    }

    private static void AddBevelEdges(MeshBuilder b, Vector3 inner, float bevel)
    {
        // One chamfer strip per edge, running along the axis the edge follows.
        for (var axis = 0; axis < 3; axis++)
        for (var s1 = -1; s1 <= 1; s1 += 2)
        for (var s2 = -1; s2 <= 1; s2 += 2)
        {
            var a1 = (axis + 1) % 3;
            var a2 = (axis + 2) % 3;
            var d1 = Axis(a1) * s1;
            var d2 = Axis(a2) * s2;
            var mid = d1 * Comp(inner, a1) + d2 * Comp(inner, a2);
            var along = Axis(axis) * Comp(inner, axis);
            var n = Vector3.Normalize(d1 + d2);
            AddQuadFace(b, mid - along + d1 * bevel, mid + along + d1 * bevel, mid + along + d2 * bevel, mid - along + d2 * bevel, n);
        }
    }

    private static Vector3 Axis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;

    private static float Comp(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    internal static void AddBox(MeshBuilder b, Vector3 h)
    {
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            var (u, v) = FaceAxes(n);
            var c = n * h;
            var eu = u * h;
            var ev = v * h;
            AddQuadFace(b, c - eu - ev, c + eu - ev, c + eu + ev, c - eu + ev, n);
        }
    }

    /// <summary>Two unit axes spanning the face with normal <paramref name="n"/>.</summary>
    private static (Vector3 U, Vector3 V) FaceAxes(Vector3 n)
    {
        if (MathF.Abs(n.Y) > 0.5f) return (Vector3.UnitX, Vector3.UnitZ);
        if (MathF.Abs(n.X) > 0.5f) return (Vector3.UnitZ, Vector3.UnitY);
        return (Vector3.UnitX, Vector3.UnitY);
    }

    internal static void AddQuadFace(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 n)
    {
        var i = b.AddVertex(p0, n, new Vector2(0, 1));
        b.AddVertex(p1, n, new Vector2(1, 1));
        b.AddVertex(p2, n, new Vector2(1, 0));
        b.AddVertex(p3, n, new Vector2(0, 0));
        b.AddQuad(i, i + 1, i + 2, i + 3);
    }

    internal static void AddTriFace(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 n)
    {
        var i = b.AddVertex(p0, n, new Vector2(0, 1));
        b.AddVertex(p1, n, new Vector2(1, 1));
        b.AddVertex(p2, n, new Vector2(0.5f, 0));
        b.AddTriangle(i, i + 1, i + 2);
    }
}

using System.Numerics;

namespace Airside.Engine;

public static partial class Primitives
{
    /// <summary>An upright cylinder along Y from -height/2 to +height/2, smooth sides, flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16, bool capped = true) =>
        Frustum(radius, radius, height, segments, capped, "Cylinder");

    /// <summary>Appends what <see cref="Cylinder"/> makes to <paramref name="b"/>, white, at the origin.</summary>
    public static MeshBuilder AppendCylinder(MeshBuilder b, float radius, float height, int segments = 16) =>
        AppendFrustum(b, radius, radius, height, segments);

    /// <summary>A cone along Y: base at -height/2, tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 16) =>
        Frustum(radius, 0f, height, segments, true, "Cone");

    /// <summary>A cylinder whose radius changes from bottom to top (both may differ; either may be 0).</summary>
    public static Mesh Frustum(float bottomRadius, float topRadius, float height, int segments = 16, bool capped = true, string name = "Frustum")
    {
        var b = Rent();
        AppendFrustum(b, bottomRadius, topRadius, height, segments, capped);
        return Finish(b, name);
    }

    /// <summary>Appends what <see cref="Frustum"/> makes to <paramref name="b"/>, white, at the origin.</summary>
    public static MeshBuilder AppendFrustum(MeshBuilder b, float bottomRadius, float topRadius, float height, int segments = 16, bool capped = true)
    {
        segments = Math.Max(3, segments);
        var start = b.VertexCount;
        var hy = height * 0.5f;
        var slope = bottomRadius - topRadius;
        for (var i = 0; i <= segments; i++)
        {
            var a = i * MathF.Tau / segments;
            var (s, c) = MathF.SinCos(a);
            var n = Vector3.Normalize(new Vector3(c * height, slope, s * height));
            var u = (float)i / segments;
            b.AddVertex(new Vector3(c * bottomRadius, -hy, s * bottomRadius), n, new Vector2(u, 1));
            b.AddVertex(new Vector3(c * topRadius, hy, s * topRadius), n, new Vector2(u, 0));
        }
        for (var i = 0; i < segments; i++)
        {
            var k = start + i * 2;
            if (topRadius > 0) b.AddTriangle(k + 1, k + 3, k + 2);
            if (bottomRadius > 0) b.AddTriangle(k, k + 1, k + 2);
        }
        if (capped)
        {
            if (topRadius > 0) AddDisc(b, hy, topRadius, segments, true);
            if (bottomRadius > 0) AddDisc(b, -hy, bottomRadius, segments, false);
        }
        return b;
    }

    /// <summary>A flat disc in the XZ plane facing +Y.</summary>
    public static Mesh Disc(float radius, int segments = 24)
    {
        var b = Rent();
        AddDisc(b, 0, radius, segments, true);
        return Finish(b, "Disc");
    }

    /// <summary>A flat ring (annulus) in the XZ plane facing +Y.</summary>
    public static Mesh Ring(float innerRadius, float outerRadius, int segments = 32)
    {
        segments = Math.Max(3, segments);
        var b = Rent();
        for (var i = 0; i <= segments; i++)
        {
            var (s, c) = MathF.SinCos(i * MathF.Tau / segments);
            var u = (float)i / segments;
            b.AddVertex(new Vector3(c * innerRadius, 0, s * innerRadius), Vector3.UnitY, new Vector2(u, 0));
            b.AddVertex(new Vector3(c * outerRadius, 0, s * outerRadius), Vector3.UnitY, new Vector2(u, 1));
        }
        for (var i = 0; i < segments; i++)
        {
            var k = i * 2;
            b.AddQuad(k, k + 1, k + 3, k + 2);
        }
        return Finish(b, "Ring");
    }

    /// <summary>A UV sphere.</summary>
    public static Mesh Sphere(float radius, int segments = 16, int rings = 10)
    {
        var b = Rent();
        AppendSphere(b, radius, segments, rings);
        return Finish(b, "Sphere");
    }

    /// <summary>Appends what <see cref="Sphere"/> makes to <paramref name="b"/>, white, at the origin.</summary>
    public static MeshBuilder AppendSphere(MeshBuilder b, float radius, int segments = 16, int rings = 10)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        AddSphereBand(b, radius, 0, segments, rings, 0, rings);
        return b;
    }

    /// <summary>An upright capsule of total height <paramref name="height"/> (at least twice the radius).</summary>
    public static Mesh Capsule(float radius, float height, int segments = 12, int rings = 8)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings / 2 * 2);
        var half = MathF.Max(0f, height * 0.5f - radius);
        var b = Rent();
        // The upper half-sphere is lifted by half the straight part, the lower one dropped; the band between
        // them is the straight side, which the two meeting rows of vertices form on their own.
        AddSphereBand(b, radius, half, segments, rings, 0, rings / 2);
        var start = b.VertexCount;
        AddSphereBand(b, radius, -half, segments, rings, rings / 2, rings);
        var top = start - (segments + 1);
        for (var i = 0; i < segments; i++) b.AddQuad(top + i, top + i + 1, start + i + 1, start + i);
        return Finish(b, "Capsule");
    }

    /// <summary>A torus around the Y axis: <paramref name="majorRadius"/> to the tube's centre, tube radius <paramref name="minorRadius"/>.</summary>
    public static Mesh Torus(float majorRadius, float minorRadius, int segments = 24, int sides = 8)
    {
        segments = Math.Max(3, segments);
        sides = Math.Max(3, sides);
        var b = Rent();
        for (var i = 0; i <= segments; i++)
        {
            var (s, c) = MathF.SinCos(i * MathF.Tau / segments);
            var radial = new Vector3(c, 0, s);
            for (var j = 0; j <= sides; j++)
            {
                var (ts, tc) = MathF.SinCos(j * MathF.Tau / sides);
                var n = radial * tc + Vector3.UnitY * ts;
                b.AddVertex(radial * majorRadius + n * minorRadius, n, new Vector2((float)i / segments, (float)j / sides));
            }
        }
        var row = sides + 1;
        for (var i = 0; i < segments; i++)
        for (var j = 0; j < sides; j++)
        {
            var k = i * row + j;
            b.AddQuad(k, k + 1, k + row + 1, k + row);
        }
        return Finish(b, "Torus");
    }

    private static void AddDisc(MeshBuilder b, float y, float radius, int segments, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        var centre = b.AddVertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        for (var i = 0; i <= segments; i++)
        {
            var (s, c) = MathF.SinCos(i * MathF.Tau / segments);
            b.AddVertex(new Vector3(c * radius, y, s * radius), n, new Vector2(0.5f + c * 0.5f, 0.5f + s * 0.5f));
        }
        for (var i = 0; i < segments; i++) b.AddTriangle(centre, centre + 1 + i, centre + 2 + i);
    }

    /// <summary>Rows <paramref name="fromRing"/>..<paramref name="toRing"/> of a UV sphere, shifted up by <paramref name="lift"/>.</summary>
    private static void AddSphereBand(MeshBuilder b, float radius, float lift, int segments, int rings, int fromRing, int toRing)
    {
        var start = b.VertexCount;
        for (var r = fromRing; r <= toRing; r++)
        {
            var (sp, cp) = MathF.SinCos(r * MathF.PI / rings);
            for (var i = 0; i <= segments; i++)
            {
                var (s, c) = MathF.SinCos(i * MathF.Tau / segments);
                var n = new Vector3(c * sp, cp, s * sp);
                b.AddVertex(n * radius + new Vector3(0, lift, 0), n, new Vector2((float)i / segments, (float)r / rings));
            }
        }
        var row = segments + 1;
        for (var r = 0; r < toRing - fromRing; r++)
        for (var i = 0; i < segments; i++)
        {
            var k = start + r * row + i;
            var ring = fromRing + r;
            if (ring > 0) b.AddTriangle(k, k + 1, k + row + 1);
            if (ring + 1 < rings) b.AddTriangle(k, k + row + 1, k + row);
        }
    }
}

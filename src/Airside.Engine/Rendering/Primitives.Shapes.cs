/*
 * Builds two solids from outlines: Loft skins a tube through ellipses strung along Z, and Prism
 * raises an XZ outline into a block. Both check their input, rent a builder, append vertices with
 * outward normals, and return it through Finish. Index order is not worked out here, because the
 * builder's AddTriangle turns a triangle to agree with its vertex normals, so a wrong normal also
 * turns the face. Caps get their own vertices, which keeps the rim a hard edge.
 */
using System.Numerics;

namespace Airside.Engine;

public static partial class Primitives
{
    /// <summary>
    /// A smooth body through elliptical sections ordered along Z, either way (fuselages, tanks, noses), capped
    /// flat at both ends where the section is not a point.
    /// </summary>
    public static Mesh Loft(IReadOnlyList<LoftSection> sections, int segments = 16, bool capped = true)
    {
        // Checked before Rent, so a rejected call takes no builder from the spare stack.
        if (sections.Count < 2) throw new ArgumentException("A loft needs at least two sections.", nameof(sections));
        segments = Math.Max(3, segments);
        var b = Rent();
        var row = segments + 1;
        for (var k = 0; k < sections.Count; k++)
        {
            var sec = sections[k];
            // Slopes come from the neighbours on both sides, or from one side at the ends. With Z
            // 0, 1, 3 and half widths 0, 1, 1, the middle section gets dw = 1/3 and the first gets
            // 1.
            var prev = sections[Math.Max(0, k - 1)];
            var next = sections[Math.Min(sections.Count - 1, k + 1)];
            var dz = next.Z - prev.Z;
            // Sections at nearly the same Z would otherwise divide by zero.
            if (MathF.Abs(dz) < 1e-4f) dz = 1e-4f;
            var dw = (next.HalfWidth - prev.HalfWidth) / dz;
            var dh = (next.HalfHeight - prev.HalfHeight) / dz;
            var dc = (next.CentreY - prev.CentreY) / dz;
            // The last column repeats the first position so that u can reach 1 at the seam.
            for (var i = 0; i <= segments; i++)
            {
                var (s, c) = MathF.SinCos(i * MathF.Tau / segments);
                var p = new Vector3(c * sec.HalfWidth, sec.CentreY + s * sec.HalfHeight, sec.Z);
                // The floor on the radii keeps this tangent from vanishing where a section is a
                // point, so a nose tip still gets a usable normal.
                var around = new Vector3(-s * MathF.Max(sec.HalfWidth, 1e-3f), c * MathF.Max(sec.HalfHeight, 1e-3f), 0);
                var along = new Vector3(c * dw, dc + s * dh, 1);
                var n = Vector3.Cross(around, along);
                if (Vector3.Dot(n, new Vector3(c, s, 0)) < 0) n = -n;
                n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : new Vector3(c, s, 0);
                b.AddVertex(p, n, new Vector2((float)i / segments, (float)k / (sections.Count - 1)));
            }
        }
        for (var k = 0; k + 1 < sections.Count; k++)
        for (var i = 0; i < segments; i++)
        {
            var a = k * row + i;
            b.AddQuad(a, a + 1, a + row + 1, a + row);
        }
        if (capped)
        {
            // Sections may run towards -Z, so the cap directions follow the order of the two ends.
            var forward = sections[^1].Z >= sections[0].Z ? Vector3.UnitZ : -Vector3.UnitZ;
            AddLoftCap(b, sections[0], segments, -forward);
            AddLoftCap(b, sections[^1], segments, forward);
        }
        return Finish(b, "Loft");
    }

    /// <summary>
    /// An upright prism from y = 0 to y = <paramref name="height"/> over an outline in the XZ plane (x, z). The
    /// outline must be star-shaped around its average point (any convex shape is), in either turning order.
    /// </summary>
    public static Mesh Prism(IReadOnlyList<Vector2> outline, float height)
    {
        if (outline.Count < 3) throw new ArgumentException("An outline needs at least three points.", nameof(outline));
        var b = Rent();
        var centre = Vector2.Zero;
        foreach (var p in outline) centre += p;
        centre /= outline.Count;
        AddFan(b, outline, centre, height, Vector3.UnitY);
        AddFan(b, outline, centre, 0f, -Vector3.UnitY);
        for (var i = 0; i < outline.Count; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Count];
            var edge = q - p;
            // The edge turned a quarter in XZ. Its side depends on the turning order, so it is
            // flipped away from the centre below.
            var n = new Vector3(edge.Y, 0, -edge.X);
            var mid = (p + q) * 0.5f - centre;
            if (Vector3.Dot(n, new Vector3(mid.X, 0, mid.Y)) < 0) n = -n;
            // Repeated points give an edge with no direction to normalise, so they get no wall.
            if (n.LengthSquared() < 1e-12f) continue;
            AddQuadFace(b, new Vector3(p.X, 0, p.Y), new Vector3(q.X, 0, q.Y), new Vector3(q.X, height, q.Y), new Vector3(p.X, height, p.Y),
                Vector3.Normalize(n));
        }
        return Finish(b, "Prism");
    }

    private static void AddFan(MeshBuilder b, IReadOnlyList<Vector2> outline, Vector2 centre, float y, Vector3 n)
    {
        var c = b.AddVertex(new Vector3(centre.X, y, centre.Y), n, new Vector2(0.5f, 0.5f));
        foreach (var p in outline) b.AddVertex(new Vector3(p.X, y, p.Y), n, new Vector2(p.X - centre.X, p.Y - centre.Y));
        // The outline's first point is not repeated, so the last triangle wraps back to it.
        for (var i = 0; i < outline.Count; i++) b.AddTriangle(c, c + 1 + i, c + 1 + (i + 1) % outline.Count);
    }

    private static void AddLoftCap(MeshBuilder b, LoftSection sec, int segments, Vector3 n)
    {
        // An end narrowed to a point or a line has no area to close.
        if (sec.HalfWidth < 1e-3f || sec.HalfHeight < 1e-3f) return;
        var c = b.AddVertex(new Vector3(0, sec.CentreY, sec.Z), n, new Vector2(0.5f, 0.5f));
        for (var i = 0; i <= segments; i++)
        {
            var (s, co) = MathF.SinCos(i * MathF.Tau / segments);
            b.AddVertex(new Vector3(co * sec.HalfWidth, sec.CentreY + s * sec.HalfHeight, sec.Z), n, new Vector2(0.5f + co * 0.5f, 0.5f + s * 0.5f));
        }
        // No wrap is needed, as the rim holds segments + 1 vertices.
        for (var i = 0; i < segments; i++) b.AddTriangle(c, c + 1 + i, c + 2 + i);
    }
}

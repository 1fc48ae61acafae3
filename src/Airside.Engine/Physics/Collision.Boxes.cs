/*
 * Tests pairs of oriented boxes by separating axes and builds their contact points. BoxesOverlap
 * answers only yes or no, while BoxBox looks for the axis with the least overlap and picks the
 * contact method from it. A face axis leads to FaceContact, which cuts one box's face down with
 * Clip and passes the result to Copy or Spread; an edge pair leads to EdgeContact, which yields a
 * single point. Separations are signed, negative when the boxes overlap, and are negated to become
 * depths.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

internal static partial class Collision
{
    // A face axis wins over an edge axis unless the edge separates clearly better: keeps resting boxes flat.
    private const float EdgeBias = 0.02f;
    /// <summary>
    /// A face of b must beat a face of a by this much, so near ties keep a as the reference box
    /// instead of switching on rounding.
    /// </summary>
    private const float FaceBias = 0.002f;

    /// <summary>
    /// Half the length of the box's shadow on the axis, which must have unit length for the result
    /// to compare with distances.
    /// </summary>
    private static float Project(in ColliderShape s, Vector3 axis) =>
        s.Half.X * MathF.Abs(Vector3.Dot(s.AxisX, axis)) +
        s.Half.Y * MathF.Abs(Vector3.Dot(s.AxisY, axis)) +
        s.Half.Z * MathF.Abs(Vector3.Dot(s.AxisZ, axis));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool BoxesOverlap(in ColliderShape a, in ColliderShape b)
    {
        var d = b.Center - a.Center;
        for (var i = 0; i < 3; i++)
        {
            var l = a.Axis(i);
            if (MathF.Abs(Vector3.Dot(d, l)) > a.HalfOf(i) + Project(b, l)) return false;
            l = b.Axis(i);
            if (MathF.Abs(Vector3.Dot(d, l)) > Project(a, l) + b.HalfOf(i)) return false;
        }
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            var l = Vector3.Cross(a.Axis(i), b.Axis(j));
            // Nearly parallel edges give a cross product too short to normalise, and the face axes
            // already cover that case.
            if (l.LengthSquared() < 1e-8f) continue;
            l = Vector3.Normalize(l);
            if (MathF.Abs(Vector3.Dot(d, l)) > Project(a, l) + Project(b, l)) return false;
        }
        return true;
    }

    /// <summary>Separating axes find the least-penetrating axis; a face axis then clips the other box's
    /// nearest face against it, an edge axis gives the closest points of the two edges.</summary>
    private static int BoxBox(in ColliderShape a, in ColliderShape b, float margin, Span<ManifoldPoint> pts, out Vector3 normal)
    {
        var d = b.Center - a.Center;
        var best = float.MinValue;
        var kind = 0; // 0: face of a, 1: face of b, 2: edge pair
        int axisA = 0, axisB = 0;
        normal = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            var l = a.Axis(i);
            var dl = Vector3.Dot(d, l);
            // Negative means overlap along this axis. The largest value over the axes is the
            // shallowest overlap, and a single gap beyond the margin proves there is no contact.
            var sep = MathF.Abs(dl) - (a.HalfOf(i) + Project(b, l));
            if (sep > margin) return 0;
            if (sep > best) { best = sep; kind = 0; axisA = i; normal = dl < 0 ? -l : l; }
        }
        for (var j = 0; j < 3; j++)
        {
            var l = b.Axis(j);
            var dl = Vector3.Dot(d, l);
            var sep = MathF.Abs(dl) - (Project(a, l) + b.HalfOf(j));
            if (sep > margin) return 0;
            if (sep > best + FaceBias) { best = sep; kind = 1; axisB = j; normal = dl < 0 ? -l : l; }
        }
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            var l = Vector3.Cross(a.Axis(i), b.Axis(j));
            var len = l.Length();
            if (len < 1e-3f) continue;
            l /= len;
            var dl = Vector3.Dot(d, l);
            var sep = MathF.Abs(dl) - (Project(a, l) + Project(b, l));
            if (sep > margin) return 0;
            // With the best face at -0.10, an edge pair must score above -0.08 to win.
            if (sep > best + EdgeBias) { best = sep; kind = 2; axisA = i; axisB = j; normal = dl < 0 ? -l : l; }
        }
        if (kind == 2) return EdgeContact(a, b, axisA, axisB, normal, best, pts);
        // FaceContact wants the reference box's outward normal, so b's face takes the negated one.
        // The out normal still points from a to b.
        return kind == 0
            ? FaceContact(a, axisA, normal, b, margin, pts)
            : FaceContact(b, axisB, -normal, a, margin, pts);
    }

    /// <summary>
    /// Takes the edge of each box that lies farthest towards the other and puts one point midway
    /// between their closest points. Depth comes from the axis test, not from the distance between
    /// those points.
    /// </summary>
    private static int EdgeContact(in ColliderShape a, in ColliderShape b, int i, int j, Vector3 n, float sep, Span<ManifoldPoint> pts)
    {
        var pa = SupportEdgeCentre(a, i, n);
        var pb = SupportEdgeCentre(b, j, -n);
        ClosestOnLines(pa, a.Axis(i), a.HalfOf(i), pb, b.Axis(j), b.HalfOf(j), out var ca, out var cb);
        pts[0] = new ManifoldPoint { Point = (ca + cb) * 0.5f, Depth = -sep };
        return 1;
    }

    /// <summary>
    /// Centre of the edge parallel to edgeAxis that lies farthest along dir, reached by stepping to
    /// the far face on the other two axes.
    /// </summary>
    private static Vector3 SupportEdgeCentre(in ColliderShape s, int edgeAxis, Vector3 dir)
    {
        var p = s.Center;
        for (var k = 0; k < 3; k++)
        {
            if (k == edgeAxis) continue;
            var ax = s.Axis(k);
            p += ax * (Vector3.Dot(ax, dir) < 0 ? -s.HalfOf(k) : s.HalfOf(k));
        }
        return p;
    }

    /// <summary>
    /// Closest points of two segments, each given by its centre, unit direction and half length.
    /// </summary>
    private static void ClosestOnLines(Vector3 p1, Vector3 d1, float h1, Vector3 p2, Vector3 d2, float h2, out Vector3 c1, out Vector3 c2)
    {
        var r = p1 - p2;
        var b = Vector3.Dot(d1, d2);
        var c = Vector3.Dot(d1, r);
        var f = Vector3.Dot(d2, r);
        var denom = 1f - b * b;
        // Parallel lines bring denom near zero and have no single closest pair, so the search
        // starts from the middle of the first segment.
        var s = denom > 1e-6f ? Math.Clamp((b * f - c) / denom, -h1, h1) : 0f;
        var t = Math.Clamp(b * s + f, -h2, h2);
        // Clamping may have moved t, so s is worked out again to match its final value.
        s = Math.Clamp(b * t - c, -h1, h1);
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>Clips the incident box's face against the reference face <paramref name="refAxis"/> whose
    /// outward normal is <paramref name="nRef"/>. Points are reported in the reference-first frame.</summary>
    private static int FaceContact(in ColliderShape reference, int refAxis, Vector3 nRef, in ColliderShape incident,
        float margin, Span<ManifoldPoint> pts)
    {
        var refCentre = reference.Center + nRef * reference.HalfOf(refAxis);
        var u1 = reference.Axis((refAxis + 1) % 3);
        var e1 = reference.HalfOf((refAxis + 1) % 3);
        var u2 = reference.Axis((refAxis + 2) % 3);
        var e2 = reference.HalfOf((refAxis + 2) % 3);

        // The incident face is the one that most nearly faces the reference face: the axis best
        // aligned with nRef, on the side that looks back against it.
        var m = 0;
        var bestDot = -1f;
        for (var k = 0; k < 3; k++)
        {
            var dk = MathF.Abs(Vector3.Dot(incident.Axis(k), nRef));
            if (dk > bestDot) { bestDot = dk; m = k; }
        }
        var am = incident.Axis(m);
        var incCentre = incident.Center + am * (Vector3.Dot(am, nRef) > 0 ? -incident.HalfOf(m) : incident.HalfOf(m));
        var v1 = incident.Axis((m + 1) % 3) * incident.HalfOf((m + 1) % 3);
        var v2 = incident.Axis((m + 2) % 3) * incident.HalfOf((m + 2) % 3);

        // Cutting a convex four-cornered face by four planes adds at most one corner per plane, so
        // eight entries are enough.
        Span<Vector3> poly = stackalloc Vector3[8];
        Span<Vector3> tmp = stackalloc Vector3[8];
        poly[0] = incCentre + v1 + v2;
        poly[1] = incCentre - v1 + v2;
        poly[2] = incCentre - v1 - v2;
        poly[3] = incCentre + v1 - v2;
        var count = 4;
        // The two buffers swap roles at each cut, so after the fourth the polygon is back in poly.
        count = Clip(poly, count, tmp, u1, Vector3.Dot(u1, refCentre) + e1);
        count = Clip(tmp, count, poly, -u1, -Vector3.Dot(u1, refCentre) + e1);
        count = Clip(poly, count, tmp, u2, Vector3.Dot(u2, refCentre) + e2);
        count = Clip(tmp, count, poly, -u2, -Vector3.Dot(u2, refCentre) + e2);

        Span<ManifoldPoint> found = stackalloc ManifoldPoint[8];
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var sep = Vector3.Dot(poly[i] - refCentre, nRef);
            if (sep > margin) continue;
            // The point goes halfway between the clipped corner and the reference plane: with sep
            // = -0.04 it moves 0.02 along nRef.
            found[n++] = new ManifoldPoint { Point = poly[i] - nRef * (sep * 0.5f), Depth = -sep };
        }
        return n <= MaxPoints ? Copy(found[..n], pts) : Spread(found[..n], u1, u2, pts);
    }

    /// <summary>Keeps the part of a polygon on the inner side of the plane dot(normal, p) = offset.</summary>
    private static int Clip(Span<Vector3> input, int count, Span<Vector3> output, Vector3 normal, float offset)
    {
        var n = 0;
        if (count == 0) return 0;
        var prev = input[count - 1];
        var prevDist = Vector3.Dot(normal, prev) - offset;
        for (var i = 0; i < count; i++)
        {
            var cur = input[i];
            var dist = Vector3.Dot(normal, cur) - offset;
            // The crossing point goes in before the current corner, which keeps the order round
            // the polygon. Distances 1 and -3 cut at 1 / (1 + 3) = 0.25 of the way. The ends lie
            // on different sides, so the divisor is not zero.
            if ((prevDist <= 0) != (dist <= 0) && n < output.Length)
                output[n++] = prev + (cur - prev) * (prevDist / (prevDist - dist));
            if (dist <= 0 && n < output.Length) output[n++] = cur;
            prev = cur;
            prevDist = dist;
        }
        return n;
    }

    private static int Copy(Span<ManifoldPoint> from, Span<ManifoldPoint> to)
    {
        from.CopyTo(to);
        return from.Length;
    }

    /// <summary>Four well-spread points: the extremes along the face's two axes.</summary>
    private static int Spread(Span<ManifoldPoint> all, Vector3 u1, Vector3 u2, Span<ManifoldPoint> pts)
    {
        int minA = 0, maxA = 0, minB = 0, maxB = 0;
        for (var i = 1; i < all.Length; i++)
        {
            var a = Vector3.Dot(all[i].Point, u1);
            var b = Vector3.Dot(all[i].Point, u2);
            if (a < Vector3.Dot(all[minA].Point, u1)) minA = i;
            if (a > Vector3.Dot(all[maxA].Point, u1)) maxA = i;
            if (b < Vector3.Dot(all[minB].Point, u2)) minB = i;
            if (b > Vector3.Dot(all[maxB].Point, u2)) maxB = i;
        }
        var n = 0;
        Span<int> picks = [minA, maxA, minB, maxB];
        // One point can be the extreme in several directions, so repeats are skipped and fewer
        // than four may come back.
        for (var k = 0; k < 4; k++)
        {
            var dup = false;
            for (var q = 0; q < k; q++) dup |= picks[q] == picks[k];
            if (!dup) pts[n++] = all[picks[k]];
        }
        return n;
    }
}

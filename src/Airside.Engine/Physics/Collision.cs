/*
 * Turns a pair of world-space shapes, or a shape and a level ground plane, into contact points in
 * the caller's buffer. Collide picks the routine by shape kind and Ground handles the plane; both
 * return the number of points written, at most MaxPoints, so the buffer needs room for that many.
 * Overlaps answers only yes or no and takes no margin. No state is kept between calls.
 */
using System.Numerics;

namespace Airside.Engine;

/// <summary>
/// Contact points between pairs of shapes, normal pointing from the first shape to the second. Shapes
/// closer than <c>margin</c> already produce points (with negative depth) so fast bodies cannot skip past.
/// </summary>
internal static partial class Collision
{
    public const int MaxPoints = 4;

    /// <summary>
    /// When the result is 0 the normal describes no contact and should be ignored.
    /// </summary>
    public static int Collide(in ColliderShape a, in ColliderShape b, float margin, Span<ManifoldPoint> pts, out Vector3 normal)
    {
        if (a.Kind == ShapeKind.Sphere && b.Kind == ShapeKind.Sphere) return SphereSphere(a, b, margin, pts, out normal);
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Sphere) return BoxSphere(a, b, margin, pts, out normal);
        if (a.Kind == ShapeKind.Sphere && b.Kind == ShapeKind.Box)
        {
            // BoxSphere reports the normal from box to sphere, so it is turned round to point from
            // a to b.
            var n = BoxSphere(b, a, margin, pts, out normal);
            normal = -normal;
            return n;
        }
        return BoxBox(a, b, margin, pts, out normal);
    }

    /// <summary>Contacts of a shape resting on the ground plane; the normal points down into the ground.</summary>
    public static int Ground(in ColliderShape a, float height, float margin, Span<ManifoldPoint> pts)
    {
        // Min.Y is the lowest point of the shape, so this settles the margin test for a sphere as
        // well.
        if (a.Min.Y - height > margin) return 0;
        if (a.Kind == ShapeKind.Sphere)
        {
            var sep = a.Center.Y - a.Radius - height;
            pts[0] = new ManifoldPoint { Point = new Vector3(a.Center.X, height, a.Center.Z), Depth = -sep };
            return 1;
        }
        Span<ManifoldPoint> all = stackalloc ManifoldPoint[8];
        var count = 0;
        for (var i = 0; i < 8; i++)
        {
            // The three low bits of i choose the sign on each axis: i = 5 (binary 101) gives +X,
            // -Y, +Z.
            var v = a.Center + a.AxisX * ((i & 1) == 0 ? -a.Half.X : a.Half.X)
                             + a.AxisY * ((i & 2) == 0 ? -a.Half.Y : a.Half.Y)
                             + a.AxisZ * ((i & 4) == 0 ? -a.Half.Z : a.Half.Z);
            var sep = v.Y - height;
            if (sep > margin) continue;
            all[count++] = new ManifoldPoint { Point = new Vector3(v.X, height, v.Z), Depth = -sep };
        }
        return KeepDeepest(all[..count], pts);
    }

    /// <summary>Whether two shapes overlap at all (for trigger volumes).</summary>
    public static bool Overlaps(in ColliderShape a, in ColliderShape b)
    {
        // The cheap bounds test comes first; bounds that just touch still go on to the exact
        // tests.
        if (a.Max.X < b.Min.X || b.Max.X < a.Min.X || a.Max.Y < b.Min.Y || b.Max.Y < a.Min.Y ||
            a.Max.Z < b.Min.Z || b.Max.Z < a.Min.Z) return false;
        if (a.Kind == ShapeKind.Sphere && b.Kind == ShapeKind.Sphere)
        {
            var r = a.Radius + b.Radius;
            return Vector3.DistanceSquared(a.Center, b.Center) <= r * r;
        }
        if (a.Kind == ShapeKind.Sphere) return SphereTouchesBox(a, b);
        if (b.Kind == ShapeKind.Sphere) return SphereTouchesBox(b, a);
        return BoxesOverlap(a, b);
    }

    private static bool SphereTouchesBox(in ColliderShape sphere, in ColliderShape box)
    {
        var local = box.ToLocal(sphere.Center);
        var clamped = Vector3.Clamp(local, -box.Half, box.Half);
        // Distances are the same in the box's axes as in the world. With half sizes of 1, a centre
        // at (3, 0, 0) clamps to (1, 0, 0), so a radius of 2 just touches.
        return Vector3.DistanceSquared(local, clamped) <= sphere.Radius * sphere.Radius;
    }

    private static int SphereSphere(in ColliderShape a, in ColliderShape b, float margin, Span<ManifoldPoint> pts, out Vector3 normal)
    {
        var d = b.Center - a.Center;
        var dist = d.Length();
        var sep = dist - a.Radius - b.Radius;
        // Coinciding centres give no direction, so up is used instead of dividing by zero.
        normal = dist > 1e-6f ? d / dist : Vector3.UnitY;
        if (sep > margin) return 0;
        // Midway between the two surfaces: radii of 1 with centres 1.8 apart give sep = -0.2, a
        // point 0.9 from a's centre and a depth of 0.2.
        pts[0] = new ManifoldPoint { Point = a.Center + normal * (a.Radius + sep * 0.5f), Depth = -sep };
        return 1;
    }

    private static int BoxSphere(in ColliderShape box, in ColliderShape sphere, float margin, Span<ManifoldPoint> pts, out Vector3 normal)
    {
        var local = box.ToLocal(sphere.Center);
        var clamped = Vector3.Clamp(local, -box.Half, box.Half);
        if (clamped == local)
        {
            // Centre inside the box: push out through the nearest face.
            var gap = box.Half - Vector3.Abs(local);
            // With half sizes of 1 and a centre at (0.9, 0.2, 0) the gaps are 0.1, 0.8 and 1, so
            // the normal is +X and the depth is the radius plus 0.1.
            var axis = gap.X < gap.Y ? (gap.X < gap.Z ? 0 : 2) : (gap.Y < gap.Z ? 1 : 2);
            var component = axis == 0 ? local.X : axis == 1 ? local.Y : local.Z;
            normal = box.Axis(axis) * (component < 0 ? -1f : 1f);
            var g = axis == 0 ? gap.X : axis == 1 ? gap.Y : gap.Z;
            pts[0] = new ManifoldPoint { Point = sphere.Center, Depth = sphere.Radius + g };
            return 1;
        }
        var q = box.FromLocal(clamped);
        var d = sphere.Center - q;
        var dist = d.Length();
        var sep = dist - sphere.Radius;
        normal = dist > 1e-6f ? d / dist : box.AxisY;
        if (sep > margin) return 0;
        pts[0] = new ManifoldPoint { Point = q, Depth = -sep };
        return 1;
    }

    /// <summary>Keeps at most <see cref="MaxPoints"/> points, the deepest first.</summary>
    private static int KeepDeepest(Span<ManifoldPoint> all, Span<ManifoldPoint> pts)
    {
        var n = Math.Min(all.Length, MaxPoints);
        for (var k = 0; k < n; k++)
        {
            // A selection sort that stops after n picks. It reorders the input span, which Ground
            // passes as scratch space.
            var best = k;
            for (var i = k + 1; i < all.Length; i++)
                if (all[i].Depth > all[best].Depth) best = i;
            (all[k], all[best]) = (all[best], all[k]);
            pts[k] = all[k];
        }
        return n;
    }
}

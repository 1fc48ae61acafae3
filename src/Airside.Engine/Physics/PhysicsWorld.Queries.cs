/*
 * Answers ray and sphere queries against the ground plane, the static tree and the list of moving
 * colliders. The public ray methods and RaycastIgnoring go through Cast, which shortens its reach
 * with each hit so that the nearest one remains. OverlapSphere gathers candidates by bounding box
 * and lets Collect make the exact test. Both run Rebuild first when something has changed, because
 * the tree returns positions in the static list and the two must match.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

public sealed partial class PhysicsWorld
{
    // Room up front: a query's first long list in play would otherwise grow it then.
    private readonly List<int> _rayFound = new(64);

    /// <summary>
    /// The nearest collider or ground hit along a ray within <paramref name="maxDistance"/>. Triggers are
    /// skipped unless <paramref name="hitTriggers"/>; a ray that starts inside a collider does not hit it.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool hitTriggers = false) =>
        Cast(origin, direction, maxDistance, null, hitTriggers, null, out hit);

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Cast(origin, direction, maxDistance, null, false, null, out hit);

    /// <summary>A ray that passes through one body's own colliders, as a wheel looks for the road; the wheel keeps
    /// the tree's leaves round it in <paramref name="near"/> from one sub-step to the next.</summary>
    internal bool RaycastIgnoring(Vector3 origin, Vector3 direction, float maxDistance, Rigidbody ignore, NearbyStatics near,
        out RaycastHit hit) =>
        Cast(origin, direction, maxDistance, ignore, false, near, out hit);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Cast(Vector3 origin, Vector3 direction, float maxDistance, Rigidbody? ignore, bool hitTriggers,
        NearbyStatics? near, out RaycastHit hit)
    {
        hit = default;
        if (_dirty) Rebuild();
        var len = direction.Length();
        // Written as a negated comparison so that a NaN distance is refused too, along with zero
        // and negative ones.
        if (len < 1e-9f || !(maxDistance > 0f)) return false;
        var dir = direction / len;
        var best = maxDistance;
        var found = false;
        // The ground is hit only from on or above it and only going down. From height 10 over
        // ground at 0 with dir.Y at -0.5, t is -10 / -0.5 = 20.
        if (GroundEnabled && dir.Y < 0f && origin.Y >= GroundHeight)
        {
            var t = (GroundHeight - origin.Y) / dir.Y;
            if (t <= best)
            {
                best = t;
                found = true;
                hit = new RaycastHit { Point = origin + dir * t, Normal = Vector3.UnitY, Distance = t };
            }
        }
        // An unbounded ray searches the tree to 1e6 units; the ground test above has no such cap.
        // A ground hit already found shortens the search.
        var limit = float.IsFinite(best) ? best : 1e6f;
        _rayFound.Clear();
        var kinds = hitTriggers ? TreeKinds.All : TreeKinds.Solids;
        if (near == null) _tree.QueryRay(origin, dir, limit, _rayFound, kinds);
        else _tree.QueryRayNear(near, origin, dir, limit, _rayFound, kinds);
        foreach (var i in _rayFound) TryHit(_statics[i], origin, dir, ref best, ref found, ref hit, hitTriggers);
        var inv = StaticTree.Inverse(dir);
        foreach (var c in _moving)
        {
            // Only moving colliders need this test, since Rebuild puts a collider in the static
            // list only when it has no active body.
            if (ignore != null && c.Body == ignore) continue;
            if (!StaticTree.RayHitsBox(origin, inv, MathF.Min(best, 1e6f), c.Shape.Min, c.Shape.Max)) continue;
            TryHit(c, origin, dir, ref best, ref found, ref hit, hitTriggers);
        }
        return found;
    }

    private static void TryHit(Collider c, Vector3 o, Vector3 d, ref float best, ref bool found, ref RaycastHit hit, bool hitTriggers)
    {
        // The moving list holds triggers and solids together, so the kind is checked here as well
        // as in the tree query.
        if (c.IsTrigger && !hitTriggers) return;
        // Passing the best distance so far as the reach rejects farther hits; one at exactly the
        // same distance replaces the earlier hit.
        if (!RayShape(c.Shape, o, d, best, out var t, out var normal)) return;
        best = t;
        found = true;
        hit = new RaycastHit { Point = o + d * t, Normal = normal, Distance = t, Collider = c };
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool RayShape(in ColliderShape s, Vector3 o, Vector3 d, float maxT, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = Vector3.UnitY;
        if (s.Kind == ShapeKind.Sphere)
        {
            var m = o - s.Center;
            var b = Vector3.Dot(m, d);
            var c = Vector3.Dot(m, m) - s.Radius * s.Radius;
            // Zero or less means the ray starts in or on the sphere, which is no hit.
            if (c <= 0f) return false;
            var disc = b * b - c;
            if (b > 0f || disc < 0f) return false;
            // The nearer root of the quadratic. Starting 5 units from the centre of a sphere of
            // radius 1 and aimed at it, b is -5, c is 24 and disc is 1, so t is 4.
            t = -b - MathF.Sqrt(disc);
            if (t > maxT) return false;
            normal = Vector3.Normalize(o + d * t - s.Center);
            return true;
        }
        // Every other kind is treated as a box in its own axes: the ray is inside it between the
        // last slab entered and the first one left. On one axis, from -5 with half size 1 and
        // direction 1, that is from 4 to 6.
        var lo = s.ToLocal(o);
        var ld = new Vector3(Vector3.Dot(d, s.AxisX), Vector3.Dot(d, s.AxisY), Vector3.Dot(d, s.AxisZ));
        var inv = StaticTree.Inverse(ld);
        var t1 = (-s.Half - lo) * inv;
        var t2 = (s.Half - lo) * inv;
        var tmin = Vector3.Min(t1, t2);
        var tmax = Vector3.Max(t1, t2);
        var enter = MathF.Max(tmin.X, MathF.Max(tmin.Y, tmin.Z));
        var exit = MathF.Min(tmax.X, MathF.Min(tmax.Y, tmax.Z));
        // A negative entry means that the ray starts inside the box or has it behind.
        if (enter < 0f || enter > exit || enter > maxT) return false;
        t = enter;
        var axis = enter == tmin.X ? 0 : enter == tmin.Y ? 1 : 2;
        var comp = axis == 0 ? ld.X : axis == 1 ? ld.Y : ld.Z;
        // The face hit belongs to the slab entered last, and its normal points against the ray.
        normal = s.Axis(axis) * (comp > 0f ? -1f : 1f);
        return true;
    }

    /// <summary>Adds every collider that overlaps the sphere to <paramref name="results"/> (not cleared first);
    /// returns how many were added. Triggers count only when asked.</summary>
    public int OverlapSphere(Vector3 centre, float radius, List<Collider> results, bool hitTriggers = false)
    {
        if (_dirty) Rebuild();
        var probe = default(ColliderShape);
        ColliderShape.SetSphere(ref probe, centre, radius);
        var before = results.Count;
        _rayFound.Clear();
        // The tree only narrows the statics down by the sphere's bounding box, so a collider near
        // a corner of that box may still fail Collect.
        _tree.Query(probe.Min, probe.Max, _rayFound, hitTriggers ? TreeKinds.All : TreeKinds.Solids);
        foreach (var i in _rayFound) Collect(_statics[i], probe, results, hitTriggers);
        foreach (var c in _moving) Collect(c, probe, results, hitTriggers);
        return results.Count - before;
    }

    private static void Collect(Collider c, in ColliderShape probe, List<Collider> results, bool hitTriggers)
    {
        if ((hitTriggers || !c.IsTrigger) && Collision.Overlaps(probe, c.Shape)) results.Add(c);
    }
}

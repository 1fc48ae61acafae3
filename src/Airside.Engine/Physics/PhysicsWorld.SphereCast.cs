using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

public sealed partial class PhysicsWorld
{
    // Room up front: a camera's first sweep past many shapes would otherwise grow it in play.
    private readonly List<int> _sweepFound = new(64);

    /// <summary>
    /// Sweeps a ball of <paramref name="radius"/> along a ray and reports where it first touches a solid
    /// collider or the ground; <see cref="RaycastHit.Distance"/> is how far its centre got, to within a
    /// centimetre. Shapes the ball already touches at the start, triggers and the colliders of
    /// <paramref name="ignore"/> are passed through. It sees the colliders as the last physics step left them
    /// and never sorts them again itself: a camera may ask between steps, while bodies show interpolated poses.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit,
        Rigidbody? ignore = null)
    {
        hit = default;
        var len = direction.Length();
        if (len < 1e-9f || !(maxDistance > 0f) || !float.IsFinite(maxDistance)) return false;
        var dir = direction / len;
        var r = MathF.Max(radius, 0f);
        var best = maxDistance;
        var found = false;
        var floor = GroundHeight + r;
        if (GroundEnabled && dir.Y < 0f && origin.Y >= floor)
        {
            var t = (floor - origin.Y) / dir.Y;
            if (t <= best)
            {
                best = t;
                found = true;
                hit = new RaycastHit { Point = origin + dir * t - Vector3.UnitY * r, Normal = Vector3.UnitY, Distance = t };
            }
        }
        var end = origin + dir * best;
        var pad = new Vector3(r);
        _sweepFound.Clear();
        _tree.Query(Vector3.Min(origin, end) - pad, Vector3.Max(origin, end) + pad, _sweepFound, TreeKinds.Solids);
        foreach (var i in _sweepFound) TrySweep(_statics[i], origin, dir, r, ref best, ref found, ref hit);
        foreach (var c in _moving)
        {
            if (ignore != null && c.Body == ignore) continue;
            TrySweep(c, origin, dir, r, ref best, ref found, ref hit);
        }
        return found;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void TrySweep(Collider c, Vector3 o, Vector3 d, float r, ref float best, ref bool found, ref RaycastHit hit)
    {
        if (c.IsTrigger || !c.Active) return;
        var grown = c.Shape;
        if (grown.Kind == ShapeKind.Sphere) grown.Radius += r;
        else grown.Half += new Vector3(r);
        grown.Min -= new Vector3(r);
        grown.Max += new Vector3(r);
        if (!StaticTree.RayHitsBox(o, StaticTree.Inverse(d), best, grown.Min, grown.Max)) return;
        // The widened box holds the rounded shape the ball's centre may not enter: its face is where the
        // ball could first touch, and from there it closes in by the true gap until it touches or passes.
        if (!RayShape(grown, o, d, best, out var t, out var normal)) return;
        if (c.Shape.Kind == ShapeKind.Box && !CloseIn(c.Shape, o, d, r, best, ref t, ref normal)) return;
        best = t;
        found = true;
        hit = new RaycastHit { Point = o + d * t - normal * r, Normal = normal, Distance = t, Collider = c };
    }

    private static bool CloseIn(in ColliderShape box, Vector3 o, Vector3 d, float r, float maxT, ref float t, ref Vector3 normal)
    {
        for (var i = 0; i < 24; i++)
        {
            var p = o + d * t;
            var local = box.ToLocal(p);
            var nearest = box.FromLocal(Vector3.Clamp(local, -box.Half, box.Half));
            var away = p - nearest;
            var gap = away.Length() - r;
            if (gap < 0.01f)
            {
                if (away.LengthSquared() > 1e-8f) normal = Vector3.Normalize(away);
                return true;
            }
            // Moving away from the box: the ball passes it by.
            if (Vector3.Dot(away, d) >= 0f) return false;
            t += gap;
            if (t > maxT) return false;
        }
        return false;
    }
}

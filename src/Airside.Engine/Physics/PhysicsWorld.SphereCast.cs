using System.Numerics;

namespace Airside.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<int> _sweepFound = new();

    /// <summary>
    /// Sweeps a ball of <paramref name="radius"/> along a ray and reports where it first touches a solid
    /// collider or the ground; <see cref="RaycastHit.Distance"/> is how far its centre got. Boxes are
    /// widened by the radius on every side, so at their corners the ball stops a little early (the safe
    /// side for a camera). Shapes the ball already touches at the start, triggers and the colliders of
    /// <paramref name="ignore"/> are passed through. It sees the colliders as the last physics step left them
    /// and never sorts them again itself: a camera may ask between steps, while bodies show interpolated poses.
    /// </summary>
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
        _tree.Query(Vector3.Min(origin, end) - pad, Vector3.Max(origin, end) + pad, _sweepFound);
        foreach (var i in _sweepFound) TrySweep(_statics[i], origin, dir, r, ref best, ref found, ref hit);
        foreach (var c in _moving)
        {
            if (ignore != null && c.Body == ignore) continue;
            TrySweep(c, origin, dir, r, ref best, ref found, ref hit);
        }
        return found;
    }

    private static void TrySweep(Collider c, Vector3 o, Vector3 d, float r, ref float best, ref bool found, ref RaycastHit hit)
    {
        if (c.IsTrigger || !c.Active) return;
        var grown = c.Shape;
        if (grown.Kind == ShapeKind.Sphere) grown.Radius += r;
        else grown.Half += new Vector3(r);
        grown.Min -= new Vector3(r);
        grown.Max += new Vector3(r);
        if (!StaticTree.RayHitsBox(o, StaticTree.Inverse(d), best, grown.Min, grown.Max)) return;
        if (!RayShape(grown, o, d, best, out var t, out var normal)) return;
        best = t;
        found = true;
        hit = new RaycastHit { Point = o + d * t - normal * r, Normal = normal, Distance = t, Collider = c };
    }
}

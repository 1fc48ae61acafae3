/*
 * Resolves contacts by sequential impulses. PrepareContact fills a constraint's lever arms,
 * tangents, inverse masses and target speed; SolveContact then runs over the same constraint
 * several times, changing body velocities through Apply and keeping running totals in Jn, Jt1 and
 * Jt2. Substep calls them in that order and runs CheckJointBreaks after the last iteration.
 */
using System.Numerics;

namespace Airside.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<(Joint Joint, float Force)> _broken = new();

    private static void PrepareContact(ref ContactConstraint c, float h)
    {
        var a = c.A;
        var b = c.B;
        var n = c.Normal;
        c.RA = c.Point - a.Com;
        c.RB = b != null ? c.Point - b.Com : Vector3.Zero;
        // Near vertical normals (within about 26 degrees) use X as helper axis, because crossing
        // parallel vectors gives zero length and normalising that gives NaN.
        c.T1 = Vector3.Cross(n, MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        c.T1 = Vector3.Normalize(c.T1);
        c.T2 = Vector3.Cross(n, c.T1);
        c.NormalMass = InverseOf(EffectiveInverse(a, b, c.RA, c.RB, n));
        c.TangentMass1 = InverseOf(EffectiveInverse(a, b, c.RA, c.RB, c.T1));
        c.TangentMass2 = InverseOf(EffectiveInverse(a, b, c.RA, c.RB, c.T2));
        // A gap may close within this sub-step but no further; a penetration is pushed out gently.
        c.Target = c.Depth < 0f
            ? c.Depth / h
            : MathF.Min(PositionCorrection * MathF.Max(0f, c.Depth - ContactSlop) / h, MaxCorrectionSpeed);
        c.Jn = 0f;
        c.Jt1 = 0f;
        c.Jt2 = 0f;
    }

    /// <summary>
    /// A direction in which nothing can move gets zero, so its impulse is zero rather than
    /// infinite.
    /// </summary>
    private static float InverseOf(float k) => k > 1e-12f ? 1f / k : 0f;

    private static float EffectiveInverse(Rigidbody a, Rigidbody? b, Vector3 ra, Vector3 rb, Vector3 dir)
    {
        var ca = Vector3.Cross(ra, dir);
        var k = Vector3.Dot(dir, dir * a.InvMassAxes) + Vector3.Dot(ca, a.InvInertiaWorld.Mul(ca));
        if (b != null)
        {
            var cb = Vector3.Cross(rb, dir);
            k += Vector3.Dot(dir, dir * b.InvMassAxes) + Vector3.Dot(cb, b.InvInertiaWorld.Mul(cb));
        }
        return k;
    }

    private static void SolveContact(ref ContactConstraint c)
    {
        var a = c.A;
        var b = c.B;
        var rel = (b != null ? b.PointVelocity(c.RB) : Vector3.Zero) - a.PointVelocity(c.RA);
        var vn = Vector3.Dot(rel, c.Normal);
        var lambda = (c.Target - vn) * c.NormalMass;
        var old = c.Jn;
        // The total is clamped, not the change, so a later pass can take back impulse: old 5 and
        // lambda -7 apply -5.
        c.Jn = MathF.Max(old + lambda, 0f);
        lambda = c.Jn - old;
        Apply(a, b, c.Normal * lambda, c.RA, c.RB);

        if (c.Jn <= 0f) return;
        // The normal impulse has just changed the velocities, so friction must read them again.
        rel = (b != null ? b.PointVelocity(c.RB) : Vector3.Zero) - a.PointVelocity(c.RA);
        var max = c.Friction * c.Jn;
        var l1 = -Vector3.Dot(rel, c.T1) * c.TangentMass1;
        old = c.Jt1;
        c.Jt1 = Math.Clamp(old + l1, -max, max);
        l1 = c.Jt1 - old;
        var l2 = -Vector3.Dot(rel, c.T2) * c.TangentMass2;
        old = c.Jt2;
        c.Jt2 = Math.Clamp(old + l2, -max, max);
        l2 = c.Jt2 - old;
        Apply(a, b, c.T1 * l1 + c.T2 * l2, c.RA, c.RB);
    }

    /// <summary>
    /// The normal points from a to b, hence the minus on a; a null b takes nothing.
    /// </summary>
    private static void Apply(Rigidbody a, Rigidbody? b, Vector3 impulse, Vector3 ra, Vector3 rb)
    {
        a.ApplyImpulse(-impulse, ra);
        b?.ApplyImpulse(impulse, rb);
    }

    private void CheckJointBreaks(float h)
    {
        // Runs backwards because RemoveAt shifts the later entries.
        for (var i = _activeJoints.Count - 1; i >= 0; i--)
        {
            var j = _activeJoints[i];
            if (!j.Measure(h)) continue;
            j.IsBroken = true;
            _activeJoints.RemoveAt(i);
            // Once the pair is gone, HandlePair no longer skips contacts between these two bodies.
            if (j.ConnectedBody != null) _jointedPairs.Remove(PairKey(j.Body!.Id, j.ConnectedBody.Id));
            _broken.Add((j, j.BrokenWith));
        }
    }
}

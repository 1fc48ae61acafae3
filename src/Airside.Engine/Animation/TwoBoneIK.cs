using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>Bends a two-bone chain (upper, lower, end) so the end reaches toward a target.</summary>
public static class TwoBoneIK
{
    /// <summary>
    /// Rotates <paramref name="upper"/> and <paramref name="lower"/> in world space. The chain keeps the plane it
    /// already bends in; an unreachable target straightens the chain toward it. Weight 0 changes nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 target, float weight)
    {
        weight = Math.Clamp(weight, 0f, 1f);
        if (weight <= 0f) return;
        var upperStart = upper.Rotation;
        var lowerStart = lower.Rotation;

        var a = Vector3.Distance(upper.Position, lower.Position);
        var b = Vector3.Distance(lower.Position, end.Position);
        if (a < 1e-5f || b < 1e-5f) return;
        var d = Math.Clamp(Vector3.Distance(upper.Position, target), MathF.Abs(a - b) + 1e-4f, a + b - 1e-4f);

        // Bend the elbow until shoulder-to-hand has the length the target needs.
        var toUpper = upper.Position - lower.Position;
        var toEnd = end.Position - lower.Position;
        var axis = Vector3.Cross(toUpper, toEnd);
        if (axis.LengthSquared() < 1e-10f) axis = Vector3.Cross(toUpper, upper.Up);
        if (axis.LengthSquared() < 1e-10f) axis = Vector3.Cross(toUpper, Vector3.UnitX);
        axis = Vector3.Normalize(axis);
        var current = Angle(toUpper, toEnd);
        var wanted = MathF.Acos(Math.Clamp((a * a + b * b - d * d) / (2 * a * b), -1f, 1f));
        lower.Rotation = Quaternion.CreateFromAxisAngle(axis, wanted - current) * lower.Rotation;

        // Swing the whole chain so the hand points at the target.
        var reach = end.Position - upper.Position;
        var goal = target - upper.Position;
        if (goal.LengthSquared() > 1e-10f && reach.LengthSquared() > 1e-10f)
            upper.Rotation = FromTo(reach, goal) * upper.Rotation;

        if (weight >= 1f) return;
        var upperSolved = upper.Rotation;
        var lowerSolved = lower.Rotation;
        upper.Rotation = Quaternion.Slerp(upperStart, upperSolved, weight);
        lower.Rotation = Quaternion.Slerp(lowerStart, lowerSolved, weight);
    }

    private static float Angle(Vector3 u, Vector3 v) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(u), Vector3.Normalize(v)), -1f, 1f));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var f = Vector3.Normalize(from);
        var t = Vector3.Normalize(to);
        var dot = Math.Clamp(Vector3.Dot(f, t), -1f, 1f);
        if (dot > 0.99999f) return Quaternion.Identity;
        var axis = Vector3.Cross(f, t);
        if (axis.LengthSquared() < 1e-10f) axis = Vector3.Cross(f, MathF.Abs(f.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}

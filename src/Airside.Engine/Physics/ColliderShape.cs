/*
 * Holds one collider's shape in world space for the collision tests. SetBox and SetSphere
 * overwrite the struct in place, and both fill every field, so nothing is left over from an
 * earlier shape. ToLocal and FromLocal undo each other, which relies on the three axes being
 * perpendicular and of unit length.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

internal enum ShapeKind : byte { None, Box, Sphere }

/// <summary>A collider in world space: an oriented box or a sphere, with its bounds.</summary>
internal struct ColliderShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 Half;
    /// <summary>
    /// For a box this is the distance from centre to corner, so a sphere of this radius encloses
    /// it.
    /// </summary>
    public float Radius;
    public Vector3 Min, Max;

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;
    public readonly float HalfOf(int i) => i == 0 ? Half.X : i == 1 ? Half.Y : Half.Z;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void SetBox(ref ColliderShape s, Vector3 center, Quaternion rotation, Vector3 half)
    {
        s.Kind = ShapeKind.Box;
        s.Center = center;
        s.AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        s.AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        s.AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        s.Half = half;
        s.Radius = half.Length();
        // Each axis adds its absolute share, giving the tightest world-aligned bounds. Half sizes
        // (2, 1, 1) turned 45 degrees about Y reach 0.707 * 2 + 0.707 * 1 = 2.12 along X.
        var ext = Vector3.Abs(s.AxisX) * half.X + Vector3.Abs(s.AxisY) * half.Y + Vector3.Abs(s.AxisZ) * half.Z;
        s.Min = center - ext;
        s.Max = center + ext;
    }

    public static void SetSphere(ref ColliderShape s, Vector3 center, float radius)
    {
        s.Kind = ShapeKind.Sphere;
        s.Center = center;
        s.AxisX = Vector3.UnitX;
        s.AxisY = Vector3.UnitY;
        s.AxisZ = Vector3.UnitZ;
        s.Half = new Vector3(radius);
        s.Radius = radius;
        s.Min = center - s.Half;
        s.Max = center + s.Half;
    }

    /// <summary>A point in the box's own axes.</summary>
    public readonly Vector3 ToLocal(Vector3 p)
    {
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 FromLocal(Vector3 l) => Center + AxisX * l.X + AxisY * l.Y + AxisZ * l.Z;
}

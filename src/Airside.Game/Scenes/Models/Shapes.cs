/*
 * Extension methods that create a primitive, place it and add it to a mesh builder in one call,
 * returning the builder so calls can be chained. Most have two paths: a counting builder gets the
 * bare shape appended without position, rotation or colour, while a drawing builder gets the
 * placed and tinted shape. Both paths must use the same shape and the same segment numbers, or the
 * count would differ from the mesh that is drawn. Rod and Beam aim their shapes with FromTo, and
 * Wheel is composed from CylX and Box.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>Short forms for placing tinted primitives while composing a model.</summary>
internal static class Shapes
{
    // A counting builder (a world nothing draws) only counts the shape: it is appended as made, not made apart
    // and then copied in.
    public static MeshBuilder Box(this MeshBuilder b, Vector3 centre, Vector3 size, Color color) =>
        b.IsCounting ? Primitives.AppendBox(b, size) : b.Add(Primitives.Box(size), centre, color);

    public static MeshBuilder Box(this MeshBuilder b, Vector3 centre, Vector3 size, Vector3 euler, Color color) =>
        b.IsCounting ? Primitives.AppendBox(b, size) : b.Add(Primitives.Box(size), centre, euler, color);

    public static MeshBuilder Bevel(this MeshBuilder b, Vector3 centre, Vector3 size, float bevel, Color color) =>
        b.IsCounting ? Primitives.AppendBeveledBox(b, size, bevel) : b.Add(Primitives.BeveledBox(size, bevel), centre, color);

    public static MeshBuilder Bevel(this MeshBuilder b, Vector3 centre, Vector3 size, float bevel, Vector3 euler, Color color) =>
        b.IsCounting ? Primitives.AppendBeveledBox(b, size, bevel) : b.Add(Primitives.BeveledBox(size, bevel), centre, euler, color);

    /// <summary>A wedge: tall at -Z, sloping down to the +Z end. Rotate 180 about Y for the other way.</summary>
    public static MeshBuilder Wedge(this MeshBuilder b, Vector3 centre, Vector3 size, float yaw, Color color) =>
        b.Add(Primitives.Wedge(size), centre, new Vector3(0, yaw, 0), color);

    public static MeshBuilder CylY(this MeshBuilder b, Vector3 centre, float radius, float length, Color color, int segments = 16) =>
        b.IsCounting ? Primitives.AppendCylinder(b, radius, length, segments) : b.Add(Primitives.Cylinder(radius, length, segments), centre, color);

    /// <summary>
    /// Cylinders are made along Y, so a turn of 90 degrees about Z lays this one along X; CylZ
    /// turns about X instead.
    /// </summary>
    public static MeshBuilder CylX(this MeshBuilder b, Vector3 centre, float radius, float length, Color color, int segments = 16) =>
        b.IsCounting ? Primitives.AppendCylinder(b, radius, length, segments) : b.Add(Primitives.Cylinder(radius, length, segments), centre, new Vector3(0, 0, 90), color);

    public static MeshBuilder CylZ(this MeshBuilder b, Vector3 centre, float radius, float length, Color color, int segments = 16) =>
        b.IsCounting ? Primitives.AppendCylinder(b, radius, length, segments) : b.Add(Primitives.Cylinder(radius, length, segments), centre, new Vector3(90, 0, 0), color);

    /// <summary>A rod between two points.</summary>
    public static MeshBuilder Rod(this MeshBuilder b, Vector3 from, Vector3 to, float radius, Color color, int segments = 6)
    {
        var d = to - from;
        var len = d.Length();
        // Points that nearly coincide add nothing, which also avoids dividing by a zero length
        // below. The test comes before the counting branch so that both paths skip the same rods.
        if (len < 1e-4f) return b;
        if (b.IsCounting) return Primitives.AppendCylinder(b, radius, len, segments);
        var rot = FromTo(Vector3.UnitY, d / len);
        return b.Add(Primitives.Cylinder(radius, len, segments), (from + to) * 0.5f, rot, Vector3.One, color);
    }

    /// <summary>A square beam between two points, for rails, frames and ladders.</summary>
    public static MeshBuilder Beam(this MeshBuilder b, Vector3 from, Vector3 to, float thickness, Color color)
    {
        var d = to - from;
        var len = d.Length();
        if (len < 1e-4f) return b;
        if (b.IsCounting) return Primitives.AppendBox(b, new Vector3(thickness, len, thickness));
        // The box is made along Y and centred, so it is turned towards the target and placed at
        // the midpoint. From (0,0,0) to (0,0,2) gives length 2, centre (0,0,1) and a quarter turn
        // about X.
        var rot = FromTo(Vector3.UnitY, d / len);
        return b.Add(Primitives.Box(thickness, len, thickness), (from + to) * 0.5f, rot, Vector3.One, color);
    }

    public static MeshBuilder Sphere(this MeshBuilder b, Vector3 centre, float radius, Color color, int segments = 12, int rings = 8) =>
        b.IsCounting ? Primitives.AppendSphere(b, radius, segments, rings) : b.Add(Primitives.Sphere(radius, segments, rings), centre, color);

    /// <summary>
    /// A unit sphere scaled by the radii. Scaling leaves the vertex count alone, so the counting
    /// path can ignore them.
    /// </summary>
    public static MeshBuilder Ellipsoid(this MeshBuilder b, Vector3 centre, Vector3 radii, Color color, int segments = 12, int rings = 8) =>
        b.IsCounting
            ? Primitives.AppendSphere(b, 1f, segments, rings)
            : b.Add(Primitives.Sphere(1f, segments, rings), centre, Quaternion.Identity, radii, color);

    /// <summary>A tyre with a rim and hub on both faces, axle along X, centred on the origin.</summary>
    public static MeshBuilder Wheel(this MeshBuilder b, float radius, float width, Color rim, int spokes)
    {
        // Each cylinder is narrower in radius but wider along the axle than the one before, so its
        // end faces stand clear and show as rings. Width 0.5 gives 0.5, 0.52, 0.54 and 0.58.
        b.CylX(Vector3.Zero, radius, width, Palette.Tyre, 18);
        b.CylX(Vector3.Zero, radius * 0.82f, width * 1.04f, Palette.Trim, 18);
        b.CylX(Vector3.Zero, radius * 0.62f, width * 1.08f, rim, 16);
        b.CylX(Vector3.Zero, radius * 0.2f, width * 1.16f, Palette.Chrome, 8);
        for (var i = 0; i < spokes; i++)
        {
            // Zero spokes skips the loop, so this never divides by zero. Each bar crosses the hub,
            // so 5 spokes show ten arms.
            var a = i * 360f / spokes;
            foreach (var side in new[] { -1f, 1f })
                b.Box(new Vector3(side * width * 0.55f, 0, 0), new Vector3(0.02f, radius * 1.2f, radius * 0.13f), new Vector3(a, 0, 0), Palette.Trim);
        }
        return b;
    }

    /// <summary>
    /// Shortest rotation that turns one direction onto another. Both must have length 1, because
    /// their dot product is taken as the cosine of the angle.
    /// </summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        // Rounding can push the dot product just past 1 or -1, where Acos would return NaN.
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        // Parallel directions leave no usable cross product. The same direction needs no turn; the
        // opposite one takes a half turn, about X for the UnitY that Rod and Beam pass in.
        if (axis.LengthSquared() < 1e-10f)
            return dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}

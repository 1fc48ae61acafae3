using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>A 3x3 matrix in rows, for inertia tensors and joint masses.</summary>
internal struct Mat3
{
    public Vector3 R0, R1, R2;

    public Mat3(Vector3 r0, Vector3 r1, Vector3 r2)
    {
        R0 = r0;
        R1 = r1;
        R2 = r2;
    }

    public static Mat3 Diagonal(Vector3 d) => new(new Vector3(d.X, 0, 0), new Vector3(0, d.Y, 0), new Vector3(0, 0, d.Z));

    public readonly Vector3 Mul(Vector3 v) => new(Vector3.Dot(R0, v), Vector3.Dot(R1, v), Vector3.Dot(R2, v));

    /// <summary>R · diag(d) · Rᵀ for the rotation q: a body-space diagonal tensor in world space.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Mat3 Rotated(Quaternion q, Vector3 d)
    {
        var x = Vector3.Transform(Vector3.UnitX, q);
        var y = Vector3.Transform(Vector3.UnitY, q);
        var z = Vector3.Transform(Vector3.UnitZ, q);
        // Column i of R is axis i; entry (r, c) = sum_i axis_i[r] * d_i * axis_i[c].
        var c0 = x * (d.X * x.X) + y * (d.Y * y.X) + z * (d.Z * z.X);
        var c1 = x * (d.X * x.Y) + y * (d.Y * y.Y) + z * (d.Z * z.Y);
        var c2 = x * (d.X * x.Z) + y * (d.Y * y.Z) + z * (d.Z * z.Z);
        return new Mat3(c0, c1, c2); // symmetric, so columns are rows
    }

    public static Mat3 operator +(Mat3 a, Mat3 b) => new(a.R0 + b.R0, a.R1 + b.R1, a.R2 + b.R2);

    /// <summary>The matrix [a]x of the cross product a × v.</summary>
    public static Mat3 Skew(Vector3 a) => new(new Vector3(0, -a.Z, a.Y), new Vector3(a.Z, 0, -a.X), new Vector3(-a.Y, a.X, 0));

    public static Mat3 operator *(Mat3 a, Mat3 b)
    {
        var c0 = new Vector3(b.R0.X, b.R1.X, b.R2.X);
        var c1 = new Vector3(b.R0.Y, b.R1.Y, b.R2.Y);
        var c2 = new Vector3(b.R0.Z, b.R1.Z, b.R2.Z);
        return new Mat3(
            new Vector3(Vector3.Dot(a.R0, c0), Vector3.Dot(a.R0, c1), Vector3.Dot(a.R0, c2)),
            new Vector3(Vector3.Dot(a.R1, c0), Vector3.Dot(a.R1, c1), Vector3.Dot(a.R1, c2)),
            new Vector3(Vector3.Dot(a.R2, c0), Vector3.Dot(a.R2, c1), Vector3.Dot(a.R2, c2)));
    }

    public readonly Mat3 Inverse()
    {
        var c0 = Vector3.Cross(R1, R2);
        var det = Vector3.Dot(R0, c0);
        if (MathF.Abs(det) < 1e-12f) return default;
        var inv = 1f / det;
        var c1 = Vector3.Cross(R2, R0);
        var c2 = Vector3.Cross(R0, R1);
        // The inverse's columns are these cross products; transpose them into rows.
        return new Mat3(
            new Vector3(c0.X, c1.X, c2.X) * inv,
            new Vector3(c0.Y, c1.Y, c2.Y) * inv,
            new Vector3(c0.Z, c1.Z, c2.Z) * inv);
    }
}

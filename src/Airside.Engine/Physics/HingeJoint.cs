using System.Numerics;

namespace Airside.Engine;

/// <summary>
/// A hitch that turns only about <see cref="Axis"/> (this object's local space), optionally between
/// <see cref="MinAngle"/> and <see cref="MaxAngle"/> degrees: a tow bar turns about the vertical.
/// </summary>
public sealed class HingeJoint : Joint
{
    private const float Stiffness = 0.3f;

    public Vector3 Axis { get; set; } = Vector3.UnitY;
    public bool UseLimits { get; set; }
    public float MinAngle { get; set; } = -45f;
    public float MaxAngle { get; set; } = 45f;

    /// <summary>Current angle in degrees of the connected body about the axis, from where it started.</summary>
    public float Angle { get; private set; }

    private Vector3 _axisB;     // the axis in the connected body's space
    private Vector3 _refA, _refB;
    private Vector3 _a, _b1, _b2;
    private float _m1, _m2, _mAxis;
    private float _bias1, _bias2, _limitBias;
    private float _j1, _j2, _jLimit;
    private int _limitSide;     // -1 at the lower stop, +1 at the upper, 0 free

    protected override void ConfigureAngular()
    {
        var axisW = Vector3.Normalize(Transform.TransformDirection(Axis));
        var perp = Perpendicular(axisW);
        _refA = Transform.InverseTransformDirection(perp);
        if (ConnectedBody != null)
        {
            _axisB = ConnectedBody.Transform.InverseTransformDirection(axisW);
            _refB = ConnectedBody.Transform.InverseTransformDirection(perp);
        }
        else
        {
            _axisB = axisW;
            _refB = perp;
        }
    }

    private static Vector3 Perpendicular(Vector3 a)
    {
        var p = Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ);
        return Vector3.Normalize(p);
    }

    private Vector3 ToWorldB(Vector3 v) => ConnectedBody != null ? ConnectedBody.Transform.TransformDirection(v) : v;

    protected override void PrepareAngular(float h)
    {
        var a = Body!;
        var b = ConnectedBody;
        var ia = InvInertia(a);
        var ib = InvInertia(b);
        _a = Vector3.Normalize(Transform.TransformDirection(Axis));
        var aB = Vector3.Normalize(ToWorldB(_axisB));
        _b1 = Perpendicular(_a);
        _b2 = Vector3.Cross(_a, _b1);
        _m1 = Mass(ia, ib, _b1);
        _m2 = Mass(ia, ib, _b2);
        _mAxis = Mass(ia, ib, _a);
        var err = Vector3.Cross(_a, aB);
        _bias1 = -Vector3.Dot(err, _b1) * (Stiffness / h);
        _bias2 = -Vector3.Dot(err, _b2) * (Stiffness / h);

        var refA = Transform.TransformDirection(_refA);
        var refB = ToWorldB(_refB);
        Angle = MathF.Atan2(Vector3.Dot(Vector3.Cross(refA, refB), _a), Vector3.Dot(refA, refB)) * MathUtil.Rad2Deg;
        var side = !UseLimits ? 0 : Angle <= MinAngle ? -1 : Angle >= MaxAngle ? 1 : 0;
        if (side != _limitSide) _jLimit = 0f;
        _limitSide = side;
        _limitBias = side == 0 ? 0f : (side < 0 ? MinAngle - Angle : MaxAngle - Angle) * MathUtil.Deg2Rad * (Stiffness / h);

        ApplyAngular(_b1 * _j1 + _b2 * _j2 + _a * _jLimit);
    }

    private static float Mass(Mat3 ia, Mat3 ib, Vector3 axis)
    {
        var k = Vector3.Dot(axis, ia.Mul(axis)) + Vector3.Dot(axis, ib.Mul(axis));
        return k > 1e-12f ? 1f / k : 0f;
    }

    private void ApplyAngular(Vector3 impulse)
    {
        var a = Body!;
        a.AngularVelocity -= a.InvInertiaWorld.Mul(impulse);
        if (ConnectedBody != null) ConnectedBody.AngularVelocity += ConnectedBody.InvInertiaWorld.Mul(impulse);
    }

    protected override void SolveAngular()
    {
        var wa = Body!.AngularVelocity;
        var wb = ConnectedBody?.AngularVelocity ?? Vector3.Zero;
        var rel = wb - wa;
        var l1 = (_bias1 - Vector3.Dot(rel, _b1)) * _m1;
        var l2 = (_bias2 - Vector3.Dot(rel, _b2)) * _m2;
        _j1 += l1;
        _j2 += l2;
        var impulse = _b1 * l1 + _b2 * l2;
        if (_limitSide != 0)
        {
            var lim = (_limitBias - Vector3.Dot(rel, _a)) * _mAxis;
            var old = _jLimit;
            // At the lower stop the joint may only push the angle up, at the upper only down.
            _jLimit = _limitSide < 0 ? MathF.Max(old + lim, 0f) : MathF.Min(old + lim, 0f);
            impulse += _a * (_jLimit - old);
        }
        ApplyAngular(impulse);
        AngularImpulse = MathF.Sqrt(_j1 * _j1 + _j2 * _j2 + _jLimit * _jLimit);
    }
}

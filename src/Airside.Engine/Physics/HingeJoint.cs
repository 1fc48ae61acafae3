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

    /// <summary>How far in degrees this object has turned about the axis, relative to the connected body, since the joint started.</summary>
    public float Angle { get; private set; }

    private Vector3 _axisB;     // the axis in the connected body's space
    private Vector3 _refA, _refB;
    private Vector3 _a, _b1, _b2;
    private float _m1, _m2, _mAxis;
    private float _bias1, _bias2;
    private float _j1, _j2, _jLower, _jUpper;
    private float _lowerTarget, _upperTarget;
    private bool _nearLower, _nearUpper;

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
        // The owner's turn relative to the connected body: the connected reference seen from the owner, negated.
        Angle = -MathF.Atan2(Vector3.Dot(Vector3.Cross(refA, refB), _a), Vector3.Dot(refA, refB)) * MathUtil.Rad2Deg;
        // Each stop acts once the angle is near it: short of it, the joint may close the gap within this
        // sub-step but no further, so a fast swing stops at the stop instead of bouncing off it.
        var lowerGap = (Angle - MinAngle) * MathUtil.Deg2Rad;
        var upperGap = (MaxAngle - Angle) * MathUtil.Deg2Rad;
        var near = LimitReach * MathUtil.Deg2Rad;
        var wasLower = _nearLower;
        var wasUpper = _nearUpper;
        _nearLower = UseLimits && lowerGap < near;
        _nearUpper = UseLimits && upperGap < near;
        if (!_nearLower || !wasLower) _jLower = 0f;
        if (!_nearUpper || !wasUpper) _jUpper = 0f;
        _lowerTarget = lowerGap > 0f ? -lowerGap / h : -lowerGap * (Stiffness / h);
        _upperTarget = upperGap > 0f ? -upperGap / h : -upperGap * (Stiffness / h);

        ApplyAngular(_b1 * _j1 + _b2 * _j2 + _a * (_jUpper - _jLower));
    }

    private const float LimitReach = 20f;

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
        // The angle grows with the owner's spin about the axis relative to the connected body.
        var along = -Vector3.Dot(rel, _a);
        if (_nearLower)
        {
            // The lower stop may only push the angle up, the upper only down.
            var old = _jLower;
            _jLower = MathF.Max(old + (_lowerTarget - along) * _mAxis, 0f);
            impulse -= _a * (_jLower - old);
            along += (_jLower - old) / MathF.Max(_mAxis, 1e-12f);
        }
        if (_nearUpper)
        {
            var old = _jUpper;
            _jUpper = MathF.Max(old + (along + _upperTarget) * _mAxis, 0f);
            impulse += _a * (_jUpper - old);
        }
        ApplyAngular(impulse);
        var limit = _jLower - _jUpper;
        AngularImpulse = MathF.Sqrt(_j1 * _j1 + _j2 * _j2 + limit * limit);
    }
}

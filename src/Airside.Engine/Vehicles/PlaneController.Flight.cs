/*
 * Works out the plane's thrust, lift, drag, side grip and turning torque for one physics step.
 * OnFixedUpdate calls Fly only while the body is not kinematic, after updating ThrottlePosition
 * and IsGrounded, which Fly reads, and before Taxi, which scales nose steering by the ForwardSpeed
 * stored here. Velocity and spin are turned into the plane's own frame first, and LiftCoefficient
 * maps the angle of attack to lift.
 */
using System.Numerics;

namespace Airside.Engine;

public sealed partial class PlaneController
{
    private const float ZeroLift = 0.25f;
    private const float LiftSlope = 4.5f;        // per radian
    private const float RotationAttack = 6f;      // degrees: the attitude that lifts the plane at rotation speed
    private const float Responsiveness = 4f;      // per second: how fast turn rates meet the controls
    private const float Weathervane = 3f;         // per second: how firmly the nose follows the flight path
    private const float SideGrip = 1.5f;          // per second: sideways slip bled off by the fuselage
    private const float BankTurn = 0.5f;          // radians per second of turn at a full bank

    private float LiftCoefficient(float attackRad)
    {
        var stall = StallAngle * MathUtil.Deg2Rad;
        var a = MathF.Abs(attackRad);
        if (a <= stall) return ZeroLift + LiftSlope * attackRad;
        var peak = ZeroLift + LiftSlope * stall * MathF.Sign(attackRad);
        // Past the stall, lift fades from its peak to a floor of 30%. With StallAngle 16 the peak
        // is 0.25 + 4.5 x 0.279 = 1.51, and at 24 degrees half of it is left.
        return peak * MathF.Max(0.3f, 1f - (a - stall) / stall);
    }

    private void Fly(Rigidbody body, float dt, float pitchIn, float rollIn, float yawIn)
    {
        var g = MathF.Abs(World.Physics.Gravity.Y);
        var rot = Transform.Rotation;
        var inv = Quaternion.Inverse(rot);
        var v = body.Velocity;
        var local = VectorCalls.Rotate(v, inv);
        ForwardSpeed = local.Z;
        var fwd = MathF.Max(local.Z, 0f);
        var attack = MathF.Atan2(-local.Y, MathF.Max(local.Z, 1f));
        AngleOfAttack = attack * MathUtil.Rad2Deg;
        IsStalled = !IsGrounded && fwd > 5f && MathF.Abs(AngleOfAttack) > StallAngle;

        EnginePower = ThrottlePosition * MaxEnginePower * MathF.Max(0f, PowerFactor);
        body.AddForce(Transform.Forward * EnginePower);

        var vr = MathF.Max(RotationSpeed, 1f);
        // Scaled so that lift equals weight at RotationSpeed with 6 degrees of attack.
        var liftPerSpeed = body.Mass * g / (vr * vr * LiftCoefficient(RotationAttack * MathUtil.Deg2Rad));
        body.AddForce(Transform.Up * (liftPerSpeed * fwd * fwd * LiftCoefficient(attack)));
        // At MaxSpeed drag equals MaxEnginePower, so full thrust at a factor of 1 is cancelled
        // there.
        var dragPerSpeed = MaxEnginePower / MathF.Max(MaxSpeed * MaxSpeed, 1f);
        body.AddForce(-v * (v.Length() * dragPerSpeed * (IsStalled ? 2f : 1f)));

        var authority = Math.Clamp(fwd / vr, 0f, 1.3f);
        if (!IsGrounded) body.AddForce(-Transform.Right * (local.X * body.Mass * SideGrip * MathF.Min(authority, 1f)));

        var right = Transform.Right;
        var spin = VectorCalls.Rotate(body.AngularVelocity, inv);
        // An axis left at its current spin gets no torque, so on the ground only a nose-up pull at
        // RotationSpeed or above turns the plane.
        var wanted = spin;
        // Local +X turns the nose down, +Y turns right, +Z banks left.
        if (IsGrounded)
        {
            if (fwd >= RotationSpeed && pitchIn > 0f) wanted.X = -pitchIn * PitchRate * MathUtil.Deg2Rad;
        }
        else
        {
            var slip = MathF.Atan2(local.X, MathF.Max(fwd, 1f));
            wanted.X = (-pitchIn * PitchRate * MathUtil.Deg2Rad + attack * Weathervane) * authority;
            wanted.Y = (yawIn * YawRate * MathUtil.Deg2Rad + slip * Weathervane - right.Y * BankTurn) * authority;
            wanted.Z = -rollIn * RollRate * MathUtil.Deg2Rad * authority;
            // With roll input near zero, a low right wing (right.Y below 0) gives +Z, which rolls
            // the plane back toward level.
            if (MathF.Abs(rollIn) < 0.1f) wanted.Z += -right.Y * 0.8f * MathF.Min(authority, 1f);
        }
        var correction = (wanted - spin) * Responsiveness;
        body.AddTorque(VectorCalls.Rotate(correction, rot), ForceMode.Acceleration);
    }
}

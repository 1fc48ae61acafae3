using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

public sealed partial class Wheel
{
    private Vector3 _springImpulse, _springArm, _gripImpulse, _gripArm;
    private Rigidbody? _pushed;

    /// <summary>The static tree's leaves round this wheel's ray, kept between sub-steps.</summary>
    internal NearbyStatics? RoadNear;

    /// <summary>Suspension, grip, drive and brake for one sub-step of <paramref name="h"/> seconds. Every
    /// wheel works from the same velocities and the impulses are applied together afterwards, so the
    /// order of the wheels never pulls the car to one side.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Compute(PhysicsWorld physics, float h)
    {
        _springImpulse = Vector3.Zero;
        _gripImpulse = Vector3.Zero;
        _pushed = null;
        var body = Body!;
        var up = Vector3.Transform(Vector3.UnitY, body.Rot);
        var mount = Transform.Position;
        var reach = SuspensionDistance + Radius;
        IsGrounded = physics.RaycastIgnoring(mount, -up, reach, body, RoadNear ??= new NearbyStatics(), out var hit);
        Hit = hit;
        if (!IsGrounded)
        {
            Compression = 0f;
            Load = 0f;
            ForwardSpeed = 0f;
            SideSpeed = 0f;
            return;
        }
        var share = body.Mass * LoadShare;
        var omega = MathF.Tau * SuspensionFrequency;
        var k = share * omega * omega;
        var c = 2f * SuspensionDamping * share * omega;
        var arm = hit.Point - body.Com;
        var ground = hit.Rigidbody is { } other ? other.PointVelocity(hit.Point - other.Com) : Vector3.Zero;
        var v = body.PointVelocity(arm) - ground;
        var compression = reach - hit.Distance;
        var compressionSpeed = -Vector3.Dot(v, up);
        // Bottoming out: past the travel the spring stiffens sharply instead of passing through.
        var spring = k * compression + c * compressionSpeed;
        if (compression > SuspensionDistance) spring += k * 10f * (compression - SuspensionDistance);
        var load = MathF.Max(0f, spring);
        Compression = MathF.Min(compression, SuspensionDistance);
        Load = load;
        _springImpulse = up * (load * h);
        _springArm = arm;

        var n = hit.Normal;
        var heading = Vector3.Transform(Vector3.UnitZ, body.Rot * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathUtil.Deg2Rad));
        var fwd = heading - n * Vector3.Dot(heading, n);
        if (fwd.LengthSquared() < 1e-8f) return;
        fwd = Vector3.Normalize(fwd);
        var side = Vector3.Cross(n, fwd);
        var vf = Vector3.Dot(v, fwd);
        var vs = Vector3.Dot(v, side);
        ForwardSpeed = vf;
        SideSpeed = vs;
        // A castor trails behind its pivot: it swings round toward the way it is moving.
        if (Castor && vf * vf + vs * vs > 0.09f)
            SteerAngle = MathUtil.SignedAngle(SteerAngle + MathF.Atan2(vs, vf) * MathUtil.Rad2Deg * MathF.Min(1f, 10f * h));

        // Grip acts at the height of the centre of mass, so hard cornering does not roll the vehicle over.
        var gripArm = arm + up * (Vector3.Dot(body.Com - hit.Point, up) * 0.8f);
        var sideMass = EffectiveMass(body, gripArm, side);
        var fwdMass = EffectiveMass(body, gripArm, fwd);
        var latImpulse = Castor ? 0f : -vs * sideMass * SideStiffness * MathF.Min(1f, 2f / WheelsOnBody);
        var maxBrake = BrakeForce + RollingResistance * load;
        var stop = -vf * fwdMass;
        var longImpulse = MotorForce * h + Math.Clamp(stop, -maxBrake * h, maxBrake * h);
        var limit = Grip * load * h;
        var total = MathF.Sqrt(latImpulse * latImpulse + longImpulse * longImpulse);
        if (total > limit && total > 0f)
        {
            var scale = limit / total;
            latImpulse *= scale;
            longImpulse *= scale;
        }
        _gripImpulse = side * latImpulse + fwd * longImpulse;
        _gripArm = gripArm;
        if (hit.Rigidbody is { Moves: true } pushed) _pushed = pushed;
        SpinAngle = MathUtil.WrapAngle(SpinAngle + vf * h / Radius * MathUtil.Rad2Deg);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Apply()
    {
        if (!IsGrounded) return;
        var body = Body!;
        body.ApplyImpulse(_springImpulse, _springArm);
        body.ApplyImpulse(_gripImpulse, _gripArm);
        _pushed?.ApplyImpulse(-(_springImpulse + _gripImpulse), Hit.Point - _pushed.Com);
    }

    private static float EffectiveMass(Rigidbody b, Vector3 arm, Vector3 dir)
    {
        var rc = Vector3.Cross(arm, dir);
        var k = Vector3.Dot(dir, dir * b.InvMassAxes) + Vector3.Dot(rc, b.InvInertiaWorld.Mul(rc));
        return k > 1e-12f ? 1f / k : 0f;
    }

    /// <summary>Moves the wheel model to the suspension's height, steers and spins it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void UpdateVisual()
    {
        if (Visual == null) return;
        if (!_visualCaptured)
        {
            _visualRest = Visual.LocalRotation;
            _visualCaptured = true;
        }
        var drop = SuspensionDistance - (IsGrounded ? Compression : 0f);
        Visual.Position = Transform.Position - Transform.Up * drop;
        Visual.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathUtil.Deg2Rad) *
                               Quaternion.CreateFromAxisAngle(Vector3.UnitX, SpinAngle * MathUtil.Deg2Rad) * _visualRest;
    }
}

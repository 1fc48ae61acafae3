/*
 * Holds the state a body is simulated with and moves it through a step. BeginStep copies the
 * transform into Rot and Com and sets the inverse mass terms; each sub-step then calls
 * IntegrateVelocity, lets the solver change velocities through ApplyImpulse, and calls
 * IntegratePosition, which writes the pose back. EndStep clears the forces and keeps the pose for
 * the next step. A kinematic body has zero inverse mass, so impulses leave it unchanged, and its
 * velocity is measured from how far it was moved.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

public sealed partial class Rigidbody
{
    /// <summary>A kinematic body that jumps further than this in one step was placed, not moved.</summary>
    private const float TeleportDistance = 5f;

    internal int Id;
    internal bool Registered;
    internal bool Active;
    internal Vector3 Force;
    internal Vector3 Torque;
    /// <summary>
    /// Inertia per unit mass about the body's own axes; 1/6 is that of a unit cube, (1 + 1) / 12.
    /// </summary>
    internal Vector3 InertiaLocal = new(1f / 6f);
    /// <summary>
    /// One over the mass for each world axis, with zero for a frozen axis or a kinematic body.
    /// </summary>
    internal Vector3 InvMassAxes;
    internal Mat3 InvInertiaWorld;
    /// <summary>
    /// Centre of mass in world space. Bodies turn about this point, not about the transform's
    /// position.
    /// </summary>
    internal Vector3 Com;
    internal Quaternion Rot = Quaternion.Identity;
    private Vector3 _prevPosition;
    private Quaternion _prevRotation = Quaternion.Identity;
    /// <summary>
    /// False until a step has ended, so that no velocity is measured from a pose that was never
    /// recorded.
    /// </summary>
    private bool _hasPrev;

    internal bool Moves => !_isKinematic;

    internal override void ResetForClone()
    {
        Registered = false;
        Active = false;
        _hasPrev = false;
        Force = Vector3.Zero;
        Torque = Vector3.Zero;
    }

    internal Mat3 WorldInertia() =>
        Mat3.Rotated(Transform.Rotation, InertiaLocal * (_mass * InertiaScale));

    /// <summary>
    /// Uses the transform's current rotation and leaves out the rotation freezes, unlike
    /// UpdateInverseInertia, which uses Rot and applies them.
    /// </summary>
    internal Mat3 WorldInverseInertia()
    {
        var d = InertiaLocal * (_mass * InertiaScale);
        return Mat3.Rotated(Transform.Rotation, new Vector3(1f / d.X, 1f / d.Y, 1f / d.Z));
    }

    /// <summary>Works out the body-space inertia per unit mass from the box around its solid colliders.</summary>
    internal void ComputeInertia(List<Collider> colliders)
    {
        // The limits start inside out; if no collider counts they stay so, and the size below
        // falls back to a unit box.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var bodyScale = Vector3.Abs(Transform.LossyScale);
        foreach (var c in colliders)
        {
            if (c.Body != this || c.IsTrigger || !c.AddsToInertia) continue;
            // Measured along the body's axes but at world size, so a scaled body gets the inertia
            // of its real dimensions.
            var centre = Transform.InverseTransformPoint(c.Transform.TransformPoint(c.Center)) * bodyScale;
            var half = c.LocalHalfExtents * Vector3.Abs(c.Transform.LossyScale);
            min = Vector3.Min(min, centre - half);
            max = Vector3.Max(max, centre + half);
        }
        // The minimum size keeps a flat or thin box from having zero inertia, which is later
        // inverted.
        var size = min.X > max.X ? Vector3.One : Vector3.Max(max - min, new Vector3(0.05f));
        var sq = size * size;
        // Solid box formula without the mass: a size of (2, 1, 4) gives (17, 20, 5) / 12.
        InertiaLocal = new Vector3(sq.Y + sq.Z, sq.X + sq.Z, sq.X + sq.Y) / 12f;
    }

    /// <summary>Reads the pose the game may have set, and the mass terms for this step.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void BeginStep(float dt)
    {
        var pos = Transform.Position;
        Rot = Transform.Rotation;
        Com = pos + Vector3.Transform(CenterOfMass, Rot);
        if (_isKinematic)
        {
            InvMassAxes = Vector3.Zero;
            InvInertiaWorld = default;
            // Moving 0.1 in a dt of 0.02 gives speed 5, which contacts then see. A jump of
            // TeleportDistance or more gives zero, so placing a body does not strike others with a
            // huge speed.
            if (_hasPrev && Vector3.Distance(pos, _prevPosition) < TeleportDistance)
            {
                Velocity = (pos - _prevPosition) / dt;
                AngularVelocity = AngularDelta(_prevRotation, Rot) / dt;
            }
            else
            {
                Velocity = Vector3.Zero;
                AngularVelocity = Vector3.Zero;
            }
            return;
        }
        var inv = 1f / _mass;
        var c = Constraints;
        InvMassAxes = new Vector3(
            (c & RigidbodyConstraints.FreezePositionX) != 0 ? 0 : inv,
            (c & RigidbodyConstraints.FreezePositionY) != 0 ? 0 : inv,
            (c & RigidbodyConstraints.FreezePositionZ) != 0 ? 0 : inv);
        UpdateInverseInertia();
    }

    /// <summary>
    /// The world tensor depends on Rot, so this runs at the start of a step and again whenever
    /// IntegratePosition turns the body.
    /// </summary>
    internal void UpdateInverseInertia()
    {
        if (_isKinematic) return;
        var d = InertiaLocal * (_mass * InertiaScale);
        var m = Mat3.Rotated(Rot, new Vector3(1f / d.X, 1f / d.Y, 1f / d.Z));
        var c = Constraints;
        // FreezeRotation serves as a mask here: the test passes when any of its axes is frozen.
        if ((c & RigidbodyConstraints.FreezeRotation) != 0)
        {
            var keep = new Vector3(
                (c & RigidbodyConstraints.FreezeRotationX) != 0 ? 0 : 1,
                (c & RigidbodyConstraints.FreezeRotationY) != 0 ? 0 : 1,
                (c & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0 : 1);
            // Clears both the row and the column of a frozen axis. With X frozen, a torque about X
            // turns nothing, and a torque about Y or Z cannot cause spin about X.
            m = new Mat3(m.R0 * keep * keep.X, m.R1 * keep * keep.Y, m.R2 * keep * keep.Z);
        }
        InvInertiaWorld = m;
    }

    /// <summary>Gravity, forces and damping for a sub-step of <paramref name="h"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void IntegrateVelocity(Vector3 gravity, float h)
    {
        if (_isKinematic) return;
        var v = Velocity;
        if (UseGravity) v += gravity * h;
        // Force stays set through all sub-steps and is cleared in EndStep, so it acts over the
        // whole step.
        v += Force * InvMassAxes * h;
        // Dividing keeps the factor between 0 and 1 for any drag from zero up, so strong drag
        // cannot reverse the motion. Drag 2 with h 0.01 gives about 0.98.
        v *= 1f / (1f + Drag * h);
        var w = AngularVelocity + InvInertiaWorld.Mul(Torque) * h;
        w *= 1f / (1f + AngularDrag * h);
        var len = w.Length();
        // Scales the whole vector, so the cap changes the rate of spin but not its axis.
        if (len > MaxAngularVelocity) w *= MaxAngularVelocity / len;
        // Gravity was added without regard to InvMassAxes, so frozen axes have to be cleared here.
        Velocity = ApplyPositionFreeze(v);
        AngularVelocity = ApplyRotationFreeze(w);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void IntegratePosition(float h)
    {
        if (_isKinematic) return;
        // Applied again so that velocity written since IntegrateVelocity cannot move a frozen
        // axis.
        Velocity = ApplyPositionFreeze(Velocity);
        AngularVelocity = ApplyRotationFreeze(AngularVelocity);
        Com += Velocity * h;
        var w = AngularVelocity;
        if (w != Vector3.Zero)
        {
            // Adds half of h times spin times rotation. From identity, a spin of 1 about Y with h
            // 0.01 adds 0.005 to Y, the half angle of a 0.01 radian turn. The sum is no longer of
            // unit length, hence the normalising.
            var spin = new Quaternion(w.X, w.Y, w.Z, 0) * Rot;
            Rot = Quaternion.Normalize(new Quaternion(
                Rot.X + 0.5f * h * spin.X, Rot.Y + 0.5f * h * spin.Y,
                Rot.Z + 0.5f * h * spin.Z, Rot.W + 0.5f * h * spin.W));
            UpdateInverseInertia();
        }
        // Takes the rotated offset off again, because the transform stores the body's origin and
        // not its centre of mass.
        Transform.SetPositionAndRotation(Com - Vector3.Transform(CenterOfMass, Rot), Rot);
    }

    /// <summary>Clears the step's forces and remembers the pose a kinematic body's motion is measured from.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void EndStep()
    {
        Force = Vector3.Zero;
        Torque = Vector3.Zero;
        // The next BeginStep subtracts this pose, so a kinematic body's velocity covers whatever
        // moved it in between.
        _prevPosition = Transform.Position;
        _prevRotation = Transform.Rotation;
        _hasPrev = true;
    }

    /// <summary>
    /// The arm runs from Com to the point of contact in world space, as it does for PointVelocity.
    /// Zero inverse terms make this harmless for kinematic bodies without a separate test.
    /// </summary>
    internal void ApplyImpulse(Vector3 impulse, Vector3 arm)
    {
        Velocity += impulse * InvMassAxes;
        AngularVelocity += InvInertiaWorld.Mul(Vector3.Cross(arm, impulse));
    }

    internal Vector3 PointVelocity(Vector3 arm) => Velocity + Vector3.Cross(AngularVelocity, arm);

    private Vector3 ApplyPositionFreeze(Vector3 v)
    {
        var c = Constraints;
        if ((c & RigidbodyConstraints.FreezePosition) == 0) return v;
        return new Vector3(
            (c & RigidbodyConstraints.FreezePositionX) != 0 ? 0 : v.X,
            (c & RigidbodyConstraints.FreezePositionY) != 0 ? 0 : v.Y,
            (c & RigidbodyConstraints.FreezePositionZ) != 0 ? 0 : v.Z);
    }

    private Vector3 ApplyRotationFreeze(Vector3 w)
    {
        var c = Constraints;
        if ((c & RigidbodyConstraints.FreezeRotation) == 0) return w;
        return new Vector3(
            (c & RigidbodyConstraints.FreezeRotationX) != 0 ? 0 : w.X,
            (c & RigidbodyConstraints.FreezeRotationY) != 0 ? 0 : w.Y,
            (c & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0 : w.Z);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 AngularDelta(Quaternion from, Quaternion to)
    {
        var d = to * Quaternion.Inverse(from);
        // A quaternion and its negative are the same rotation; a positive W selects the shorter
        // way round.
        if (d.W < 0) d = new Quaternion(-d.X, -d.Y, -d.Z, -d.W);
        var s = MathF.Sqrt(MathF.Max(0f, 1f - d.W * d.W));
        // s is the sine of half the angle. Near zero there is no usable axis, and dividing by it
        // would blow up.
        if (s < 1e-6f) return Vector3.Zero;
        var angle = 2f * MathF.Acos(Math.Clamp(d.W, -1f, 1f));
        // Axis times angle in radians: a quarter turn about Y has Y, W and s all near 0.707,
        // giving (0, 1.571, 0).
        return new Vector3(d.X, d.Y, d.Z) / s * angle;
    }
}

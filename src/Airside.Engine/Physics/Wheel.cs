using System.Numerics;

namespace Airside.Engine;

/// <summary>
/// A ray-cast wheel on a body: a sprung suspension below this object's position, grip across the wheel,
/// drive and brake along it. Put it on a child of a <see cref="Rigidbody"/> at the top of the wheel's travel.
/// Trailers and parked aircraft roll on passive wheels; controllers set the steer, motor and brake.
/// </summary>
public sealed partial class Wheel : Component
{
    public float Radius { get; set; } = 0.4f;

    /// <summary>Travel of the suspension in metres.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>Natural frequency of the suspension under the body's weight, in hertz.</summary>
    public float SuspensionFrequency { get; set; } = 2.2f;

    /// <summary>Damping ratio of the suspension (1: no bounce).</summary>
    public float SuspensionDamping { get; set; } = 0.7f;

    /// <summary>Friction coefficient of the tyre on the ground.</summary>
    public float Grip { get; set; } = 1.1f;

    /// <summary>Share of the sideways slide cancelled each step (1: rails, lower: drifts).</summary>
    public float SideStiffness { get; set; } = 0.9f;

    /// <summary>Resistance to rolling, as a share of the wheel's load.</summary>
    public float RollingResistance { get; set; } = 0.015f;

    /// <summary>Swivels freely like a trolley's or a towed aircraft's nose wheel: no sideways grip, so
    /// whatever pulls the body sideways at this point turns it instead of fighting the tyre.</summary>
    public bool Castor { get; set; }

    /// <summary>Degrees about the body's up axis; positive steers right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Driving force in newtons along the wheel (negative drives backwards).</summary>
    public float MotorForce { get; set; }

    /// <summary>Most braking force in newtons.</summary>
    public float BrakeForce { get; set; }

    /// <summary>Optional model that spins, steers and rides with the wheel.</summary>
    public Transform? Visual { get; set; }

    public bool IsGrounded { get; private set; }

    /// <summary>Suspension compression in metres (0 fully extended).</summary>
    public float Compression { get; private set; }

    /// <summary>Load on the wheel in newtons.</summary>
    public float Load { get; private set; }

    /// <summary>Ground speed along the wheel's heading, metres per second.</summary>
    public float ForwardSpeed { get; private set; }

    /// <summary>Sideways slide, metres per second.</summary>
    public float SideSpeed { get; private set; }

    public RaycastHit Hit { get; private set; }

    /// <summary>Rolling angle of the wheel, in degrees.</summary>
    public float SpinAngle { get; private set; }

    internal bool Registered;
    internal bool Active;
    internal Rigidbody? Body;
    internal int WheelsOnBody = 1;
    internal float LoadShare = 1f;
    private Quaternion _visualRest = Quaternion.Identity;
    private bool _visualCaptured;

    internal override void ResetForClone()
    {
        Registered = false;
        Active = false;
        Body = null;
        _visualCaptured = false;
        RoadNear = null;
    }
}

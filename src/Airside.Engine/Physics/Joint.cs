using System.Numerics;

namespace Airside.Engine;

/// <summary>
/// Holds this object's body to <see cref="ConnectedBody"/> (or to a fixed point in the world) at an anchor.
/// When the force it must apply exceeds <see cref="BreakForce"/> it is removed, and the behaviours of
/// this object hear the joint break with that force.
/// </summary>
public abstract class Joint : Component
{
    private const float Stiffness = 0.3f;

    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>The hitch point in this object's local space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The hitch point in the connected body's local space (world space without one).</summary>
    public Vector3 ConnectedAnchor { get; set; }

    /// <summary>When set, the connected anchor is taken from where the anchor is as the joint starts.</summary>
    public bool AutoConfigureConnectedAnchor { get; set; } = true;

    /// <summary>Newtons; infinite by default.</summary>
    public float BreakForce { get; set; } = float.PositiveInfinity;

    /// <summary>Newton-metres that the angular part may carry; infinite by default.</summary>
    public float BreakTorque { get; set; } = float.PositiveInfinity;

    /// <summary>Leaves the anchors free to ride up and down relative to each other (along the connected
    /// body's up axis), as a tow bar pivots: suspensions that rest at different heights then do not
    /// lift one vehicle by the other.</summary>
    public bool VerticalFree { get; set; }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool EnableCollision { get; set; }

    /// <summary>
    /// Seconds over which the force is averaged before it is judged against <see cref="BreakForce"/>; 0 judges
    /// every sub-step alone. A window lets a bar ride out a one-step solver spike (a stutter, a bump) and still
    /// breaks on a yank, whose impulse is large enough to carry the average over on its own.
    /// </summary>
    public float BreakWindow { get; set; }

    /// <summary>Force the joint applied in the last sub-step.</summary>
    public float CurrentForce { get; internal set; }

    public float CurrentTorque { get; internal set; }

    /// <summary>The force judged against <see cref="BreakForce"/>: the sub-step forces averaged over about
    /// <see cref="BreakWindow"/> seconds of physics time (the same as <see cref="CurrentForce"/> without a window).</summary>
    public float HeldForce { get; private set; }

    public float HeldTorque { get; private set; }

    /// <summary>How near the joint is to breaking: <see cref="HeldForce"/> over <see cref="BreakForce"/> (0 when it cannot break).</summary>
    public float Strain => float.IsFinite(BreakForce) && BreakForce > 0f ? HeldForce / BreakForce : 0f;

    public bool IsBroken { get; internal set; }

    internal bool Registered;
    internal bool Active;
    internal Rigidbody? Body;
    internal bool Configured;
    internal float BrokenWith;

    private Vector3 _rA, _rB;
    private Mat3 _k;
    private Vector3 _bias;
    private Vector3 _up;
    private Vector3 _impulse;
    protected float AngularImpulse;

    internal override void ResetForClone()
    {
        Registered = false;
        Active = false;
        Body = null;
        Configured = false;
        IsBroken = false;
        _impulse = Vector3.Zero;
        HeldForce = 0f;
        HeldTorque = 0f;
    }

    public Vector3 WorldAnchor => Transform.TransformPoint(Anchor);

    public Vector3 WorldConnectedAnchor =>
        ConnectedBody != null ? ConnectedBody.Transform.TransformPoint(ConnectedAnchor) : ConnectedAnchor;

    internal void Configure()
    {
        if (Configured) return;
        Configured = true;
        if (AutoConfigureConnectedAnchor)
            ConnectedAnchor = ConnectedBody != null ? ConnectedBody.Transform.InverseTransformPoint(WorldAnchor) : WorldAnchor;
        ConfigureAngular();
    }

    protected virtual void ConfigureAngular() { }

    internal static Vector3 InvMass(Rigidbody? b) => b == null ? Vector3.Zero : b.InvMassAxes;
    internal static Mat3 InvInertia(Rigidbody? b) => b == null ? default : b.InvInertiaWorld;

    /// <summary>Mass terms for a sub-step; applies the last sub-step's impulse again to start close, and
    /// keeps adding to it, so after solving it holds this sub-step's whole impulse.</summary>
    internal void Prepare(float h)
    {
        var a = Body!;
        var b = ConnectedBody;
        var pa = WorldAnchor;
        var pb = WorldConnectedAnchor;
        _rA = pa - a.Com;
        _rB = b != null ? pb - b.Com : Vector3.Zero;
        var sa = Mat3.Skew(_rA);
        var sb = Mat3.Skew(_rB);
        var ia = InvInertia(a);
        var ib = InvInertia(b);
        var m = Mat3.Diagonal(InvMass(a) + InvMass(b));
        var k = m + Negate(sa * ia * sa) + Negate(sb * ib * sb);
        _k = k.Inverse();
        _bias = (pb - pa) * (Stiffness / h);
        _up = VerticalFree ? (b != null ? Vector3.Transform(Vector3.UnitY, b.Rot) : Vector3.UnitY) : Vector3.Zero;
        if (VerticalFree)
        {
            _bias -= _up * Vector3.Dot(_bias, _up);
            _impulse -= _up * Vector3.Dot(_impulse, _up);
        }
        a.ApplyImpulse(-_impulse, _rA);
        b?.ApplyImpulse(_impulse, _rB);
        PrepareAngular(h);
    }

    private static Mat3 Negate(Mat3 m) => new(-m.R0, -m.R1, -m.R2);

    protected virtual void PrepareAngular(float h) { }

    internal void Solve()
    {
        var a = Body!;
        var b = ConnectedBody;
        var va = a.PointVelocity(_rA);
        var vb = b != null ? b.PointVelocity(_rB) : Vector3.Zero;
        var lambda = _k.Mul(-(vb - va) - _bias);
        if (VerticalFree)
        {
            // Solved in the plane across the up axis; the iterations make up for the coupling left out.
            var rel = vb - va;
            lambda = _k.Mul(-(rel - _up * Vector3.Dot(rel, _up)) - _bias);
            lambda -= _up * Vector3.Dot(lambda, _up);
        }
        _impulse += lambda;
        a.ApplyImpulse(-lambda, _rA);
        b?.ApplyImpulse(lambda, _rB);
        SolveAngular();
    }

    protected virtual void SolveAngular() { }

    /// <summary>Records the sub-step's force and folds it into the held force; true when that is over the limit.</summary>
    internal bool Measure(float h)
    {
        CurrentForce = _impulse.Length() / h;
        CurrentTorque = MathF.Abs(AngularImpulse) / h;
        // An exponential average: the same forces give the same held value whatever the sub-step count.
        var k = BreakWindow > 0f ? 1f - MathF.Exp(-h / BreakWindow) : 1f;
        HeldForce += (CurrentForce - HeldForce) * k;
        HeldTorque += (CurrentTorque - HeldTorque) * k;
        if (HeldForce > BreakForce) { BrokenWith = HeldForce; return true; }
        if (HeldTorque > BreakTorque) { BrokenWith = HeldTorque; return true; }
        return false;
    }
}

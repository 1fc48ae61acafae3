using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>
/// A shape that takes part in physics: solid, or a trigger volume. It belongs to the nearest active
/// <see cref="Rigidbody"/> on its object or an ancestor; without one it is static scenery.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;

    /// <summary>A trigger reports enter, stay and exit but never pushes.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (Registered) World.Physics.KindChanged();
        }
    }

    private Vector3 _center;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeChanged(); }
    }

    /// <summary>False for a thin outlying part (a wing, a rotor disc) that should collide without changing
    /// how the body turns: its body's inertia is worked out from the other colliders.</summary>
    public bool AddsToInertia { get; set; } = true;

    /// <summary>Sliding friction against other solids (0 ice, 1 rubber on tarmac).</summary>
    public float Friction { get; set; } = 0.5f;

    /// <summary>The body this collider moves with, or null for static scenery.</summary>
    public Rigidbody? AttachedRigidbody => Body;

    /// <summary>World-space bounds as of the last physics step.</summary>
    public Vector3 BoundsMin => Shape.Min;
    public Vector3 BoundsMax => Shape.Max;

    internal int Id;
    internal bool Registered;
    internal bool Active;
    internal Rigidbody? Body;
    internal ColliderShape Shape;
    internal Matrix4x4 LastPose;
    internal bool ShapeChanged = true;
    private int _poseStamp;

    /// <summary>The statics round a moving collider, kept between its sub-steps.</summary>
    internal NearbyStatics? Nearby;

    /// <summary>In the physics world's static set since its last sort.</summary>
    internal bool IsStatic;

    /// <summary>Waiting in the physics world's list of statics to look at again.</summary>
    internal bool MoveQueued;

    /// <summary>Its transform or shape changed: static scenery is looked at again at the next step, not every step.</summary>
    internal void MayHaveMoved()
    {
        if (IsStatic && !MoveQueued) World.Physics.QueueStatic(this);
    }

    private protected void MarkShapeChanged()
    {
        ShapeChanged = true;
        MayHaveMoved();
    }

    internal override void ResetForClone()
    {
        Registered = false;
        Active = false;
        Body = null;
        LastPose = default;
        _poseStamp = 0;
        IsStatic = false;
        MoveQueued = false;
        Nearby = null;
        ShapeChanged = true;
    }

    /// <summary>Recomputes the world shape from the transform; true if it moved since the last call.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal bool RefreshShape()
    {
        // Most colliders are still scenery: an unchanged stamp means an unchanged matrix.
        var t = Transform;
        var stamp = t.MatrixStamp;
        if (stamp == _poseStamp && !ShapeChanged) return false;
        _poseStamp = stamp;
        var m = t.LocalToWorld;
        if (m == LastPose && !ShapeChanged) return false;
        LastPose = m;
        ShapeChanged = false;
        BuildShape(t, ref Shape);
        return true;
    }

    internal abstract void BuildShape(Transform t, ref ColliderShape shape);

    /// <summary>Local-space half extents of a box that holds the shape, for the body's inertia.</summary>
    internal abstract Vector3 LocalHalfExtents { get; }
}

using System.Numerics;

namespace Airside.Engine;

/// <summary>
/// A camera that follows a target and keeps out of solid things through its <see cref="Arm"/>: the kinds of
/// follow camera say only where they wish to be and where they look.
/// </summary>
public abstract class ArmCamera : Behaviour
{
    private Transform? _target;
    private Rigidbody? _targetBody;

    /// <summary>True until the next placement: the camera jumps to its wished place instead of easing.</summary>
    private protected bool _snap = true;

    public Transform? Target
    {
        get => _target;
        set
        {
            if (_target == value) return;
            _target = value;
            _targetBody = value?.GameObject.GetComponentInParent<Rigidbody>();
            Arm.FitTo(value);
            _snap = true;
        }
    }

    /// <summary>Shortens the final distance wherever something solid is in the way.</summary>
    public SpringArm Arm { get; } = new();

    /// <summary>Jumps to the resting place on the next update.</summary>
    public void Snap() => _snap = true;

    /// <summary>Jumps to its place at once, and again on the next update, so a camera switched on in the
    /// middle of a frame never draws from wherever it stood.</summary>
    public void SnapNow()
    {
        _snap = true;
        Follow(0f);
        _snap = true;
    }

    protected override void OnCreated()
    {
        if (GetComponent<Camera>() is { } view) Arm.FitToView(view.NearPlane, view.FieldOfView);
    }

    // Shown again, it starts where it belongs rather than where it was left.
    protected override void OnEnabled() => SnapNow();

    protected override void OnLateUpdate() => Follow(Time.DeltaTime);

    private void Follow(float dt)
    {
        if (_target == null || _target.IsDestroyed) return;
        Follow(_target, dt);
    }

    /// <summary>Eases the rig after <paramref name="target"/> and places the camera through <see cref="Place"/>.</summary>
    private protected abstract void Follow(Transform target, float dt);

    /// <summary>Puts the camera at <paramref name="rig"/>, or nearer <paramref name="look"/> where the arm is blocked.</summary>
    private protected void Place(Vector3 look, Vector3 rig, float dt)
    {
        if (_snap) Arm.Reset();
        Transform.Position = Arm.Place(World.Physics, look, rig, dt, _targetBody);
        _snap = false;
    }
}

using System.Numerics;

namespace Airside.Engine;

/// <summary>
/// A camera rig for aircraft: keeps <see cref="Offset"/> in the target's frame (behind and above), turning
/// with its heading and pitch and only partly with its roll, easing after it; its <see cref="Arm"/> keeps the camera out of what is in the way.
/// </summary>
public sealed class FollowRig : Behaviour
{
    private Transform? _target;
    private bool _snap = true;
    private Quaternion _rotation = Quaternion.Identity;
    private Rigidbody? _targetBody;
    private Vector3 _rig;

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

    /// <summary>Camera place in the target's frame.</summary>
    public Vector3 Offset = new(0f, 5f, -18f);

    /// <summary>Point looked at, in the target's frame.</summary>
    public Vector3 LookOffset = new(0f, 1.5f, 6f);

    public float PositionDamping = 6f;
    public float RotationDamping = 2.5f;

    /// <summary>0: the camera stays level; 1: it rolls fully with the target.</summary>
    public float RollFollow = 0.3f;

    /// <summary>Shortens the final distance wherever something solid is in the way.</summary>
    public SpringArm Arm { get; } = new();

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
        var up = Vector3.Normalize(Vector3.Lerp(Vector3.UnitY, _target.Up, RollFollow));
        var wantedRot = MathUtil.LookRotation(_target.Forward, up);
        _rotation = _snap ? wantedRot : Quaternion.Slerp(_rotation, wantedRot, 1f - MathF.Exp(-RotationDamping * dt));
        var wanted = _target.Position + Vector3.Transform(Offset, _rotation);
        _rig = _snap ? wanted : Vector3.Lerp(_rig, wanted, 1f - MathF.Exp(-PositionDamping * dt));
        var look = _target.Position + Vector3.Transform(LookOffset, _rotation);
        if (_snap) Arm.Reset();
        Transform.Position = Arm.Place(World.Physics, look, _rig, dt, _targetBody);
        _snap = false;
        Transform.LookAt(look, up);
    }
}

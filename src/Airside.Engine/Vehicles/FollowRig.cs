using System.Numerics;

namespace Airside.Engine;

/// <summary>
/// A camera rig for aircraft: keeps <see cref="Offset"/> in the target's frame (behind and above), turning
/// with its heading and pitch and only partly with its roll, easing after it; its <see cref="Arm"/> keeps the camera out of what is in the way.
/// </summary>
public sealed class FollowRig : ArmCamera
{
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _rig;

    /// <summary>Camera place in the target's frame.</summary>
    public Vector3 Offset = new(0f, 5f, -18f);

    /// <summary>Point looked at, in the target's frame.</summary>
    public Vector3 LookOffset = new(0f, 1.5f, 6f);

    public float PositionDamping = 6f;
    public float RotationDamping = 2.5f;

    /// <summary>0: the camera stays level; 1: it rolls fully with the target.</summary>
    public float RollFollow = 0.3f;

    private protected override void Follow(Transform target, float dt)
    {
        var up = Vector3.Normalize(VectorCalls.Lerp(Vector3.UnitY, target.Up, RollFollow));
        var wantedRot = MathUtil.LookRotation(target.Forward, up);
        _rotation = _snap ? wantedRot : Quaternion.Slerp(_rotation, wantedRot, 1f - MathF.Exp(-RotationDamping * dt));
        var wanted = target.Position + VectorCalls.Rotate(Offset, _rotation);
        _rig = _snap ? wanted : VectorCalls.Lerp(_rig, wanted, 1f - MathF.Exp(-PositionDamping * dt));
        var look = target.Position + VectorCalls.Rotate(LookOffset, _rotation);
        Place(look, _rig, dt);
        Transform.LookAt(look, up);
    }
}

/*
 * Eases the camera's own yaw and height towards the target's, then sets it behind the target along
 * that yaw. The current values are read back from the transform, so no state is kept between
 * frames.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Cameras;

/// <summary>Trails a target from behind at a distance and height, with damped turning and climbing.</summary>
public sealed class SmoothFollowCSharp : Behaviour
{
    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;

    protected override void OnLateUpdate()
    {
        if (target == null) return;
        var dt = Time.DeltaTime;
        var wantedYaw = target.EulerAngles.Y;
        var wantedHeight = target.Position.Y + height;
        var yaw = CameraMath.LerpAngle(Transform.EulerAngles.Y, wantedYaw, rotationDamping * dt);
        var y = CameraMath.Lerp(Transform.Position.Y, wantedHeight, heightDamping * dt);
        var offset = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(0, yaw, 0)) * distance;
        var position = target.Position - offset;
        // The offset is level, so distance is measured horizontally and only the eased height sets
        // Y.
        position.Y = y;
        Transform.Position = position;
        // Must follow the move, as the aim depends on where the camera now stands.
        Transform.LookAt(target.Position);
    }
}

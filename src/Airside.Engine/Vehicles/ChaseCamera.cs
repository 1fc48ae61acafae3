using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>
/// Follows a car from behind at <see cref="Distance"/> and <see cref="Height"/>, easing after it so turns
/// and bumps feel smooth. Target, distance and height may change at any time; a new target is joined at once.
/// Its <see cref="Arm"/> then shortens the final distance wherever something solid is in the way.
/// </summary>
public sealed partial class ChaseCamera : ArmCamera
{
    private float _yaw;
    private Vector3 _rig;

    /// <summary>The wished distance behind the target; the arm may hold the camera nearer.</summary>
    public float Distance = 8f;
    public float Height = 3f;

    /// <summary>Multiplies distance and height alike, so the player can sit nearer or further at the same angle.</summary>
    public float Zoom = 1f;

    /// <summary>How quickly the camera closes on its place behind the target (per second).</summary>
    public float Damping = 5f;

    /// <summary>How quickly it swings round behind the target's heading (per second).</summary>
    public float RotationDamping = 3f;

    /// <summary>The camera looks at this height above the target's origin.</summary>
    public float LookHeight = 1f;

    /// <summary>Degrees the player has turned the view round the target (yaw) and over it (pitch); 0 is behind.</summary>
    public float LookYaw, LookPitch;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private protected override void Follow(Transform target, float dt)
    {
        var fwd = target.Forward;
        var focus = target.Position;
        var heading = MathF.Atan2(fwd.X, fwd.Z);
        var flip = ReverseFlip(fwd, focus, dt);
        if (_snap) _yaw = heading;
        else
        {
            var diff = MathUtil.SignedAngle((heading - _yaw) * MathUtil.Rad2Deg) * MathUtil.Deg2Rad;
            _yaw += diff * (1f - MathF.Exp(-RotationDamping * dt));
        }
        var yaw = _yaw + MathF.PI * flip + LookYaw * MathUtil.Deg2Rad;
        var back = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        var distance = Distance * Zoom;
        var height = Height * Zoom + distance * MathF.Sin(LookPitch * MathUtil.Deg2Rad);
        if (_snap) _rig = focus - back * distance + Vector3.UnitY * height;
        else
        {
            // Eased in distance and height round the target rather than in a straight line, so a swing
            // round (reversing, a sharp turn) goes round the car instead of through it.
            var offset = _rig - focus;
            var k = 1f - MathF.Exp(-Damping * dt);
            var along = new Vector2(offset.X, offset.Z).Length();
            along += (distance - along) * k;
            var up = offset.Y + (height - offset.Y) * k;
            _rig = focus - back * along + Vector3.UnitY * up;
        }
        var look = focus + Vector3.UnitY * LookHeight;
        Place(look, _rig, dt);
        Transform.LookAt(look);
    }
}

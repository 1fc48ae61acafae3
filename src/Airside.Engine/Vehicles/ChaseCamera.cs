using System.Numerics;

namespace Airside.Engine;

/// <summary>
/// Follows a car from behind at <see cref="Distance"/> and <see cref="Height"/>, easing after it so turns
/// and bumps feel smooth. Target, distance and height may change at any time; a new target is joined at once.
/// </summary>
public sealed class ChaseCamera : Behaviour
{
    private Transform? _target;
    private bool _snap = true;
    private float _yaw;

    public Transform? Target
    {
        get => _target;
        set
        {
            if (_target == value) return;
            _target = value;
            _snap = true;
        }
    }

    public float Distance = 8f;
    public float Height = 3f;

    /// <summary>How quickly the camera closes on its place behind the target (per second).</summary>
    public float Damping = 5f;

    /// <summary>How quickly it swings round behind the target's heading (per second).</summary>
    public float RotationDamping = 3f;

    /// <summary>The camera looks at this height above the target's origin.</summary>
    public float LookHeight = 1f;

    /// <summary>While the target backs up steadily, the camera swings round to look the way it goes, so a
    /// driver reversing onto something can see it.</summary>
    public bool ReverseView = true;

    /// <summary>Seconds of steady reversing before the view swings round.</summary>
    public float ReverseDelay = 0.6f;

    private Vector3 _lastFocus;
    private float _reversing;

    /// <summary>Jumps to the resting place behind the target on the next update.</summary>
    public void Snap() => _snap = true;

    protected override void OnLateUpdate()
    {
        if (_target == null || _target.IsDestroyed) return;
        var dt = Time.DeltaTime;
        var fwd = _target.Forward;
        var focus = _target.Position;
        var targetYaw = MathF.Atan2(fwd.X, fwd.Z);
        if (ReverseView && IsReversing(fwd, focus, dt)) targetYaw += MathF.PI;
        if (_snap)
        {
            _yaw = targetYaw;
            _reversing = 0f;
        }
        else
        {
            var diff = MathUtil.SignedAngle((targetYaw - _yaw) * MathUtil.Rad2Deg) * MathUtil.Deg2Rad;
            _yaw += diff * (1f - MathF.Exp(-RotationDamping * dt));
        }
        var back = new Vector3(MathF.Sin(_yaw), 0f, MathF.Cos(_yaw));
        var wanted = focus - back * Distance + Vector3.UnitY * Height;
        Transform.Position = _snap ? wanted : Vector3.Lerp(Transform.Position, wanted, 1f - MathF.Exp(-Damping * dt));
        _snap = false;
        Transform.LookAt(focus + Vector3.UnitY * LookHeight);
    }

    /// <summary>True once the target has moved backwards faster than a walk for <see cref="ReverseDelay"/>;
    /// any forward motion ends it at once.</summary>
    private bool IsReversing(Vector3 forward, Vector3 focus, float dt)
    {
        var moved = focus - _lastFocus;
        _lastFocus = focus;
        if (_snap || dt <= 0f) return _reversing >= ReverseDelay;
        var along = Vector3.Dot(moved, forward) / dt;
        if (along < -1.2f) _reversing += dt;
        else if (along > 0.3f) _reversing = 0f;
        return _reversing >= ReverseDelay;
    }
}

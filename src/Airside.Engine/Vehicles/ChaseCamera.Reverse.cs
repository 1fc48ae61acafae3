using System.Numerics;

namespace Airside.Engine;

public sealed partial class ChaseCamera
{
    /// <summary>While the target backs up steadily, the camera swings round to look the way it goes, so a
    /// driver reversing onto something can see it.</summary>
    public bool ReverseView = true;

    /// <summary>Seconds of steady reversing before the view swings round.</summary>
    public float ReverseDelay = 0.6f;

    /// <summary>Seconds the swing round (and back) takes.</summary>
    public float FlipTime = 0.4f;

    private Vector3 _lastFocus;
    private float _reversing;
    private float _flip;

    /// <summary>How far round the view has swung for reversing, 0 (behind) to 1 (in front), eased at both ends.</summary>
    private float ReverseFlip(Vector3 forward, Vector3 focus, float dt)
    {
        var wanted = ReverseView && IsReversing(forward, focus, dt) ? 1f : 0f;
        if (_snap)
        {
            _reversing = 0f;
            _flip = wanted;
        }
        else _flip = MathUtil.MoveTowards(_flip, wanted, FlipTime > 0f ? dt / FlipTime : 1f);
        return _flip * _flip * (3f - 2f * _flip);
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

using System.Numerics;

namespace Airside.Engine;

/// <summary>
/// Keeps a following camera out of walls: a ball the size of the view's near corners is swept from the
/// target to where the rig wants the camera, and the camera stops short of whatever is in the way. It
/// pulls in quickly, starting a little before contact so the move is smooth, and eases back out once the
/// way is clear. Only the distance along that line changes; the rig's own aim and smoothing stay as they are.
/// </summary>
public sealed class SpringArm
{
    public bool Enabled = true;

    /// <summary>Ball radius: holds the near plane's corners clear (0.3 m near plane, 60 degrees, up to 2.4:1).</summary>
    public float ProbeRadius = 0.55f;

    /// <summary>Extra room in which the arm already starts to shorten, so meeting a wall is not a jump.</summary>
    public float Cushion = 0.8f;

    /// <summary>Rate of shortening towards a blocked length, per second.</summary>
    public float PullInRate = 10f;

    /// <summary>Rate of lengthening back out once clear, per second.</summary>
    public float EaseOutRate = 2f;

    private float _length = -1f;

    /// <summary>Distance from the pivot the camera was last put at.</summary>
    public float Length => MathF.Max(_length, 0f);

    /// <summary>True while something holds the camera nearer than it was wished.</summary>
    public bool Blocked { get; private set; }

    /// <summary>Forgets the last length: the next placement goes straight to the free distance.</summary>
    public void Reset() => _length = -1f;

    /// <summary>Where to put a camera that wishes to be at <paramref name="wished"/>, looking back at <paramref name="pivot"/>.</summary>
    public Vector3 Place(PhysicsWorld physics, Vector3 pivot, Vector3 wished, float dt, Rigidbody? ignore)
    {
        var arm = wished - pivot;
        var wishedLength = arm.Length();
        if (!Enabled || wishedLength < 1e-4f)
        {
            _length = wishedLength;
            Blocked = false;
            return wished;
        }
        var dir = arm / wishedLength;
        var hard = Free(physics, pivot, dir, wishedLength, ProbeRadius, ignore);
        var soft = MathF.Min(hard, Free(physics, pivot, dir, wishedLength, ProbeRadius + Cushion, ignore));
        Blocked = hard < wishedLength;
        if (_length < 0f || dt <= 0f) _length = soft;
        else
        {
            var rate = soft < _length ? PullInRate : EaseOutRate;
            _length += (soft - _length) * (1f - MathF.Exp(-rate * dt));
        }
        _length = MathF.Min(_length, hard);
        return pivot + dir * _length;
    }

    private static float Free(PhysicsWorld physics, Vector3 pivot, Vector3 dir, float length, float radius, Rigidbody? ignore) =>
        physics.SphereCast(pivot, radius, dir, length, out var hit, ignore) ? hit.Distance : length;
}

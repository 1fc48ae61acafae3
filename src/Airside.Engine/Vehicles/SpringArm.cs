using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>
/// Keeps a following camera out of walls: a ball the size of the view's near corners is swept from the
/// target to where the rig wants the camera, and the camera stops short of whatever is in the way. It
/// comes in as far as the way is blocked at once (a wall met while swinging round comes on gradually, so
/// does the camera), and eases back out slowly once the way is clear, so it does not pump. Where that would bring it closer than <see cref="MinLength"/> (a car against a wall), the
/// arm tilts up over the target instead. The rig's own aim and smoothing stay as they are.
/// </summary>
public sealed partial class SpringArm
{
    public bool Enabled = true;

    /// <summary>Ball radius: holds the near plane's corners clear (0.3 m near plane, 60 degrees, up to 2.4:1).</summary>
    public float ProbeRadius = 0.55f;

    /// <summary>Sizes the ball to reach the corners of a view's near plane, for any window up to
    /// <paramref name="widestAspect"/> wide, so no face can come between the eye and the near plane.</summary>
    public void FitToView(float nearPlane, float fieldOfView, float widestAspect = 2.4f)
    {
        var tan = MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad);
        ProbeRadius = nearPlane * MathF.Sqrt(1f + tan * tan * (1f + widestAspect * widestAspect)) + 0.02f;
    }

    /// <summary>Rate of lengthening back out once clear, per second.</summary>
    public float EaseOutRate = 2f;

    /// <summary>Shortest useful arm: nearer than this the camera would be in the target itself.</summary>
    public float MinLength = 2f;

    /// <summary>Sets <see cref="MinLength"/> from the solid box on the target's object, so the camera stays
    /// clear of the vehicle it follows.</summary>
    public void FitTo(Transform? target)
    {
        if (target?.GameObject.GetComponent<Collider>() is not { IsTrigger: false } box) return;
        var half = box.LocalHalfExtents;
        MinLength = MathF.Max(half.X, half.Z) + ProbeRadius + 0.3f;
    }

    private float _length = -1f;

    /// <summary>Distance from the pivot the camera was last put at.</summary>
    public float Length => MathF.Max(_length, 0f);

    /// <summary>True while something holds the camera nearer than it was wished.</summary>
    public bool Blocked { get; private set; }

    /// <summary>Forgets the last length and tilt: the next placement goes straight to the free place.</summary>
    public void Reset()
    {
        _length = -1f;
        _tilt = -1f;
    }

    /// <summary>Where to put a camera that wishes to be at <paramref name="wished"/>, looking back at <paramref name="pivot"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
        var dir = Tilted(physics, pivot, arm / wishedLength, wishedLength, dt, ignore, out var measured, out var free);
        // Untilted, the tilt check already swept this very arm.
        if (!measured) free = Free(physics, pivot, dir, wishedLength, ProbeRadius, ignore);
        Blocked = free < wishedLength;
        if (_length < 0f || dt <= 0f || free < _length) _length = free;
        else _length += (free - _length) * (1f - MathF.Exp(-EaseOutRate * dt));
        return pivot + dir * _length;
    }

    private static float Free(PhysicsWorld physics, Vector3 pivot, Vector3 dir, float length, float radius, Rigidbody? ignore) =>
        physics.SphereCast(pivot, radius, dir, length, out var hit, ignore) ? hit.Distance : length;
}

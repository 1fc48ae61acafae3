using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

public sealed partial class SpringArm
{
    /// <summary>Steepest the arm tilts up to clear a wall, in degrees above the horizon.</summary>
    public float MaxTilt = 75f;

    /// <summary>Rate of tilting up (and back down, at a third of it), per second.</summary>
    public float TiltRate = 6f;

    private static readonly float[] Steps = { 35f, 50f, 65f, 75f };
    private float _tilt = -1f;

    /// <summary>The wished direction, raised as far as needed (and eased there) for the arm to reach its
    /// shortest useful length; the heading round the target never changes. When the wished direction comes
    /// back unchanged, <paramref name="free"/> is how far the ball swept along it got (<paramref name="measured"/>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector3 Tilted(PhysicsWorld physics, Vector3 pivot, Vector3 dir, float length, float dt, Rigidbody? ignore,
        out bool measured, out float free)
    {
        measured = false;
        free = 0f;
        var flat = new Vector2(dir.X, dir.Z);
        var across = flat.Length();
        if (across < 1e-3f) return dir;
        flat /= across;
        var wished = MathF.Asin(Math.Clamp(dir.Y, -1f, 1f)) * MathUtil.Rad2Deg;
        var need = wished;
        var reach = MathF.Min(MinLength, length);
        var ahead = Free(physics, pivot, dir, length, ProbeRadius, ignore);
        if (ahead < reach)
        {
            var best = 0f;
            foreach (var step in Steps)
            {
                if (step <= wished || step > MaxTilt) continue;
                var tilted = Free(physics, pivot, Direction(flat, step), length, ProbeRadius, ignore);
                if (tilted <= best) continue;
                best = tilted;
                need = step;
                if (tilted >= reach) break;
            }
        }
        if (_tilt < 0f || dt <= 0f) _tilt = need;
        else
        {
            var rate = need > _tilt ? TiltRate : TiltRate / 3f;
            _tilt += (need - _tilt) * (1f - MathF.Exp(-rate * dt));
        }
        _tilt = MathF.Max(_tilt, wished);
        if (!(_tilt - wished < 0.01f)) return Direction(flat, _tilt);
        measured = true;
        free = ahead;
        return dir;
    }

    private static Vector3 Direction(Vector2 flat, float degrees)
    {
        var r = degrees * MathUtil.Deg2Rad;
        return new Vector3(flat.X * MathF.Cos(r), MathF.Sin(r), flat.Y * MathF.Cos(r));
    }
}

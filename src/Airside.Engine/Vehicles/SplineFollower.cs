using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>
/// Moves its object along a <see cref="SplinePath"/> at <see cref="Speed"/> metres per second, facing the
/// way it goes. <see cref="Pause"/> holds it (for a time, or with 0 until <see cref="Resume"/>). An open
/// path ends at its last point; a looping one goes round.
/// </summary>
public sealed class SplineFollower : Behaviour
{
    public SplinePath? Path;
    public float Speed = 5f;

    /// <summary>Metres travelled along the path.</summary>
    public float Distance;

    public bool FaceForward = true;

    private float _pauseLeft;

    public bool IsPaused { get; private set; }

    /// <summary>True once an open path has been run to its end.</summary>
    public bool ReachedEnd { get; private set; }

    /// <summary>Stops for <paramref name="seconds"/> of game time; 0 stops until <see cref="Resume"/>.</summary>
    public void Pause(float seconds = 0f)
    {
        IsPaused = true;
        _pauseLeft = seconds > 0f ? seconds : float.PositiveInfinity;
    }

    public void Resume()
    {
        IsPaused = false;
        _pauseLeft = 0f;
    }

    protected override void OnStart() => Place();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void OnUpdate()
    {
        if (Path == null) return;
        var dt = Time.DeltaTime;
        if (IsPaused)
        {
            _pauseLeft -= dt;
            if (_pauseLeft > 0f) return;
            Resume();
        }
        var next = Distance + Speed * dt;
        var len = Path.Length;
        ReachedEnd = !Path.Loop && len > 0f && next >= len;
        Distance = Path.Loop ? Path.Wrap(next) : Math.Clamp(next, 0f, len);
        Place();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Place()
    {
        if (Path == null || Path.Points.Count == 0) return;
        if (!FaceForward)
        {
            Transform.Position = Path.GetPoint(Distance);
            return;
        }
        Path.GetPointAndDirection(Distance, out var point, out var dir);
        dir *= MathF.Sign(Speed == 0f ? 1f : Speed);
        if (dir.LengthSquared() > 1e-8f) Transform.SetPositionAndRotation(point, MathUtil.LookRotation(dir, Vector3.UnitY));
        else Transform.Position = point;
    }
}

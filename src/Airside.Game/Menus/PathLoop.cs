using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Menus;

/// <summary>
/// Moves its object round a closed loop of points at a steady speed, turning smoothly to face the way it
/// goes: a plane taxiing behind the menu, a tug doing its rounds.
/// </summary>
public sealed class PathLoop : Behaviour
{
    public Vector3[] points = [];
    public float speed = 8f;

    /// <summary>Degrees per second the heading may change.</summary>
    public float turnRate = 45f;

    private int _next;

    protected override void OnCreated()
    {
        if (points.Length < 2) return;
        Transform.Position = points[0];
        Transform.LookAt(points[1]);
        _next = 1;
    }

    protected override void OnUpdate()
    {
        if (points.Length < 2) return;
        var step = speed * Time.DeltaTime;
        var pos = Transform.Position;
        var target = points[_next];
        var to = target - pos;
        to.Y = 0;
        // Switch a turning circle early, or a slow-turning mover would circle the point for ever.
        var arrive = MathF.Max(step, speed / (turnRate * MathF.PI / 180f));
        if (to.Length() <= arrive)
        {
            _next = (_next + 1) % points.Length;
            to = points[_next] - pos;
            to.Y = 0;
        }
        if (to.LengthSquared() < 1e-6f) return;
        var dir = Vector3.Normalize(to);
        Transform.Rotation = TurnToward(Transform.Rotation, dir, turnRate * Time.DeltaTime);
        Transform.Position = pos + Transform.Forward * step;
    }

    private static Quaternion TurnToward(Quaternion current, Vector3 dir, float maxDegrees)
    {
        var goal = MathUtil.LookRotation(dir, Vector3.UnitY);
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(current, goal)), 1f);
        var angle = 2f * MathF.Acos(dot) * 180f / MathF.PI;
        if (angle <= maxDegrees || angle < 1e-3f) return goal;
        return Quaternion.Slerp(current, goal, maxDegrees / angle);
    }
}

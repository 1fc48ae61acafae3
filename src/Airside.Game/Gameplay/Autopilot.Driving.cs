using System.Numerics;
using System.Runtime.CompilerServices;
using Airside.Engine;

namespace Airside.Game.Gameplay;

public sealed partial class Autopilot
{
    /// <summary>Cruising speed on the apron, and the crawl it keeps near a goal, in metres per second.</summary>
    public float cruise = 9f;
    public float crawl = 2.5f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Drive(CarController car, Transform? target)
    {
        var d = driver!;
        if (target == null || !Shown(gpm!.carControls))
        {
            Release();
            return;
        }
        var t = car.Transform;
        var toTarget = target.Position - t.Position;
        toTarget.Y = 0f;
        var distance = toTarget.Length();
        // A tow hook behind the truck means the goal is reached backwards.
        var reverse = target.GameObject.CompareTag("planeDum") && HasRearHitch(car.GameObject);
        var heading = reverse ? -t.Forward : t.Forward;
        var bearing = Bearing(heading, toTarget);
        var stopping = target.GameObject.CompareTag("box") && distance < 4f;

        var steer = Math.Clamp(bearing / 25f, -1f, 1f);
        if (reverse) steer = -steer;
        if (Unstick(car, stopping))
        {
            // Back off the obstacle with the wheel turned the other way, then try again.
            reverse = !reverse;
            steer = -steer;
        }
        if (VehicleKit.UseSteeringWheel) d.wheelHold = steer;
        else
        {
            Hold(d.steerRight, steer > 0.08f ? 1f : 0f);
            Hold(d.steerLeft, steer < -0.08f ? 1f : 0f);
        }

        var wanted = stopping ? 0f : distance < 25f || MathF.Abs(bearing) > 35f ? crawl : cruise;
        var speed = reverse ? -car.Speed : car.Speed;
        var push = wanted - speed;
        var forwardPedal = reverse ? d.brake : d.gas;
        var backPedal = reverse ? d.gas : d.brake;
        Hold(forwardPedal, push > 0.3f ? Math.Clamp(push / 3f, 0.3f, 1f) : 0f);
        Hold(backPedal, push < -1f || (stopping && speed > 0.3f) ? 1f : 0f);
    }

    /// <summary>Seconds without progress while pushing on before it backs off, and how long it backs off.</summary>
    public float stuckAfter = 2.5f;
    public float backOff = 2f;

    private float _stuckFor;
    private float _backingFor;

    private bool Unstick(CarController car, bool stopping)
    {
        var dt = Time.DeltaTime;
        if (_backingFor > 0f)
        {
            _backingFor -= dt;
            return true;
        }
        _stuckFor = !stopping && MathF.Abs(car.Speed) < 0.4f ? _stuckFor + dt : 0f;
        if (_stuckFor < stuckAfter) return false;
        _stuckFor = 0f;
        _backingFor = backOff;
        return true;
    }

    private static bool HasRearHitch(GameObject vehicle)
    {
        var t = vehicle.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.CompareTag("attach") && t.GetChild(i).LocalPosition.Z < 0f) return true;
        return false;
    }
}

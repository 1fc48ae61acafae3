/*
 * Turns the guidance readings into steering and pedal holds for one frame of ground driving. Drive
 * picks a direction, a steer and a wanted speed, from the coupling readings while those are active
 * and otherwise from a look-ahead point on the route. Unstick may then flip direction and steer
 * before the controls are held; its two timers carry over between frames.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Guidance;

public sealed partial class GuidancePilot
{
    public float cruise = 9f;
    public float crawl = 2.5f;

    /// <summary>Speed while towing, and the strain at which it eases off to a crawl.</summary>
    public float towSpeed = 5f;
    /// <summary>
    /// Lower than the model's 0.7 warning share, so it slows before the warning is raised.
    /// </summary>
    public float easeAtStrain = 0.45f;

    /// <summary>Metres along the route it steers for.</summary>
    public float lookAhead = 12f;

    public float stuckAfter = 2.5f;
    public float backOff = 2f;

    private float _stuckFor;
    private float _backingFor;

    private void Drive(GuidanceModel m)
    {
        bool reverse;
        float steer;
        float wanted;
        var stopping = false;
        if (m.CouplingActive)
        {
            // Aim the heading so a straight reverse from here meets the point, then reverse onto it.
            reverse = true;
            // A 1 m miss with 4 m to go wants about 14 degrees; the 2 m floor stops the angle
            // swinging wildly close to the point.
            var along = MathF.Max(m.CouplingAlong, 2f);
            var wantAngle = Math.Clamp(MathF.Atan2(m.CouplingLateral, along) * 180f / MathF.PI, -25f, 25f);
            // In reverse the nose swings against the wheel, so turning the heading right takes
            // left steer.
            steer = Math.Clamp(-(wantAngle - m.CouplingAngle) / 10f, -1f, 1f);
            wanted = m.CouplingAlong < 6f ? 1.2f : 2.5f;
        }
        else
        {
            var from = new Vector2(m.Position.X, m.Position.Z);
            var aim = LookAhead(m.Route, lookAhead);
            var yaw = GuidanceModel.Yaw(new Vector3(aim.X - from.X, 0, aim.Y - from.Y));
            var bearing = GuidanceModel.Relative(yaw, m.Heading);
            // A target close behind is backed into, as a driver would, rather than turned round for.
            reverse = MathF.Abs(m.Bearing) > 110f && m.StraightDistance < 35f;
            if (reverse)
            {
                bearing = GuidanceModel.Relative(yaw, m.Heading + 180f);
                steer = -Math.Clamp(bearing / 25f, -1f, 1f);
            }
            else steer = Math.Clamp(bearing / 25f, -1f, 1f);
            stopping = m.Kind == GuidanceTargetKind.HandOver && m.StraightDistance < 3f;
            var top = m.Towing ? towSpeed : cruise;
            if (m.Towing && m.Strain > easeAtStrain) top = crawl;
            wanted = stopping ? 0f : m.StraightDistance < 25f || MathF.Abs(bearing) > 35f ? MathF.Min(crawl, top) : top;
        }
        if (Unstick(m, stopping))
        {
            reverse = !reverse;
            steer = -steer;
        }
        var d = driver!;
        if (VehicleKit.UseSteeringWheel) d.wheelHold = steer;
        else
        {
            Hold(d.steerRight, steer > 0.08f ? 1f : 0f);
            Hold(d.steerLeft, steer < -0.08f ? 1f : 0f);
        }
        var speed = reverse ? -m.ForwardSpeed : m.ForwardSpeed;
        var push = wanted - speed;
        // Reversing swaps the pedals. Being 1.5 m/s short gives half pedal; from 0.3 short to 1
        // over, neither is held unless stopping.
        Hold(reverse ? d.brake : d.gas, push > 0.3f ? Math.Clamp(push / 3f, 0.3f, 1f) : 0f);
        Hold(reverse ? d.gas : d.brake, push < -1f || (stopping && speed > 0.3f) ? 1f : 0f);
    }

    private bool Unstick(GuidanceModel m, bool stopping)
    {
        var dt = Time.DeltaTime;
        if (_backingFor > 0f)
        {
            _backingFor -= dt;
            return true;
        }
        // Standing still at a hand-over is intended, so stopping clears the timer.
        _stuckFor = !stopping && MathF.Abs(m.ForwardSpeed) < 0.4f ? _stuckFor + dt : 0f;
        if (_stuckFor < stuckAfter) return false;
        _stuckFor = 0f;
        _backingFor = backOff;
        return true;
    }
}

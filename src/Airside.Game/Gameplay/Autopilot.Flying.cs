using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Gameplay;

public sealed partial class Autopilot
{
    private void Fly(PlaneController plane, Transform? target)
    {
        var d = driver!;
        if (!Shown(gpm!.planeControls))
        {
            Release();
            return;
        }
        // Full throttle: the slider is the engine's power, as a pilot pushes it up before the roll.
        d.throttleHold = gpm.throttleSlider != null && gpm.throttleSlider.Value < 1f ? 1f : null;
        var t = plane.Transform;
        var aim = target == null ? t.Position + t.Forward * 200f : RingCentre(target);
        var to = aim - t.Position;
        var flat = new Vector3(to.X, 0f, to.Z);
        var climbWanted = Math.Clamp(MathF.Atan2(to.Y, MathF.Max(flat.Length(), 1f)) * 180f / MathF.PI, -12f, 14f);
        var pitch = MathF.Asin(Math.Clamp(t.Forward.Y, -1f, 1f)) * 180f / MathF.PI;
        var bank = -MathF.Asin(Math.Clamp(t.Right.Y, -1f, 1f)) * 180f / MathF.PI;

        float pitchIn;
        if (plane.IsGrounded) pitchIn = plane.ForwardSpeed >= plane.RotationSpeed ? 0.7f : 0f;
        else pitchIn = Math.Clamp((climbWanted - pitch) / 8f, -1f, 1f);
        var heading = plane.IsGrounded ? 0f : Bearing(t.Forward, flat);
        // A goal too close and too far round to turn onto: fly on straight, then come back for it.
        var overshot = flat.Length() < 450f && MathF.Abs(heading) > 75f;
        var bankWanted = overshot ? 0f : Math.Clamp(heading * 1.2f, -30f, 30f);
        var rollIn = plane.IsGrounded ? 0f : Math.Clamp((bankWanted - bank) / 20f, -1f, 1f);

        Hold(d.pitchUp, pitchIn);
        Hold(d.pitchDown, -pitchIn);
        Hold(d.rollRight, rollIn);
        Hold(d.rollLeft, -rollIn);
    }

    /// <summary>Flag volumes stand on the ground under their ring; aim for the ring's centre.</summary>
    private static Vector3 RingCentre(Transform volume)
    {
        for (var i = 0; i < volume.ChildCount; i++)
            if (volume.GetChild(i).Name == "Centre") return volume.GetChild(i).Position;
        return volume.Position;
    }

    private void Hover(GameObject heli, Transform? target)
    {
        var d = driver!;
        if (target == null || !Shown(gpm!.heliControls))
        {
            Release();
            return;
        }
        var t = heli.Transform;
        var to = target.Position - t.Position;
        var flat = new Vector3(to.X, 0f, to.Z);
        var bearing = Bearing(t.Forward, flat);
        var far = flat.Length() > 8f;
        var cruiseHeight = far ? 25f : 0f;
        var climb = Math.Clamp((target.Position.Y + cruiseHeight - t.Position.Y) / 5f, -1f, 1f);
        Hold(d.heliUp, climb);
        Hold(d.heliDown, -climb);
        Hold(d.heliRight, Math.Clamp(bearing / 30f, 0f, 1f));
        Hold(d.heliLeft, Math.Clamp(-bearing / 30f, 0f, 1f));
        // Ease off on the way in, so it stops over the spot instead of sailing past it.
        var body = heli.GetComponent<Rigidbody>();
        var closing = body == null ? 0f : Vector3.Dot(body.Velocity, t.Forward);
        var wanted = MathF.Abs(bearing) < 30f ? Math.Clamp(flat.Length() * 0.25f, 0f, 14f) : 0f;
        var push = Math.Clamp((wanted - closing) / 4f, -1f, 1f);
        Hold(d.heliForward, push);
        Hold(d.heliBack, -push);
    }
}

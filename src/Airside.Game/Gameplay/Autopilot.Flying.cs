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
        // Full throttle for the roll, as a pilot pushes it up; in the air a cruise speed, so turns stay tight.
        var slider = gpm.throttleSlider;
        var cruise = plane.RotationSpeed * CruiseFactor;
        d.throttleHold = slider == null ? null
            : plane.IsGrounded ? (slider.Value < 1f ? 1f : null)
            : plane.ForwardSpeed > cruise + 3f ? -1f : plane.ForwardSpeed < cruise - 3f ? 1f : null;
        var t = plane.Transform;
        var aim = target == null ? t.Position + t.Forward * 200f : Aim(plane, target);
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
        var bankWanted = overshot ? 0f : Math.Clamp(heading * 2.5f, -45f, 45f);
        var rollIn = plane.IsGrounded ? 0f : Math.Clamp((bankWanted - bank) / 20f, -1f, 1f);

        Hold(d.pitchUp, pitchIn);
        Hold(d.pitchDown, -pitchIn);
        Hold(d.rollRight, rollIn);
        Hold(d.rollLeft, -rollIn);
    }

    /// <summary>Airborne speed held, as a multiple of the speed the plane lifts off at.</summary>
    public const float CruiseFactor = 1.3f;

    /// <summary>Seconds before a ring that the plane, already lined up to pass it, starts turning for the next one.</summary>
    public const float RingLead = 1.4f;

    /// <summary>The ring ahead; once its pass is certain, the one after it, so the plane reaches each ring already
    /// turning for the next rather than from the last one's heading, which needs twice as tight a turn.</summary>
    private static Vector3 Aim(PlaneController plane, Transform target)
    {
        var centre = RingCentre(target);
        var next = target.GetComponent<Missions.DestinationPoint>()?.nextDestination;
        var velocity = plane.Body?.Velocity ?? Vector3.Zero;
        var speed = velocity.Length();
        if (next == null || next.Transform.Find("Centre") == null || speed < 1f) return centre;
        var dir = velocity / speed;
        var rel = centre - plane.Transform.Position;
        var along = Vector3.Dot(rel, dir);
        var miss = (rel - dir * along).Length();
        var lined = along > 0f && along < speed * RingLead && miss < RingSize(target) * 0.5f;
        return lined ? RingCentre(next.Transform) : centre;
    }

    private static float RingSize(Transform volume) => volume.GameObject.GetComponent<BoxCollider>()?.Size.X / 2f ?? 10f;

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

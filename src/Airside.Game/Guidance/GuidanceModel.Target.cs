using System.Numerics;
using System.Runtime.CompilerServices;
using Airside.Engine;
using Airside.Game.Actors;
using Airside.Game.Gameplay;

namespace Airside.Game.Guidance;

public sealed partial class GuidanceModel
{
    /// <summary>Degrees of the glide path down to a landing.</summary>
    public const float GlideSlope = 4f;

    /// <summary>Where a landing should touch down: the near end of the runway the target is on, else the target.</summary>
    public Vector3 Threshold { get; private set; }

    /// <summary>Height above the glide path in metres (negative: below it); zero when not landing.</summary>
    public float GlideError { get; private set; }

    /// <summary>The player's vehicle, or the aircraft the player flies while the player object is hidden.</summary>
    private Transform? FindVehicle()
    {
        var g = gpm;
        if (g == null) return null;
        var player = g.player;
        if (player != null && player.ActiveInHierarchy) return player.Transform;
        var cam = g.planeCam;
        if (cam == null || !cam.ActiveInHierarchy) return null;
        var flown = VehicleKit.FollowTarget(cam);
        return flown != null && flown.GameObject.ActiveInHierarchy ? flown : null;
    }

    /// <summary>The destination the level has active: the one its guidance arrow turns to.</summary>
    private Transform? FindTarget()
    {
        var g = gpm;
        if (g == null) return null;
        foreach (var arrow in g.arrows)
        {
            var look = arrow.GetComponent<MyLookAt>();
            if (look?.target != null && look.target.GameObject.ActiveInHierarchy) return look.target;
        }
        return null;
    }

    private GuidanceTargetKind KindOf(Transform volume, Transform vehicle)
    {
        if (HasRing(volume)) return GuidanceTargetKind.Flag;
        if (Airborne && volume.Position.Y < 5f) return GuidanceTargetKind.Landing;
        var go = volume.GameObject;
        // A "planeDum" volume is a hitch point for a vehicle that has a hitch, else where an aircraft stops.
        if (go.CompareTag("planeDum") && FindHitch(vehicle) != null) return GuidanceTargetKind.Hitch;
        var stop = go.CompareTag("sno") || go.CompareTag("box") || go.CompareTag("planeDum");
        return stop ? GuidanceTargetKind.HandOver : GuidanceTargetKind.Waypoint;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool HasRing(Transform volume)
    {
        for (var i = 0; i < volume.ChildCount; i++)
            if (volume.GetChild(i).Name == "Centre") return true;
        return false;
    }

    private static Vector3 RingCentre(Transform volume)
    {
        for (var i = 0; i < volume.ChildCount; i++)
            if (volume.GetChild(i).Name == "Centre") return volume.GetChild(i).Position;
        return volume.Position;
    }

    private static bool IsAirborne(Transform vehicle)
    {
        var plane = vehicle.GameObject.GetComponent<PlaneController>();
        if (plane != null) return !plane.IsGrounded;
        return vehicle.GameObject.GetComponent<HelicopterController>() != null && vehicle.Position.Y > 2f;
    }

    private void UpdateGlide()
    {
        Threshold = Target;
        GlideError = 0f;
        if (Kind != GuidanceTargetKind.Landing) return;
        Threshold = NearThreshold(Target);
        var along = Vector2.Distance(new Vector2(Position.X, Position.Z), new Vector2(Threshold.X, Threshold.Z));
        GlideError = Position.Y - (Threshold.Y + along * MathF.Tan(GlideSlope * MathF.PI / 180f));
    }

    /// <summary>For a target on a runway, the runway's end on the side the aircraft comes from.</summary>
    private Vector3 NearThreshold(Vector3 target)
    {
        if (map == null) return target;
        // By index: a foreach over the read-only list would box its enumerator on every frame of a landing.
        var areas = map.Areas;
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            if (area.Surface != MapSurface.Runway) continue;
            if (target.X < area.Min.X || target.X > area.Max.X || target.Z < area.Min.Y || target.Z > area.Max.Y) continue;
            var z = (area.Min.Y + area.Max.Y) * 0.5f;
            var x = Position.X < target.X ? area.Min.X : area.Max.X;
            return new Vector3(x, target.Y, z);
        }
        return target;
    }
}

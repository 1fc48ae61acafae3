/*
 * Checks the numbers the guidance model works out from the poses of a truck and its target. Rig
 * builds the scene and links the target to the first arrow, Pose places the objects, and each test
 * then calls Refresh by hand before it reads the model. The target's tag, the truck's hitch and
 * whether it flies decide the kind of target: "Action" gives a waypoint, while "planeDum" gives a
 * hitch, a hand-over or a landing.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Actors;
using Airside.Game.Guidance;
using Airside.Game.Tests.Gameplay;

namespace Airside.Game.Tests.Guidance;

/// <summary>The model on a bare scene: a truck with a rear hitch and one destination the arrow points at.</summary>
public sealed class GuidanceModelTests
{
    /// <summary>
    /// Metres from the truck's origin back to its hitch; the coupling test adds them again to place
    /// the hitch where it wants it.
    /// </summary>
    private const float HitchBack = 3f;

    private static (GuidanceModel Model, GameObject Truck, GameObject Target) Rig(string tag, float targetYaw = 0f)
    {
        var rig = GameplayRig.Start(2);
        var truck = rig.World.CreateObject("Truck");
        var hitch = truck.CreateChild("Hitch");
        hitch.Tag = "attach";
        hitch.Transform.LocalPosition = new Vector3(0, 0, -HitchBack);
        rig.Gpm.player = truck;
        var target = rig.World.CreateObject("Target");
        target.Tag = tag;
        target.Transform.EulerAngles = new Vector3(0, targetYaw, 0);
        rig.Gpm.arrows[0].GetComponent<MyLookAt>()!.target = target.Transform;
        var model = rig.Gpm.GameObject.AddComponent<GuidanceModel>();
        model.gpm = rig.Gpm;
        return (model, truck, target);
    }

    /// <summary>
    /// Puts the object on the ground at height 0. Yaw is in degrees clockwise seen from above: 0
    /// faces +Z, 90 faces +X.
    /// </summary>
    private static void Pose(GameObject obj, float x, float z, float yaw)
    {
        obj.Transform.Position = new Vector3(x, 0, z);
        obj.Transform.EulerAngles = new Vector3(0, yaw, 0);
    }

    // truck yaw, target (x, z) from the truck at the origin, bearing expected
    [Theory]
    [InlineData(0f, 0f, 10f, 0f)]
    [InlineData(0f, 10f, 0f, 90f)]
    [InlineData(90f, 0f, 10f, -90f)]
    [InlineData(0f, -10f, -10f, -135f)]
    [InlineData(270f, -10f, 0f, 0f)]
    public void Bearing_is_the_turn_from_the_heading_to_the_target(float yaw, float x, float z, float bearing)
    {
        // The bearing is the target's yaw less the truck's, wrapped to a half turn either way. A
        // target at (-10, 0) lies at yaw -90; from a truck at yaw 270 that makes -360, which must
        // read 0.
        var (model, truck, target) = Rig("Action");
        Pose(truck, 0, 0, yaw);
        Pose(target, x, z, 0);

        model.Refresh(0f);

        Assert.True(model.HasTarget);
        Assert.Equal(GuidanceTargetKind.Waypoint, model.Kind);
        Assert.Equal(bearing, model.Bearing, 2);
        Assert.Equal(new Vector2(x, z).Length(), model.StraightDistance, 2);
        Assert.Equal(model.StraightDistance, model.DrivingDistance, 2);
    }

    // hitch offset across the line (m), heading error (deg), metres back to the point, guide shown, green
    [Theory]
    [InlineData(0f, 0f, 10f, true, true)]
    [InlineData(1.5f, 0f, 10f, true, false)]
    [InlineData(1f, 5.7f, 10f, true, true)]
    [InlineData(0f, 10f, 10f, true, false)]
    [InlineData(0f, 0f, -3f, true, false)]
    [InlineData(0f, 0f, 30f, false, false)]
    public void Coupling_guide_turns_green_only_when_a_straight_reverse_meets_the_hitch(
        float across, float angle, float along, bool shown, bool ready)
    {
        var (model, truck, _) = Rig("planeDum", targetYaw: 0f);
        // The truck faces the way the aircraft does, its hitch at (across, along) from the point.
        var forward = new Vector3(MathF.Sin(angle * MathF.PI / 180f), 0, MathF.Cos(angle * MathF.PI / 180f));
        // Works back from the hitch to the truck's origin. For 1 m across, 5.7 degrees and 10 m
        // along, the truck stands at about (1.30, 12.99). Reversing straight from there shifts the
        // hitch 10 * tan 5.7 = 1.0 m sideways, onto the point, so that case is green although it
        // starts off the line; 10 degrees from the line itself would miss by 1.8 m.
        var at = new Vector3(across, 0, along) + forward * HitchBack;
        Pose(truck, at.X, at.Z, angle);

        model.Refresh(0f);

        Assert.Equal(GuidanceTargetKind.Hitch, model.Kind);
        Assert.Equal(shown, model.CouplingActive);
        Assert.Equal(ready, model.CouplingReady);
        // The offsets are checked just for a guide that is shown.
        if (!shown) return;
        Assert.Equal(across, model.CouplingLateral, 2);
        Assert.Equal(angle, model.CouplingAngle, 2);
        Assert.Equal(along, model.CouplingAlong, 2);
    }

    [Fact]
    public void A_hitch_volume_is_a_stop_for_a_vehicle_without_a_hitch_and_nothing_is_guided_without_a_target()
    {
        var (model, truck, target) = Rig("planeDum");
        // The "attach" tag is what makes the child a hitch; without it the same target becomes a
        // hand-over.
        truck.Transform.Find("Hitch")!.GameObject.Tag = "Untagged";
        Pose(truck, 0, 20, 180);
        model.Refresh(0f);
        Assert.Equal(GuidanceTargetKind.HandOver, model.Kind);
        Assert.False(model.CouplingActive);

        // An inactive target counts as none, and the next Refresh must also clear the route left
        // from the last one.
        target.SetActive(false);
        model.Refresh(0f);
        Assert.False(model.HasTarget);
        Assert.Equal(0, model.RouteCount);
    }

    // height above the pad (m), metres out from it, metres above the glide path expected
    [Theory]
    [InlineData(30f, 100f, 23.01f)]
    [InlineData(7f, 100f, 0.01f)]
    [InlineData(3f, 200f, -10.99f)]
    public void In_the_air_a_ground_target_is_a_landing_with_the_glide_path_error(float height, float distance, float above)
    {
        var (model, truck, target) = Rig("planeDum");
        truck.Transform.Find("Hitch")!.GameObject.Tag = "Untagged";
        truck.AddComponent<Rigidbody>();
        truck.AddComponent<HelicopterController>();
        // The expected path climbs about 6.99 m per 100 m out, a slope of 4 degrees. At 200 m it
        // is 13.99 m high, so a height of 3 m gives 3 - 13.99 = -10.99: negative means too low.
        truck.Transform.Position = new Vector3(0, height, -distance);
        Pose(target, 0, 0, 0);

        model.Refresh(0f);

        Assert.True(model.Airborne);
        Assert.Equal(GuidanceTargetKind.Landing, model.Kind);
        Assert.Equal(above, model.GlideError, 1);
    }
}

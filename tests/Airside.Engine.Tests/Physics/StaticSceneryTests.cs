/*
 * Checks that physics notices static colliders which change after the world has already stepped
 * with them. Each test builds a small scene through the shared fixture, runs frames so the first
 * layout is taken in, changes a transform, a collider or an active flag, and then reads the result
 * through raycasts, trigger events or wheel contacts. The changes to place and shape get at least
 * one more frame before they are checked. The change between solid and trigger gets none, because
 * queries must honour it at once.
 */
using System.Numerics;
using static Airside.Engine.Tests.Physics.PhysicsFixture;

namespace Airside.Engine.Tests.Physics;

/// <summary>Scenery without a body that moves, changes shape or changes kind after the world has sorted it.</summary>
public class StaticSceneryTests
{
    public enum Change { OwnPosition, ParentPosition, ParentTurn, ParentScale, Size, Centre }

    // A 2 m crate on a rack at x = 0; each change puts its top over x = 10 (or, for the size, 4 m higher).
    [Theory]
    [InlineData(Change.OwnPosition, 10f, 8f)]
    [InlineData(Change.ParentPosition, 10f, 8f)]
    [InlineData(Change.ParentTurn, 10f, 8f)]
    [InlineData(Change.ParentScale, 10f, 6f)]
    [InlineData(Change.Size, 0f, 4f)]
    [InlineData(Change.Centre, 10f, 8f)]
    public void Scenery_that_changed_is_where_the_next_step_puts_it(Change change, float x, float distance)
    {
        BoxCollider? crate = null;
        GameObject? rack = null;
        var t = World(s =>
        {
            rack = s.CreateObject("rack");
            crate = Box(s, "crate", new Vector3(0, 1, 0), new Vector3(2, 2, 2));
            crate.Transform.SetParent(rack.Transform);
        });
        // These frames let the world step with the crate in its first place, so the change below
        // is an update to known scenery and not part of the setup.
        t.Frames(3);
        switch (change)
        {
            case Change.OwnPosition: crate!.Transform.Position = new Vector3(10, 1, 0); break;
            case Change.ParentPosition: rack!.Transform.Position = new Vector3(10, 0, 0); break;
            case Change.ParentTurn:
                // The crate goes 10 m out along z first, and two frames settle it there. Only the
                // rack's turn is then left for the last step to notice: 90 degrees about y carries
                // local (0, 1, 10) to world (10, 1, 0), so the top stays at y = 2 and the ray from
                // y = 10 travels 8 m.
                crate!.Transform.LocalPosition = new Vector3(0, 1, 10);
                t.Frames(2);
                rack!.Transform.Rotate(new Vector3(0, 90, 0));
                break;
            case Change.ParentScale:
                // Doubling the rack's scale doubles both offset and size: local (5, 1, 0) lands at
                // (10, 2, 0) and the 2 m crate becomes 4 m tall. Its top is at y = 4, which gives
                // the distance of 6.
                crate!.Transform.LocalPosition = new Vector3(5, 1, 0);
                t.Frames(2);
                rack!.Transform.LocalScale = new Vector3(2, 2, 2);
                break;
            // The box grows about its centre at y = 1, so a height of 10 puts the top at y = 6,
            // which is 4 m below the ray's start.
            case Change.Size: crate!.Size = new Vector3(2, 10, 2); break;
            case Change.Centre: crate!.Center = new Vector3(10, 0, 0); break;
        }
        t.Frame();

        Assert.True(t.World.Physics.Raycast(new Vector3(x, 10, 0), -Vector3.UnitY, 50f, out var hit));
        Assert.Same(crate, hit.Collider);
        Assert.Equal(distance, hit.Distance, 3);
        // The old place must be empty too, so a ray there has to reach the ground. The size case
        // is left out because its crate still stands at x = 0.
        if (x != 0f) Assert.True(t.World.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 50f, out var old) && old.IsGround);
    }

    public enum Arrival { Moved, Activated, MadeTrigger }

    // A body at rest meets a volume that comes to it: moved there, switched on there, or a solid there turned volume.
    [Theory]
    [InlineData(false, Arrival.Moved)]
    [InlineData(true, Arrival.Moved)]
    [InlineData(false, Arrival.Activated)]
    [InlineData(true, Arrival.Activated)]
    [InlineData(true, Arrival.MadeTrigger)]
    public void A_volume_that_comes_to_a_resting_body_is_entered(bool kinematic, Arrival arrival)
    {
        var lines = new List<string>();
        BoxCollider? zone = null;
        var t = World(s =>
        {
            var car = Body(s, "car", new Vector3(0, 0.5f, 0), Vector3.One, kinematic: kinematic);
            car.GameObject.AddComponent(new EventLog { Lines = lines });
            // The zone spans y = 0 to 2 and the car y = 0 to 1, so they overlap whenever both are
            // at x = 0. Only the Moved case starts them apart.
            var at = arrival == Arrival.Moved ? new Vector3(20, 1, 0) : new Vector3(0, 1, 0);
            // MadeTrigger starts with the car inside a solid box, which must give no trigger event
            // until the flag changes. That case is run with a kinematic car only.
            zone = Box(s, "zone", at, new Vector3(2, 2, 2), trigger: arrival != Arrival.MadeTrigger);
            if (arrival == Arrival.Activated) zone.GameObject.SetActive(false);
        });
        t.Frames(10);
        Assert.Empty(lines);
        switch (arrival)
        {
            case Arrival.Moved: zone!.Transform.Position = new Vector3(0, 1, 0); break;
            case Arrival.Activated: zone!.GameObject.SetActive(true); break;
            case Arrival.MadeTrigger: zone!.IsTrigger = true; break;
        }
        t.Frame();
        // Just one frame has passed since the change, so the log holds the enter and no stay yet.
        Assert.Equal("car enter zone", Assert.Single(lines));
    }

    [Fact]
    public void Switching_off_the_only_scenery_round_a_body_ends_its_overlap()
    {
        var lines = new List<string>();
        BoxCollider? zone = null;
        var t = World(s =>
        {
            var car = Body(s, "car", new Vector3(0, 0.5f, 0), Vector3.One, kinematic: true);
            car.GameObject.AddComponent(new EventLog { Lines = lines });
            zone = Box(s, "zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        });
        t.Frames(5);
        zone!.GameObject.SetActive(false);
        t.Frames(5);
        // The overlap lasts several frames but the stay is expected as a single line. The exit
        // must come although no other scenery is left near the body to test against.
        Assert.Equal("car enter zone|car stay zone|car exit zone", string.Join("|", lines));
    }

    [Fact]
    public void Wheels_find_a_plate_slid_under_a_parked_car()
    {
        BoxCollider? plate = null;
        GameObject? car = null;
        var t = World(s =>
        {
            car = Vehicles.VehicleFixture.Chassis(s, "car", new Vector3(0, 0.6f, 0), 1200f, new Vector3(1.8f, 1f, 4f), 2.8f, 1.6f);
            plate = Box(s, "plate", new Vector3(40, 0.025f, 0), new Vector3(6, 0.05f, 8));
        });
        // Two seconds let the car settle on its wheels, so the plate arrives under a car at rest
        // and not one still dropping.
        t.Run(2f);
        var wheels = car!.GetComponentsInChildren<Wheel>();
        Assert.All(wheels, w => Assert.True(w.IsGrounded && w.Hit.IsGround));
        // The plate is 6 m by 8 m and 5 cm thick, so once centred it lies under the whole 1.8 m by
        // 4 m chassis. Each wheel must then report the plate in place of the ground it reported
        // before.
        plate!.Transform.Position = new Vector3(0, 0.025f, 0);
        t.Run(1f);
        Assert.All(wheels, w => Assert.Same(plate, w.Hit.Collider));
    }

    public enum Query { Ray, Sweep, Overlap }

    // A crate under a cloud volume; each query goes straight down over them (the overlap ball takes in both).
    [Theory]
    [InlineData(Query.Ray)]
    [InlineData(Query.Sweep)]
    [InlineData(Query.Overlap)]
    public void A_volume_made_solid_or_a_solid_made_a_volume_counts_as_its_new_kind_at_once(Query query)
    {
        BoxCollider? crate = null, cloud = null;
        var t = World(s =>
        {
            crate = Box(s, "crate", new Vector3(0, 1, 0), new Vector3(2, 2, 2));
            cloud = Box(s, "cloud", new Vector3(0, 5, 0), new Vector3(2, 2, 2), trigger: true);
        });
        t.Frame();
        // Runs the chosen query and turns its answer into text: the collider's name, "ground" for
        // a hit without a collider, or an empty string for no hit. Overlap names are sorted, so
        // the order in which the query finds them does not matter.
        string Seen()
        {
            var physics = t.World.Physics;
            var from = new Vector3(0, 10, 0);
            switch (query)
            {
                case Query.Ray: return physics.Raycast(from, -Vector3.UnitY, 50f, out var r) ? r.Collider?.Name ?? "ground" : "";
                case Query.Sweep: return physics.SphereCast(from, 0.2f, -Vector3.UnitY, 50f, out var h) ? h.Collider?.Name ?? "ground" : "";
                default:
                    var found = new List<Collider>();
                    // The ball reaches from y = 0.5 to y = 5.5. That cuts the crate (0 to 2) and
                    // the cloud (4 to 6) but stays clear of the ground.
                    physics.OverlapSphere(new Vector3(0, 3, 0), 2.5f, found);
                    return string.Join(" ", found.Select(c => c.Name).Order());
            }
        }
        var before = Seen();
        // No frame runs between these flag changes and the queries, so a kind that was only
        // refreshed by the next step would fail here.
        cloud!.IsTrigger = false;
        var cloudSolid = Seen();
        cloud.IsTrigger = true;
        crate!.IsTrigger = true;
        var neither = Seen();

        Assert.Equal("crate", before);
        // The solid cloud is above the crate, so the ray and the sweep stop at it, while the
        // overlap reports both.
        Assert.Equal(query == Query.Overlap ? "cloud crate" : "cloud", cloudSolid);
        Assert.Equal(query == Query.Overlap ? "" : "ground", neither);
    }
}

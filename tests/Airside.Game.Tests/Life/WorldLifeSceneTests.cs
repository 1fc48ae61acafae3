/*
 * Checks the traffic, walkers, birds, water, lights, destination marker and barrier inside the
 * real gameplay scene. Most tests load a level through Play, place the player where something
 * should react, run the simulation for a set time and compare positions or flags from before and
 * after. The barrier is tested both by placing the player at it and by letting the autopilot drive
 * the tanker through. Timing matters throughout, since the reactions are spread over seconds.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Actors;
using Airside.Game.Gameplay;
using Airside.Game.Missions;
using Airside.Game.Scenes.Life;
using Airside.Game.Tests.Gameplay;

namespace Airside.Game.Tests.Life;

/// <summary>The world's life as built into the real gameplay scene, and how a player meets it.</summary>
public sealed class WorldLifeSceneTests
{
    private static (TestWorld Test, GamePlayManager Gpm) Play(int level = 1)
    {
        var (test, gpm) = GamePlaySceneTests.Load(level);
        test.ClickButton("DialogClose");
        return (test, gpm);
    }

    /// <summary>
    /// Inactive objects are included, so the counts and wiring checks also cover things not shown
    /// at the moment. The list is a snapshot, which lets positions be compared by index later.
    /// </summary>
    private static List<T> All<T>(TestWorld test) where T : class => test.World.FindComponents<T>(includeInactive: true).ToList();

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_gameplay_scene_carries_traffic_walkers_water_lights_and_a_barrier_that_are_wired(int level)
    {
        var (test, gpm) = Play(level);

        var traffic = All<Traffic>(test);
        Assert.True(traffic.Count >= 3);
        foreach (var car in traffic)
        {
            Assert.Equal("Enemy", car.Tag);
            var follower = car.GetComponent<SplineFollower>()!;
            Assert.True(follower.Path!.Loop && follower.Path.Length > 100f);
            // Each car needs both kinds of box: a trigger, which notices things without blocking
            // them, and a solid one that can be bumped.
            Assert.Contains(car.GameObject.GetComponents<BoxCollider>(), c => c.IsTrigger);
            Assert.Contains(car.GameObject.GetComponents<BoxCollider>(), c => !c.IsTrigger);
            Assert.Equal(4, car.GameObject.GetComponentsInChildren<MoveAndRotate>().Count);
        }

        // Only walkers already under way are kept, because each of them must have moved by the end
        // of the test.
        var walkers = All<MyWayPoint>(test).Where(w => w.go).ToList();
        Assert.True(walkers.Count >= 4);
        Assert.All(walkers, w => Assert.True(w.path!.Transform.ChildCount >= 2 && w.waypoints.Length <= w.path.Transform.ChildCount));

        var water = All<Obstacles>(test);
        Assert.NotEmpty(water);
        Assert.All(water, o => Assert.True(o.CompareTag("Water") && o.gpm == gpm && o.GetComponent<BoxCollider>()!.IsTrigger));

        var lights = All<BackLightsEffect>(test);
        Assert.NotEmpty(lights);
        Assert.All(lights, l => Assert.True(l.firstLights.Length > 0 && l.secondLights.Length >= l.firstLights.Length));
        Assert.Single(All<AnimationSet>(test), a => a.CompareTag("pole") && a.animator != null);

        var gulls = All<RotateAround>(test);
        Assert.NotEmpty(gulls);
        // Positions are recorded before the run and in the same order as the lists, so index i
        // means the same object before and after.
        var flown = gulls.Select(g => g.Transform.Position).ToList();
        var before = traffic.Select(t => t.Transform.Position).ToList();
        var walked = walkers.Select(w => w.Transform.Position).ToList();
        test.Run(2f);
        for (var i = 0; i < traffic.Count; i++) Assert.True(Vector3.Distance(before[i], traffic[i].Transform.Position) > 5f);
        for (var i = 0; i < walkers.Count; i++) Assert.True(Vector3.Distance(walked[i], walkers[i].Transform.Position) > 1f);
        for (var i = 0; i < gulls.Count; i++)
        {
            var g = gulls[i];
            Assert.True(Vector3.Distance(flown[i], g.Transform.Position) > 3f);
            // A bird must have moved but kept its distance from its centre point, which means it
            // circles instead of drifting off.
            Assert.Equal(Vector3.Distance(flown[i], g.point), Vector3.Distance(g.Transform.Position, g.point), 0.05f);
        }
        Assert.False(gpm.levelFailPanel!.ActiveSelf);
        Assert.DoesNotContain(test.Capture.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_shown_destination_pulses_and_its_chevrons_chase_one_at_a_time()
    {
        var (test, _) = Play();
        var chevrons = test.World.FindComponents<DirectionArrowAnim>().Single();
        var marker = test.World.FindComponents<ScalingObject>().Single();
        var lit = new HashSet<int>();
        var largest = 0f;
        for (var f = 0; f < 180; f++)
        {
            test.Frame();
            // Exactly one chevron may be lit in each frame, with no gap and no overlap at the
            // change.
            Assert.Single(chevrons.Arrows, a => a.ActiveSelf);
            lit.Add(Array.FindIndex(chevrons.Arrows, a => a.ActiveSelf));
            // The scale is divided by the marker's base scale, so 1.1 means it has grown by a
            // tenth whatever its size.
            largest = MathF.Max(largest, marker.Transform.LocalScale.X / marker.baseScale.X);
        }
        // All three chevrons must take their turn within the 180 frames.
        Assert.Equal(3, lit.Count);
        Assert.InRange(largest, 1.1f, marker.maxSize + 0.001f);
    }

    [Fact]
    public void A_car_waits_while_the_player_stands_in_its_way_and_drives_on_six_seconds_after_the_player_leaves()
    {
        var (test, gpm) = Play();
        var car = All<Traffic>(test)[0];
        var follower = car.GetComponent<SplineFollower>()!;
        var player = gpm.player!;
        var wheel = car.GameObject.GetComponentInChildren<MoveAndRotate>()!;

        // The player is set down 8 units ahead of the car, and its velocity is cleared so that it
        // does not roll out of the way.
        player.Transform.Position = car.Transform.Position + car.Transform.Forward * 8f;
        player.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        test.Run(0.5f);
        Assert.True(follower.IsPaused);
        Assert.False(wheel.Enabled);
        var held = car.Transform.Position;

        player.Transform.Position += new Vector3(0, 0, 60f);
        // The two runs bracket the wait: at 5.5 seconds after the player left the car is still
        // held, and at 6.5 seconds it drives again.
        test.Run(5.5f);
        Assert.True(follower.IsPaused);
        // The comparison is exact, so even a slow creep while paused would fail.
        Assert.Equal(held, car.Transform.Position);
        test.Run(1f);
        Assert.False(follower.IsPaused);
        Assert.True(wheel.Enabled);
    }

    [Fact]
    public void Driving_off_the_island_into_the_sea_fails_the_level()
    {
        var (test, gpm) = Play();
        var player = gpm.player!;
        player.Transform.Position = OffShore();
        test.Run(0.3f);
        Assert.True(gpm.levelFailPanel!.ActiveSelf);
    }

    /// <summary>A point just past the main island's southernmost coast, over the sea.</summary>
    private static Vector3 OffShore()
    {
        // The airport is built again in a separate world just to read its coastline, which leaves
        // the world under test untouched.
        Scenes.Airport.AirportLayout? built = null;
        new Engine.Testing.TestWorld().Load("coast", s => built = Scenes.Airport.AirportWorld.Build(s));
        var layout = built!;
        var coast = layout.Islands[0];
        // The coast points are two-dimensional and their Y is the world's Z, so the smallest Y is
        // the southernmost point. Going 20 further along Z leads out to sea.
        var south = coast.MinBy(p => p.Y);
        var point = new Vector3(south.X, 0.5f, south.Y - 20f);
        // If the coastline changes so that this point falls on land, the helper fails here and not
        // later with a misleading result.
        Assert.False(layout.IsOverLand(point));
        return point;
    }

    [Fact]
    public void The_depot_barrier_rises_for_the_player_and_stays_up()
    {
        var (test, gpm) = Play();
        var barrier = All<AnimationSet>(test).Single(a => a.CompareTag("pole"));
        var pole = barrier.Transform.FindDeep("Pole")!;
        // The closed angle is recorded before the player arrives, so the rise is measured as a
        // difference and the pole's resting angle does not matter.
        var down = pole.LocalEulerAngles.Z;
        // The spot is given in the barrier's own space, so it stays right wherever the barrier
        // stands and whichever way it faces.
        gpm.player!.Transform.Position = barrier.Transform.TransformPoint(new Vector3(3.5f, 1f, 8f));
        test.Run(2f);
        Assert.True(barrier.animator!.GetBool("goUp"));
        Assert.InRange(pole.LocalEulerAngles.Z - down, LifeBarrier.RaiseDegrees - 1f, LifeBarrier.RaiseDegrees + 1f);
        // The player is taken 200 units away to show that leaving does not lower the barrier.
        gpm.player.Transform.Position += new Vector3(0, 0, 200f);
        test.Run(2f);
        Assert.True(barrier.animator.GetBool("goUp"));
    }

    [Fact]
    public void The_depot_barrier_opens_for_the_tanker_and_closes_behind_it()
    {
        var (test, gpm) = Play();
        // The autopilot drives the tanker here, so the barrier is reached in the normal course of
        // the mission.
        Autoplay.Seat(test.World);
        var barrier = All<AnimationSet>(test).Single(a => a.CompareTag("pole"));
        var animator = barrier.animator!;
        var pole = barrier.Transform.FindDeep("Pole")!;
        var down = pole.LocalEulerAngles.Z;
        float Raised() => pole.LocalEulerAngles.Z - down;

        Assert.True(test.RunUntil(() => animator.GetBool("isOpen"), 60f), "the tanker never reached the barrier");
        // The flag changes before the pole has finished moving, so the pole gets 1.5 seconds to
        // arrive before its angle is read.
        test.Run(1.5f);
        Assert.InRange(Raised(), LifeBarrier.RaiseDegrees - 1f, LifeBarrier.RaiseDegrees + 1f);

        Assert.True(test.RunUntil(() => !animator.GetBool("isOpen"), 10f), "the destination never closed it");
        test.Run(1.5f);
        Assert.InRange(Raised(), -1f, 1f);
        // Closed behind the tanker, which has driven out through it, even though "goUp" stays set.
        Assert.True(animator.GetBool("goUp"));
        var tanker = barrier.Transform.InverseTransformPoint(gpm.player!.Transform.Position);
        // Z in the barrier's space is used as the distance travelled through it; more than 10
        // units on either side counts as clear.
        Assert.True(MathF.Abs(tanker.Z) > 10f, $"tanker at {tanker} in the barrier's space");
    }

    [Fact]
    public void Bumping_a_car_costs_one_heart_per_knock()
    {
        var (test, gpm) = Play();
        var health = All<UserHealth>(test).Single();
        var car = All<Traffic>(test)[1];
        var player = gpm.player!;
        // The car is paused before its position is read, so the player can be placed against its
        // side.
        car.GetComponent<SplineFollower>()!.Pause(0f);
        test.Frame();
        player.Transform.Position = car.Transform.Position + car.Transform.Right * 1.8f + new Vector3(0, 0.3f, 0);
        test.Run(0.5f);
        // The contact may last for many frames of this half second, yet it must count as a single
        // hit.
        Assert.Equal(1, GameConstants.hitCount);
        // One hit switches off the fifth heart only as far as the fourth, which must still be lit.
        Assert.False(health.health5!.ActiveSelf);
        Assert.True(health.health4!.ActiveSelf);
    }
}

/*
 * Runs path followers and a free mover for set times and compares where they end up with speed
 * multiplied by time. Track builds a three-sided road and a bus doing 10 units a second, so
 * distances can be read straight off the clock. The last test needs no path and builds its own
 * world.
 */
using System.Numerics;
using static Airside.Engine.Tests.Vehicles.VehicleFixture;

namespace Airside.Engine.Tests.Vehicles;

public class SplineFollowerTests
{
    private static (Airside.Engine.Testing.TestWorld, SplineFollower) Track(bool loop)
    {
        SplineFollower? f = null;
        var t = World(s =>
        {
            var path = s.CreateObject("road").AddComponent<SplinePath>();
            // The sides are 20 units each. A looped path also closes the gap from the last point
            // back to the first, so it is longer than an open one.
            path.SetPoints(new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 20), new Vector3(20, 0, 20), new Vector3(20, 0, 0) });
            path.Loop = loop;
            f = s.CreateObject("bus").AddComponent<SplineFollower>();
            f.Path = path;
            f.Speed = 10f;
        });
        return (t, f!);
    }

    [Fact]
    public void Pause_until_resumed_holds_the_follower_in_place()
    {
        var (t, bus) = Track(loop: true);
        t.Run(1f);
        Assert.InRange(bus.Distance, 9.5f, 10.5f);
        // Zero means no time limit: the bus is still paused 5 s later and moves only after Resume.
        // Distance then goes on from about 10 to about 20, so the time spent waiting is not caught
        // up.
        bus.Pause(0f);
        var held = bus.Transform.Position;
        t.Run(5f);
        Assert.True(bus.IsPaused);
        Assert.Equal(held, bus.Transform.Position);
        bus.Resume();
        t.Run(1f);
        Assert.InRange(bus.Distance, 19.5f, 20.5f);
        Assert.True(Vector3.Distance(bus.Transform.Position, bus.Path!.GetPoint(bus.Distance)) < 1e-4f);
    }

    [Fact]
    public void A_timed_pause_ends_by_itself()
    {
        var (t, bus) = Track(loop: true);
        bus.Pause(2f);
        t.Run(1.9f);
        Assert.Equal(0f, bus.Distance);
        // Now 3 s in, of which 2 were paused, so about 1 s of driving gives a distance near 10.
        t.Run(1.1f);
        Assert.False(bus.IsPaused);
        Assert.InRange(bus.Distance, 8f, 11.1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_path_passes_its_points_and_loops_or_ends(bool loop)
    {
        var (t, bus) = Track(loop);
        var path = bus.Path!;
        Assert.True(Vector3.Distance(path.GetPoint(path.Length), loop ? Vector3.Zero : new Vector3(20, 0, 0)) < 0.01f);
        // One second more than a full trip. A looping bus has wrapped and is about 10 units into
        // its second lap, under the 15 allowed, while the other has stopped on the last point.
        t.Run(path.Length / bus.Speed + 1f);
        Assert.Equal(!loop, bus.ReachedEnd);
        var facing = bus.Transform.Forward;
        Assert.True(loop ? bus.Distance < 15f : Vector3.Distance(bus.Transform.Position, new Vector3(20, 0, 0)) < 0.01f);
        Assert.True(facing.Y * facing.Y < 0.01f, "faces along a flat road");
    }

    [Fact]
    public void Move_and_rotate_runs_at_its_rates_and_stops_with_game_time()
    {
        MoveAndRotate? fan = null;
        var t = World(s =>
        {
            fan = s.CreateObject("fan").AddComponent<MoveAndRotate>();
            fan.MoveUnitsPerSecond = new Vector3(0, 0, 2);
            fan.RotateDegreesPerSecond = new Vector3(0, 90, 0);
        });
        t.Run(1f);
        // Z reaches the full 2 units although the fan turns 90 degrees meanwhile, so the movement
        // does not follow its turning axes.
        Assert.Equal(2f, fan!.Transform.Position.Z, 2);
        Assert.Equal(90f, fan.Transform.EulerAngles.Y, 1);
        // With the time scale at zero, frames still run but game time stands still, and so must
        // the fan.
        t.World.Time.TimeScale = 0f;
        t.Run(1f);
        Assert.Equal(2f, fan.Transform.Position.Z, 2);
    }
}

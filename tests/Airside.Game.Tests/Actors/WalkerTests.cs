/*
 * Tests the figures and props that move by themselves: waypoint walkers, an orbiting object and a
 * pointer that turns to its target. Walk lays points 4 m apart along X and sets a walker off from
 * the origin at 4 m/s, so each gap takes about a second. Trace then steps the world and records
 * the order in which the walker's target index changes, which is what the walker tests compare.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Actors;

namespace Airside.Game.Tests.Actors;

public class WalkerTests
{
    private static (TestWorld t, MyWayPoint walker, GameObject path) Walk(int points, bool reverse, bool headless = false)
    {
        var t = new TestWorld(headless: headless);
        MyWayPoint? w = null;
        GameObject? path = null;
        t.Load("walk", s =>
        {
            path = s.CreateObject("path");
            for (var i = 0; i < points; i++)
                path.CreateChild($"p{i}").Transform.Position = new Vector3(i * 4, 0, 0);
            var person = s.CreateObject("walker");
            w = person.AddComponent<MyWayPoint>();
            w.path = path;
            w.reverse = reverse;
            w.speed = 4f;
            // The walker counts a point as reached within 0.2 m, so positions are only roughly
            // those of the points.
            w.minDistance = 0.2f;
        });
        return (t, w!, path!);
    }

    private static List<int> Trace(TestWorld t, MyWayPoint w, float seconds)
    {
        var seen = new List<int> { w.num };
        var frames = (int)(seconds / t.FrameStep);
        for (var i = 0; i < frames; i++)
        {
            t.Frame();
            // Only changes are recorded. A random pick that repeats the current index therefore
            // leaves no entry.
            if (w.num != seen[^1]) seen.Add(w.num);
        }
        return seen;
    }

    [Fact]
    public void Forward_walker_visits_every_point_and_stops_then_go_sends_it_round_again()
    {
        var (t, w, _) = Walk(4, reverse: false);
        var seen = Trace(t, w, 8f);
        // The closing 0 is the index wrapping after the last point. The walker does not go there:
        // go has turned false and it stands near x = 12 until go is set again.
        Assert.Equal(new[] { 0, 1, 2, 3, 0 }, seen);
        Assert.False(w.go);
        Assert.Equal(12f, w.Transform.Position.X, 0);
        w.go = true;
        Trace(t, w, 0.5f);
        Assert.True(w.Transform.Position.X < 12f);
    }

    [Fact]
    public void Reversed_walker_starts_at_the_last_point_and_loops_for_ever()
    {
        var (t, w, _) = Walk(3, reverse: true);
        // Already the last index before any frame has run.
        Assert.Equal(2, w.num);
        var seen = Trace(t, w, 10f);
        // From x = 0 the walker needs 2 s to reach point 2 at x = 8, then 1 s each to points 1 and
        // 0, and 2 s back to point 2. The sixth entry comes after about 7 s, within the 10 s
        // traced.
        Assert.Equal(new[] { 2, 1, 0, 2, 1, 0 }, seen.Take(6));
        Assert.True(w.go);
    }

    [Fact]
    public void Random_walker_picks_only_within_its_waypoint_list()
    {
        var (t, w, path) = Walk(5, reverse: false);
        w.rand = true;
        // Two entries against five points on the path: a pick made from the path's own children
        // could go above 1.
        w.waypoints = new[] { path.Transform.GetChild(0).GameObject, path.Transform.GetChild(1).GameObject };
        var seen = Trace(t, w, 20f);
        Assert.All(seen, n => Assert.InRange(n, 0, 1));
        Assert.Contains(1, seen);
    }

    // Walkers are scenery a world nothing draws leaves standing: their picks must not move play's random draws.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_looks_only_random_walker_leaves_plays_random_draws_alone_and_stands_still_headless(bool headless)
    {
        var (t, w, path) = Walk(5, reverse: false, headless);
        w.rand = true;
        w.LooksOnly = true;
        w.waypoints = [path.Transform.GetChild(0).GameObject, path.Transform.GetChild(1).GameObject];
        var seen = Trace(t, w, 20f);

        // The world's generator starts from this seed, so its next number equals a fresh
        // generator's first only if nothing has drawn from it during the walk.
        Assert.Equal(new Random(12345).Next(), t.World.Random.Next());
        // Headless, the index never changes and the walker stays at the origin; otherwise it
        // visits both points.
        Assert.Equal(headless ? 1 : 2, seen.Distinct().Count());
        Assert.Equal(headless, w.Transform.Position == Vector3.Zero);
    }

    [Fact]
    public void Rotate_around_makes_a_full_circle_in_1_8_seconds_facing_the_pivot()
    {
        var t = new TestWorld { FrameStep = 0.02f };
        GameObject? mover = null;
        t.Load("orbit", s =>
        {
            var pivot = s.CreateObject("pivot");
            mover = s.CreateObject("mover");
            mover.Transform.Position = new Vector3(0, 0, 10);
            mover.AddComponent<RotateAround>().target = pivot;
        });
        var start = mover!.Transform.Position;
        // 45 frames of 0.02 s are 0.9 s, half the 1.8 s circle, so the mover is opposite its
        // start. That is 200 degrees a second, or 4 per frame.
        t.Frames(45);
        Assert.True(Vector3.Distance(mover.Transform.Position, new Vector3(0, 0, -10)) < 0.01f);
        t.Frames(45);
        Assert.True(Vector3.Distance(mover.Transform.Position, start) < 0.01f);
        Assert.True(Vector3.Dot(mover.Transform.Forward, -Vector3.UnitZ) > 0.999f);
    }

    [Fact]
    public void Look_at_faces_its_target_and_idles_without_one()
    {
        var t = new TestWorld();
        GameObject? arrow = null, goal = null;
        t.Load("look", s =>
        {
            arrow = s.CreateObject("arrow");
            goal = s.CreateObject("goal");
            goal.Transform.Position = new Vector3(10, 0, 0);
            arrow.AddComponent<MyLookAt>();
        });
        t.Frame();
        // Without a target the first frame must leave the rotation exactly as it was.
        Assert.Equal(Quaternion.Identity, arrow!.Transform.Rotation);
        arrow.GetComponent<MyLookAt>()!.target = goal!.Transform;
        t.Frame();
        Assert.True(Vector3.Dot(arrow.Transform.Forward, Vector3.UnitX) > 0.999f);
    }
}

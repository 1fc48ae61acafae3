/*
 * Checks how a van on a straight road stops for bodies in its trigger zone and drives on
 * afterwards. Build makes the van, Visitor a tagged body well away from it, and Enter and Leave
 * move that body into and out of the zone. Moving judges by the distance covered over three
 * frames, so asking also moves time on, which the waits around the 6 s limit have to allow for.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Actors;

namespace Airside.Game.Tests.Actors;

public class TrafficTests
{
    private sealed class Road
    {
        public TestWorld T = null!;
        public GameObject Car = null!;
        public SplineFollower Follower = null!;
        public MoveAndRotate Wheel = null!;
        public Vector3 Position => Car.Transform.Position;
    }

    private static Road Build(string ownTag = "Enemy")
    {
        var r = new Road { T = new TestWorld() };
        r.T.Load("road", s =>
        {
            var path = s.CreateObject("path").AddComponent<SplinePath>();
            path.SetPoints(new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 100), new Vector3(0, 0, 200) });
            r.Car = s.CreateObject("van");
            r.Car.Tag = ownTag;
            r.Follower = r.Car.AddComponent<SplineFollower>();
            r.Follower.Path = path;
            r.Follower.Speed = 5f;
            // A trigger reports bodies without pushing them. It reaches 3 m ahead of and behind
            // the van and moves along with it.
            var zone = r.Car.AddComponent<BoxCollider>();
            zone.IsTrigger = true;
            zone.Size = new Vector3(3, 3, 6);
            r.Car.AddComponent<Rigidbody>().IsKinematic = true;
            r.Car.AddComponent<Traffic>();
            r.Car.AddComponent<StraightTraffic>();
            r.Wheel = r.Car.CreateChild("wheel").AddComponent<MoveAndRotate>();
            r.Wheel.RotateDegreesPerSecond = new Vector3(360, 0, 0);
        });
        // Gives the components their first frames before a test touches anything.
        r.T.Frames(2);
        return r;
    }

    /// <summary>Puts a kinematic body with this tag into the van's zone, or takes it out.</summary>
    private static GameObject Visitor(Road r, string tag)
    {
        var o = r.T.World.CreateObject("visitor-" + tag);
        o.Tag = tag;
        o.AddComponent<BoxCollider>();
        o.AddComponent<Rigidbody>().IsKinematic = true;
        // Parked 50 m to the side before any frame runs, so the zone does not notice the body at
        // the origin, where it was created.
        o.Transform.Position = new Vector3(50, 0, 0);
        return o;
    }

    private static void Enter(Road r, GameObject v)
    {
        v.Transform.Position = r.Position + new Vector3(0, 0.5f, 1);
        // Trigger contacts are found as the world steps, so the move takes effect only after some
        // frames. Leave waits for the same reason.
        r.T.Frames(3);
    }

    private static void Leave(Road r, GameObject v)
    {
        v.Transform.Position = new Vector3(50, 0, 0);
        r.T.Frames(3);
    }

    private static bool Moving(Road r)
    {
        var before = r.Position;
        r.T.Frames(3);
        return Vector3.Distance(before, r.Position) > 0.05f;
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Enemy", true)]
    [InlineData("Untagged", false)]
    public void Player_or_traffic_in_the_zone_stops_the_van_and_it_drives_on_6_s_after_leaving(string tag, bool stops)
    {
        var r = Build();
        Assert.True(Moving(r));
        var v = Visitor(r, tag);
        Enter(r, v);
        Assert.Equal(stops, !Moving(r));
        // The wheel's spin is switched off together with the driving, and must come back with it.
        Assert.Equal(stops, !r.Wheel.Enabled);
        Leave(r, v);
        // Still short of 6 s after the exit, even with the few frames spent in Leave and Moving.
        // The further 0.6 s takes the total past 6.
        r.T.Run(5.5f);
        Assert.Equal(stops, !Moving(r));
        r.T.Run(0.6f);
        Assert.True(Moving(r));
        Assert.True(r.Wheel.Enabled);
    }

    [Fact]
    public void Resume_comes_6_s_after_the_first_exit_even_if_the_body_came_back()
    {
        var r = Build();
        var v = Visitor(r, "Player");
        Enter(r, v);
        Leave(r, v);
        r.T.Run(3f);
        Enter(r, v);
        Assert.False(Moving(r));
        // 3 s, a few frames and 3.1 s make just over 6 s since the first exit. The body is still
        // in the zone, so its return neither cancelled nor restarted the countdown.
        r.T.Run(3.1f);
        Assert.True(Moving(r));
    }

    [Fact]
    public void Van_without_the_traffic_tag_is_never_stopped()
    {
        // The van's own tag matters too: the same Player visitor that stops an Enemy van leaves
        // this one moving.
        var r = Build("Untagged");
        Enter(r, Visitor(r, "Player"));
        Assert.True(Moving(r));
    }

    [Fact]
    public void Van_stays_upright_on_its_heading()
    {
        var r = Build();
        // Tilted on all three axes; one frame must clear pitch and roll. The yaw is not checked.
        r.Car.Transform.LocalEulerAngles = new Vector3(10, 30, 5);
        r.T.Frame();
        var e = r.Car.Transform.LocalEulerAngles;
        Assert.Equal(0f, e.X, 2);
        Assert.Equal(0f, e.Z, 2);
    }
}

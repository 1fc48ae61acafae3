/*
 * Sweeps a ball of radius 0.5 through a small scene with SphereCast and checks what it meets
 * first. The scene holds a static crate, a trigger and a kinematic ball. Distance is how far the
 * swept centre travels, so a head-on hit on a flat face comes 0.5 sooner than a ray's would.
 */
using System.Numerics;
using static Airside.Engine.Tests.Physics.PhysicsFixture;

namespace Airside.Engine.Tests.Physics;

public class SphereCastTests
{
    /// <summary>
    /// At X 1.3 the centre passes 0.3 outside the crate's edge, so contact comes at sqrt(0.25 -
    /// 0.09) = 0.4 before the face: 9 - 0.4 = 8.6. At 1.45, 2.45 the corner is 0.45 off both ways,
    /// about 0.64 away and so missed, though a box merely grown by 0.5 would be hit.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool, string?, float> Sweeps => new()
    {
        // origin, direction, ignore the ball's body, expected hit ("ground", a name, null for none), centre's travel
        { new Vector3(0, 10, 0), -Vector3.UnitY, false, "crate", 7.5f },
        { new Vector3(0, 1, -10), Vector3.UnitZ, false, "crate", 8.5f },
        { new Vector3(1.3f, 1, -10), Vector3.UnitZ, false, "crate", 8.6f },   // the ray misses; the ball meets the edge
        { new Vector3(1.45f, 2.45f, -10), Vector3.UnitZ, false, null, 0f },   // inside the widened corner, clear of the rounded one
        { new Vector3(1.6f, 1, -10), Vector3.UnitZ, false, null, 0f },
        { new Vector3(6, 10, 0), -Vector3.UnitY, false, "ground", 9.5f },
        { new Vector3(10, 1, 0), -Vector3.UnitX, false, "ball", 5.5f },
        { new Vector3(10, 1, 0), -Vector3.UnitX, true, "crate", 8.5f },
        { new Vector3(0, 2.3f, 0), Vector3.UnitY, false, null, 0f },       // already touching the crate: leaves it
    };

    [Theory]
    [MemberData(nameof(Sweeps))]
    public void A_swept_ball_stops_at_the_first_solid_it_would_touch(Vector3 origin, Vector3 dir, bool ignoreBall, string? expected, float distance)
    {
        Rigidbody? ball = null;
        var t = World(s =>
        {
            Box(s, "crate", new Vector3(0, 1, 0), new Vector3(2, 2, 2));
            // The trigger lies in the path of the first sweep and would stop it after 3 units if
            // triggers counted.
            Box(s, "cloud", new Vector3(0, 6, 0), new Vector3(1, 1, 1), trigger: true);
            var o = s.CreateObject("ball");
            o.Transform.Position = new Vector3(3.5f, 1, 0);
            o.AddComponent(new SphereCollider { Radius = 0.5f });
            ball = o.AddComponent<Rigidbody>();
            ball.IsKinematic = true;
        });
        t.Frame();
        // Leaving out the ball's body lets the sweep go on to the crate behind it, which turns 5.5
        // into 8.5.
        var hit = t.World.Physics.SphereCast(origin, 0.5f, dir, 50f, out var info, ignoreBall ? ball : null);
        if (expected == null)
        {
            Assert.False(hit);
            return;
        }
        Assert.True(hit);
        Assert.Equal(expected, info.IsGround ? "ground" : info.Collider!.Name);
        // One decimal is still fine enough to tell the edge hit at 8.6 from a face hit at 8.5.
        Assert.Equal(distance, info.Distance, 1);
    }
}

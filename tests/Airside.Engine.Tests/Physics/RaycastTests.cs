/*
 * Checks the physics queries, Raycast and OverlapSphere, against scenes whose distances can be
 * worked out by hand, and then colliders that change parent or size at run time. Each scene is
 * advanced by at least a frame before it is queried. The ground has no collider to name, so hits
 * on it are told by IsGround.
 */
using System.Numerics;
using static Airside.Engine.Tests.Physics.PhysicsFixture;

namespace Airside.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// Distances run from the origin to the first surface: the crate's top is at 2, so 10 - 2 = 8;
    /// the cloud's is at 5.5, giving 4.5; the ball's near side is at X 4, giving 6. A ray that
    /// starts inside a solid does not hit it.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool, string?, float> Rays => new()
    {
        // origin, direction, hit triggers, expected hit ("ground" or a name, null for none), distance
        { new Vector3(0, 10, 0), -Vector3.UnitY, false, "crate", 8f },
        { new Vector3(0, 10, 0), -Vector3.UnitY, true, "cloud", 4.5f },
        { new Vector3(6, 10, 0), -Vector3.UnitY, false, "ground", 10f },
        { new Vector3(0, 1, -10), Vector3.UnitZ, false, "crate", 9f },
        { new Vector3(0, 1, 0), Vector3.UnitZ, false, null, 0f },          // starts inside the crate
        { new Vector3(0, 10, 0), Vector3.UnitY, false, null, 0f },
        { new Vector3(10, 1, 0), -Vector3.UnitX, false, "ball", 6f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Rays_find_the_nearest_solid_or_the_ground(Vector3 origin, Vector3 dir, bool triggers, string? expected, float distance)
    {
        var t = World(s =>
        {
            Box(s, "crate", new Vector3(0, 1, 0), new Vector3(2, 2, 2));
            Box(s, "cloud", new Vector3(0, 5, 0), new Vector3(1, 1, 1), trigger: true);
            var ball = s.CreateObject("ball");
            ball.Transform.Position = new Vector3(3.5f, 1, 0);
            ball.AddComponent(new SphereCollider { Radius = 0.5f });
            var rb = ball.AddComponent<Rigidbody>();
            // Kinematic keeps the ball hanging at Y 1, in the path of the ray.
            rb.IsKinematic = true;
        });
        t.Frame();
        var hit = t.World.Physics.Raycast(origin, dir, 50f, out var info, triggers);
        if (expected == null)
        {
            Assert.False(hit);
            return;
        }
        Assert.True(hit);
        // IsGround is asked first because Collider can be null.
        Assert.Equal(expected, info.IsGround ? "ground" : info.Collider!.Name);
        Assert.Equal(distance, info.Distance, 3);
    }

    [Fact]
    public void A_ray_shorter_than_the_gap_misses()
    {
        var t = World(s => Box(s, "crate", new Vector3(0, 1, 0), new Vector3(2, 2, 2)));
        t.Frame();
        // The crate's top is 8 away, so a reach of 7.9 ends just short of it.
        Assert.False(t.World.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 7.9f, out _));
    }

    [Theory]
    [InlineData(1.5f, false, "crate")]
    [InlineData(4.5f, true, "cloud crate")]
    [InlineData(3.5f, true, "")]
    public void Overlap_sphere_lists_what_it_touches(float y, bool triggers, string expected)
    {
        var t = World(s =>
        {
            Box(s, "crate", new Vector3(0, 1, 0), new Vector3(2, 2, 2));
            Box(s, "cloud", new Vector3(0, 5, 0), new Vector3(1, 1, 1), trigger: true);
        });
        t.Frame();
        var found = new List<Collider>();
        // At height 1.5 the crate's side is 1.2 away, within the radius of 1.3. At 4.5 its top
        // edge is about 2.77 away, within 3, and the cloud is nearer. At 3.5 they are about 1.92
        // and 1.97 away, both beyond 1.3.
        t.World.Physics.OverlapSphere(new Vector3(2.2f, y, 0), y > 4f ? 3f : 1.3f, found, triggers);
        // Sorting the names keeps the test free of the order in which the query finds things.
        Assert.Equal(expected, string.Join(" ", found.Select(c => c.Name).Order()));
    }

    [Fact]
    public void A_collider_moved_under_a_body_rides_with_it_and_resizing_takes_effect()
    {
        Rigidbody? cart = null;
        BoxCollider? bag = null;
        var t = World(s =>
        {
            cart = PhysicsFixture.Body(s, "cart", new Vector3(0, 0.5f, 0), Vector3.One);
            // The bag starts as a static box resting exactly on the cart's top, at Y 1.
            bag = Box(s, "bag", new Vector3(0, 1.25f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        });
        t.Run(0.5f);
        // Under the cart the bag must become part of that body; left static, it would hold the
        // cart by friction.
        bag!.Transform.SetParent(cart!.Transform);
        cart.Velocity = new Vector3(0, 0, 3);
        t.Run(0.5f);
        Assert.Same(cart, bag.AttachedRigidbody);
        // Ground friction slows the cart, so this asks for well under the 1.5 units of free
        // travel.
        Assert.True(cart.Transform.Position.Z > 0.5f, "the bag does not pin the cart");
        bag.Size = new Vector3(0.5f, 2f, 0.5f);
        t.Frame();
        // The bag's top was at 1.5. Grown to 2 high around 1.25 it reaches 2.25, which shows that
        // the new size is used after one frame.
        Assert.True(bag.BoundsMax.Y > 2f);
    }
}

/*
 * Drops three boxes, one onto the ground, one onto another box and one onto a static floor, and
 * checks that they settle at the right height.
 */
using System.Numerics;
using static Airside.Engine.Tests.Physics.PhysicsFixture;

namespace Airside.Engine.Tests.Physics;

public class SmokeTests
{
    [Fact]
    public void Box_rests_on_ground_and_on_box()
    {
        Rigidbody? a = null, b = null, c = null;
        var t = World(s =>
        {
            a = Body(s, "a", new Vector3(0, 3, 0), Vector3.One);
            b = Body(s, "b", new Vector3(0.2f, 5, 0), Vector3.One);
            Box(s, "floor", new Vector3(10, 0.5f, 0), new Vector3(4, 1, 4));
            c = Body(s, "c", new Vector3(10, 4, 0), Vector3.One);
        });
        t.Run(4f);
        Assert.InRange(a!.Transform.Position.Y, 0.45f, 0.55f);
        // Resting on a, whose top is at 1, b has its centre near 1.5.
        Assert.InRange(b!.Transform.Position.Y, 1.4f, 1.6f);
        Assert.InRange(c!.Transform.Position.Y, 1.45f, 1.55f);
        Assert.True(a.Velocity.Length() < 0.05f, a.Velocity.ToString());
    }
}

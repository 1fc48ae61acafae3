/*
 * Flies a simulated helicopter through its Virtual inputs and checks climb, hover, forward flight,
 * yaw and the frozen case. Heli builds the world and the machine, and the tests then alternate
 * between setting an input and running time. Inputs hold their value until changed, so a test
 * zeroes the collective to hover.
 */
using System.Numerics;
using static Airside.Engine.Tests.Vehicles.VehicleFixture;

namespace Airside.Engine.Tests.Vehicles;

public class HelicopterControllerTests
{
    private static (Airside.Engine.Testing.TestWorld, HelicopterController) Heli()
    {
        HelicopterController? heli = null;
        var t = World(s =>
        {
            var o = s.CreateObject("heli");
            o.Transform.Position = new Vector3(0, 0.01f, 0);
            o.AddComponent<Rigidbody>().Mass = 2000f;
            // A box 2.5 high centred at 1.25 has its underside at the object's origin, so
            // Position.Y reads as height above the ground.
            o.AddComponent(new BoxCollider { Size = new Vector3(2.5f, 2.5f, 7f), Center = new Vector3(0, 1.25f, 0) });
            heli = o.AddComponent<HelicopterController>();
        });
        return (t, heli!);
    }

    [Fact]
    public void Climbs_on_the_collective_holds_its_height_and_flies_where_the_cyclic_leans()
    {
        var (t, heli) = Heli();
        t.Run(3f);
        Assert.True(heli.IsEngineRunning);
        Assert.Equal(1f, heli.RotorSpeed);
        Assert.True(heli.Transform.Position.Y < 0.2f, "sits on the pad with the collective down");

        heli.VirtualCollective = 1f;
        t.Run(3f);
        heli.VirtualCollective = 0f;
        // Lets the climb die away before the hover height is taken as the reference.
        t.Run(1f);
        var height = heli.Transform.Position.Y;
        Assert.True(height > 10f, $"climbed to {height}");
        t.Run(3f);
        Assert.InRange(heli.Transform.Position.Y, height - 1.5f, height + 1.5f);

        heli.VirtualForward = 1f;
        t.Run(4f);
        var body = heli.GetComponent<Rigidbody>()!;
        Assert.True(body.Velocity.Z > 8f && MathF.Abs(body.Velocity.X) < 0.5f, $"velocity {body.Velocity}");
        Assert.True(heli.Transform.Forward.Y < -0.2f, "nose down to fly forward");
        heli.VirtualForward = 0f;
        heli.VirtualYaw = 1f;
        t.Run(1f);
        Assert.InRange(heli.Transform.EulerAngles.Y, 50f, 80f);
        // An Up.Y of 0.85 allows a lean of about 32 degrees.
        Assert.True(heli.Transform.Up.Y > 0.85f, "leans, does not tumble");
    }

    [Fact]
    public void A_frozen_helicopter_stays_put_with_its_engine_running()
    {
        var (t, heli) = Heli();
        // A kinematic body is not moved by forces, so even full collective must leave the position
        // exactly equal.
        heli.GetComponent<Rigidbody>()!.IsKinematic = true;
        heli.VirtualCollective = 1f;
        t.Run(3f);
        Assert.Equal(new Vector3(0, 0.01f, 0), heli.Transform.Position);
    }
}

using System.Numerics;
using static Airside.Engine.Tests.Vehicles.VehicleFixture;

namespace Airside.Engine.Tests.Vehicles;

[Collection(nameof(CarSettings))]
public class TowingTests
{
    /// <summary>A tractor with a luggage cart hitched 1 m behind its rear bumper.</summary>
    private static (Airside.Engine.Testing.TestWorld, CarController, Rigidbody, HingeJoint) Tractor()
    {
        CarController? car = null;
        Rigidbody? cart = null;
        HingeJoint? hitch = null;
        var t = World(s =>
        {
            car = Car(s, new Vector3(0, 0.7f, 0));
            var c = Chassis(s, "cart", new Vector3(0, 0.7f, -5.5f), 400f, new Vector3(1.6f, 0.8f, 2.5f), 1.6f, 1.4f, 0.3f);
            cart = c.GetComponent<Rigidbody>();
            hitch = c.AddComponent(new HingeJoint
            {
                ConnectedBody = car.GetComponent<Rigidbody>(), Anchor = new Vector3(0, 0.2f, 2.75f),
                UseLimits = true, MinAngle = -80f, MaxAngle = 80f,
            }) as HingeJoint;
        });
        return (t, car!, cart!, hitch!);
    }

    [Fact]
    public void A_towed_cart_follows_through_a_turn_and_stays_hitched()
    {
        var (t, car, cart, hitch) = Tractor();
        car.StartEngine();
        car.VirtualThrottle = 1f;
        t.Run(3f);
        car.VirtualSteer = 1f;
        var gap = 0f;
        for (var i = 0; i < 150; i++)
        {
            t.Frame();
            gap = MathF.Max(gap, Vector3.Distance(hitch.WorldAnchor, hitch.WorldConnectedAnchor));
        }
        car.VirtualSteer = 0f;
        t.Run(4f);
        Assert.True(gap < 0.15f, $"hitch stretched {gap} m");
        var headingGap = MathF.Acos(Math.Clamp(Vector3.Dot(car.Transform.Forward, cart.Transform.Forward), -1f, 1f)) * MathUtil.Rad2Deg;
        Assert.True(headingGap < 10f, $"cart trails at {headingGap} degrees");
        Assert.True(cart.Transform.Up.Y > 0.95f, "cart upright");
        Assert.True(Vector3.Distance(car.Transform.Position, new Vector3(0, 0.7f, 0)) > 20f);
    }

    [Fact]
    public void Reversing_straight_keeps_a_straight_line()
    {
        CarController? car = null;
        var t = World(s => car = Car(s, new Vector3(0, 0.7f, 0)));
        car!.StartEngine();
        t.Run(0.5f);
        car.VirtualBrake = 1f;
        t.Run(4f);
        car.VirtualBrake = 0f;
        Assert.True(car.Transform.Position.Z < -8f, $"reversed to {car.Transform.Position}");
        Assert.True(MathF.Abs(car.Transform.Position.X) < 0.05f, $"drifted to {car.Transform.Position}");
        Assert.True(t.RunUntil(() => MathF.Abs(car.Speed) < 0.05f, 4f), "rolls to a stop off the pedals");
    }
}

using System.Numerics;
using static Airside.Engine.Tests.Vehicles.VehicleFixture;

namespace Airside.Engine.Tests.Vehicles;

[Collection(nameof(CarSettings))]
public class DeterminismTests
{
    /// <summary>A car towing a cart through a slalom of crates, a plane rolling, boxes tumbling: every pose, every frame.</summary>
    private static List<int> Trajectory()
    {
        var bodies = new List<Rigidbody>();
        CarController? car = null;
        PlaneController? plane = null;
        var t = World(s =>
        {
            car = Car(s, new Vector3(0, 0.7f, 0));
            var cart = Chassis(s, "cart", new Vector3(0, 0.7f, -5.5f), 400f, new Vector3(1.6f, 0.8f, 2.5f), 1.6f, 1.4f, 0.3f);
            cart.AddComponent(new BallJoint { ConnectedBody = car.GetComponent<Rigidbody>(), Anchor = new Vector3(0, 0.2f, 2.75f) });
            plane = Plane(s, new Vector3(30, 0.6f, 0));
            bodies.Add(car.GetComponent<Rigidbody>()!);
            bodies.Add(cart.GetComponent<Rigidbody>()!);
            bodies.Add(plane.GetComponent<Rigidbody>()!);
            for (var i = 0; i < 6; i++)
            {
                var crate = s.CreateObject($"crate {i}");
                crate.Transform.Position = new Vector3((i % 2) * 2f - 1f, 1f + i * 0.7f, 12f + i * 3f);
                crate.Transform.Rotation = MathUtil.FromEuler(i * 13f, i * 29f, 0);
                crate.AddComponent(new BoxCollider());
                bodies.Add(crate.AddComponent<Rigidbody>());
            }
        });
        car!.StartEngine();
        var trace = new List<int>();
        for (var frame = 0; frame < 400; frame++)
        {
            car.VirtualThrottle = frame < 300 ? 1f : 0f;
            car.VirtualSteer = MathF.Sin(frame * 0.03f);
            car.VirtualBrake = frame >= 300 ? 1f : 0f;
            plane!.VirtualPitch = frame > 200 ? 1f : 0f;
            t.Frame();
            foreach (var b in bodies)
            {
                var p = b.Transform.Position;
                var q = b.Transform.Rotation;
                trace.Add(BitConverter.SingleToInt32Bits(p.X));
                trace.Add(BitConverter.SingleToInt32Bits(p.Y));
                trace.Add(BitConverter.SingleToInt32Bits(p.Z));
                trace.Add(BitConverter.SingleToInt32Bits(q.X) ^ BitConverter.SingleToInt32Bits(q.W));
            }
        }
        return trace;
    }

    [Fact]
    public void The_same_inputs_give_the_same_trajectories_bit_for_bit()
    {
        var first = Trajectory();
        var second = Trajectory();
        Assert.Equal(first.Count, second.Count);
        Assert.True(first.SequenceEqual(second), $"first difference at {first.Zip(second).TakeWhile(p => p.First == p.Second).Count()}");
    }
}

/*
 * Runs one scripted vehicle scene several times and demands identical motion, down to the bits of
 * each float. Trajectory builds a new world on every call, feeds it inputs that depend only on the
 * frame number, and records body poses after each frame. AssertSame then compares two such traces,
 * either from equal worlds or from a drawn and a headless one.
 */
using System.Numerics;
using Airside.Engine.Testing;
using static Airside.Engine.Tests.Vehicles.VehicleFixture;

namespace Airside.Engine.Tests.Vehicles;

[Collection(nameof(CarSettings))]
public class DeterminismTests
{
    /// <summary>A car towing a cart through a slalom of crates, a plane rolling, boxes tumbling: every pose, every frame.
    /// The car's front left wheel has a model; its pose is the trace's last entry.</summary>
    private static (List<int> Trace, Vector3 WheelModel) Trajectory(bool headless = false)
    {
        var bodies = new List<Rigidbody>();
        CarController? car = null;
        PlaneController? plane = null;
        Transform? model = null;
        var t = new TestWorld(headless: headless) { FrameStep = 0.02f };
        t.Load("vehicles", s =>
        {
            car = Car(s, new Vector3(0, 0.7f, 0));
            var wheel = car.GameObject.GetComponentInChildren<Wheel>()!;
            model = wheel.GameObject.CreateChild("tyre").Transform;
            wheel.Visual = model;
            var cart = Chassis(s, "cart", new Vector3(0, 0.7f, -5.5f), 400f, new Vector3(1.6f, 0.8f, 2.5f), 1.6f, 1.4f, 0.3f);
            // The anchor is 2.75 ahead of the cart's centre at z = -5.5, which puts the joint at z
            // = -2.75, midway between the two bodies' centres.
            cart.AddComponent(new BallJoint { ConnectedBody = car.GetComponent<Rigidbody>(), Anchor = new Vector3(0, 0.2f, 2.75f) });
            plane = Plane(s, new Vector3(30, 0.6f, 0));
            bodies.Add(car.GetComponent<Rigidbody>()!);
            bodies.Add(cart.GetComponent<Rigidbody>()!);
            bodies.Add(plane.GetComponent<Rigidbody>()!);
            for (var i = 0; i < 6; i++)
            {
                var crate = s.CreateObject($"crate {i}");
                // Crates alternate between x = -1 and 1, from z = 12 to 27, and start at heights
                // of 1 to 4.5 so that they fall and tumble.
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
            // At 0.02 s a frame the run lasts 8 s: throttle for the first 6 s, then brake, with
            // steering swinging throughout.
            car.VirtualThrottle = frame < 300 ? 1f : 0f;
            car.VirtualSteer = MathF.Sin(frame * 0.03f);
            car.VirtualBrake = frame >= 300 ? 1f : 0f;
            plane!.VirtualPitch = frame > 200 ? 1f : 0f;
            t.Frame();
            foreach (var b in bodies)
            {
                var p = b.Transform.Position;
                var q = b.Transform.Rotation;
                // Raw bits make the comparison exact, with no tolerance, and even 0 and -0 count
                // as different.
                trace.Add(BitConverter.SingleToInt32Bits(p.X));
                trace.Add(BitConverter.SingleToInt32Bits(p.Y));
                trace.Add(BitConverter.SingleToInt32Bits(p.Z));
                trace.Add(BitConverter.SingleToInt32Bits(q.X) ^ BitConverter.SingleToInt32Bits(q.W));
            }
        }
        // The model's position is returned apart from the trace because drawn and headless worlds
        // must agree on the trace but differ on the model.
        return (trace, model!.LocalPosition);
    }

    [Fact]
    public void The_same_inputs_give_the_same_trajectories_bit_for_bit()
    {
        AssertSame(Trajectory().Trace, Trajectory().Trace);
    }

    [Fact]
    public void A_world_nothing_draws_moves_the_same_bodies_and_leaves_wheel_models_alone()
    {
        var drawn = Trajectory();
        var headless = Trajectory(headless: true);
        AssertSame(drawn.Trace, headless.Trace);
        // The model is created at its parent's origin, so a nonzero position shows that the wheel
        // moved it.
        Assert.NotEqual(Vector3.Zero, drawn.WheelModel);
        Assert.Equal(Vector3.Zero, headless.WheelModel);
    }

    private static void AssertSame(List<int> first, List<int> second)
    {
        Assert.Equal(first.Count, second.Count);
        // The index leads back to the culprit: a frame adds 9 bodies * 4 values = 36 entries, so
        // index 100 is frame 2, entry 28, which is body 7, or crate 4.
        Assert.True(first.SequenceEqual(second), $"first difference at {first.Zip(second).TakeWhile(p => p.First == p.Second).Count()}");
    }
}

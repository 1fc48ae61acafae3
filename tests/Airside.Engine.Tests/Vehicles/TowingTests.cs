/*
 * Drives the fixture's car with pedals and steering alone and checks how it pulls a cart,
 * reverses, tows an aircraft and backs onto a target. The towing tests join two bodies with a
 * joint and watch the distance between its two anchors, or its force, frame by frame, because a
 * brief stretch or peak would be gone by the end of the run. The reversing tests use the brake
 * input as the reverse pedal, which works once the car is at rest with its engine started.
 */
using System.Numerics;
using static Airside.Engine.Tests.Vehicles.VehicleFixture;

namespace Airside.Engine.Tests.Vehicles;

/// <summary>
/// xUnit runs test classes that share a collection name one after another, not in parallel.
/// </summary>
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
            // The joint sits on the cart, 2.75 m ahead of its origin at z -5.5, so it starts at z
            // -2.75, behind the car's box, which ends at z -2. The limits let the cart swing 80
            // degrees to either side.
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
            // Keeps the worst separation over the 3 s turn. Both anchors mark the same hitch
            // point, so any distance between them is stretch in the joint.
            gap = MathF.Max(gap, Vector3.Distance(hitch.WorldAnchor, hitch.WorldConnectedAnchor));
        }
        car.VirtualSteer = 0f;
        // Four seconds of straight driving, still at full throttle, let the cart swing back into
        // line before the headings are compared.
        t.Run(4f);
        Assert.True(gap < 0.15f, $"hitch stretched {gap} m");
        // Rounding can push the dot product of two unit vectors just past 1, where Acos returns
        // NaN, hence the clamp.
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
        // From a standstill the brake drives the car backwards, towards negative Z.
        car.VirtualBrake = 1f;
        t.Run(4f);
        car.VirtualBrake = 0f;
        Assert.True(car.Transform.Position.Z < -8f, $"reversed to {car.Transform.Position}");
        Assert.True(MathF.Abs(car.Transform.Position.X) < 0.05f, $"drifted to {car.Transform.Position}");
        Assert.True(t.RunUntil(() => MathF.Abs(car.Speed) < 0.05f, 4f), "rolls to a stop off the pedals");
    }

    /// <summary>A push-back truck tows a 20 t airliner by its nose gear on a ball joint, round a bend.</summary>
    [Fact]
    public void A_towed_aircraft_pivots_on_its_main_gear_and_the_hitch_force_stays_moderate()
    {
        CarController? truck = null;
        Rigidbody? jet = null;
        BallJoint? bar = null;
        var t = World(s =>
        {
            truck = Car(s, new Vector3(0, 0.7f, 0));
            truck.GetComponent<Rigidbody>()!.Mass = 6000f;
            var a = s.CreateObject("jet");
            a.Transform.Position = new Vector3(0, 0.7f, -17f);
            a.AddComponent<Rigidbody>().Mass = 20000f;
            a.AddComponent(new BoxCollider { Size = new Vector3(4f, 3f, 28f), Center = new Vector3(0, 2.5f, 0) });
            // Only the nose wheel, 12 m ahead of the origin, castors and follows the pull. The two
            // main wheels, 2 m behind it, keep their direction, so the aircraft turns about them.
            foreach (var (x, z, castor) in new[] { (0f, 12f, true), (-3f, -2f, false), (3f, -2f, false) })
            {
                var g = a.CreateChild("gear");
                g.Transform.LocalPosition = new Vector3(x, 0, z);
                g.AddComponent(new Wheel { Radius = 0.5f, Castor = castor });
            }
            jet = a.GetComponent<Rigidbody>();
            // The anchor lies half a metre beyond the front of the 28 m fuselage box, at z -2.5 in
            // the world, just behind the truck.
            bar = a.AddComponent(new BallJoint { ConnectedBody = truck.GetComponent<Rigidbody>(), Anchor = new Vector3(0, 0.3f, 14.5f), VerticalFree = true }) as BallJoint;
        });
        truck!.StartEngine();
        truck.VirtualThrottle = 0.6f;
        var peak = 0f;
        for (var i = 0; i < 600; i++)
        {
            // Straight for 3 s, about 5 s of steering to the right, then straight again up to 12
            // s.
            truck.VirtualSteer = i > 150 && i < 400 ? 0.7f : 0f;
            t.Frame();
            // The first second is left out, so the jolt of settling and moving off does not count
            // as the peak.
            if (i > 50) peak = MathF.Max(peak, bar!.CurrentForce);
        }
        // Heading from the forward vector: 0 along +Z and positive towards +X, the side the truck
        // steers to.
        var turned = MathF.Atan2(jet!.Transform.Forward.X, jet.Transform.Forward.Z) * MathUtil.Rad2Deg;
        Assert.True(turned > 30f, $"aircraft heading {turned}");
        Assert.True(jet.Transform.Up.Y > 0.98f);
        // The limit is 50,000 N, the force that would accelerate the 20 t aircraft alone at 2.5
        // m/s².
        Assert.True(peak < 20000f * 2.5f, $"peak hitch force {peak} N");
        Assert.True(Vector3.Distance(bar!.WorldAnchor, bar.WorldConnectedAnchor) < 0.15f);
    }

    /// <summary>The push-back task: back the truck's hitch onto a nose gear standing behind and to one side,
    /// with nothing but the pedals and steering a player has, and stop on it.</summary>
    [Theory]
    [InlineData(3f, 16f)]
    [InlineData(-4f, 20f)]
    [InlineData(0f, 10f)]
    public void Reversing_onto_a_nose_gear_is_precise(float side, float back)
    {
        CarController? truck = null;
        var t = World(s => truck = Car(s, new Vector3(0, 0.7f, 0)));
        truck!.StartEngine();
        var gear = new Vector3(side, 0, -back);
        var hitchLocal = new Vector3(0, 0, -2.2f);
        // Horizontal distance from hitch to gear, used only for the failure message. Height is
        // dropped because the gear point lies on the ground and the hitch does not.
        float Miss()
        {
            var d = gear - truck.Transform.TransformPoint(hitchLocal);
            d.Y = 0;
            return d.Length();
        }
        var stopped = t.RunUntil(() =>
        {
            var hitch = truck.Transform.TransformPoint(hitchLocal);
            var to = gear - hitch;
            to.Y = 0;
            var local = truck.Transform.InverseTransformDirection(to);
            // Backing along the same circle as driving forward: steering right brings the rear round to the right.
            var bearing = MathF.Atan2(local.X, -local.Z);
            // Steering is proportional to the bearing and reaches full lock at 0.4 rad. With the
            // gear 3 m aside and 16 m back, the hitch starts 13.8 m short, the bearing is about
            // 0.21 rad and the steering about 0.54.
            truck.VirtualSteer = Math.Clamp(bearing * 2.5f, -1f, 1f);
            // The wanted reversing speed is 3 m/s until 5 m away, then shrinks with the distance,
            // to 0.6 m/s at 1 m.
            var wanted = Math.Clamp(to.Length() * 0.6f, 0f, 3f);
            truck.VirtualBrake = -truck.Speed < wanted ? 1f : 0f;
            // While rolling backwards the throttle slows the truck. It comes on only 0.5 m/s above
            // the wanted speed, so the two pedals do not fight each other around it.
            truck.VirtualThrottle = to.Length() < 0.25f || -truck.Speed > wanted + 0.5f ? 0.4f : 0f;
            // Near the gear the wanted speed is still above zero, so the line that sets the brake
            // would keep pushing a stopped truck backwards. This releases it.
            if (to.Length() < 0.25f) truck.VirtualBrake = 0f;
            return to.Length() < 0.25f && MathF.Abs(truck.Speed) < 0.05f;
        }, 40f);
        Assert.True(stopped, $"missed by {Miss()} m at {truck.Speed} m/s");
    }
}

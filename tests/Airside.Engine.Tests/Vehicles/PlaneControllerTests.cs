/*
 * Flies the fixture's light aircraft through simulated time and checks its thrust, its take-off
 * and its landing. Each test builds a fresh world whose callback hands the controller out through
 * a captured local, so that local is only usable once World has returned. The tests then set
 * inputs, step frames and read back speed, altitude and ground contact.
 */
using System.Numerics;
using static Airside.Engine.Tests.Vehicles.VehicleFixture;

namespace Airside.Engine.Tests.Vehicles;

public class PlaneControllerTests
{
    [Fact]
    public void A_power_factor_of_zero_gives_no_thrust_whatever_the_throttle()
    {
        PlaneController? plane = null;
        var t = World(s => plane = Plane(s, new Vector3(0, 0.6f, 0)));
        plane!.PowerFactor = 0f;
        // A throttle this fast reaches its full position within the run, so a standstill can only
        // come from the zero power factor.
        plane.ThrottleChangeSpeed = 100f;
        t.Run(5f);
        Assert.Equal(1f, plane.ThrottlePosition);
        Assert.Equal(0f, plane.EnginePower);
        Assert.True(MathF.Abs(plane.Transform.Position.Z) < 0.05f, plane.Transform.Position.ToString());
    }

    [Fact]
    public void Lifts_off_only_above_rotation_speed()
    {
        PlaneController? plane = null;
        var t = World(s => plane = Plane(s, new Vector3(0, 0.6f, 0)));
        plane!.VirtualPitch = 1f;
        var liftOffSpeed = -1f;
        var wasGrounded = true;
        for (var i = 0; i < 60 * 50 && liftOffSpeed < 0; i++)
        {
            t.Frame();
            if (wasGrounded && !plane.IsGrounded && plane.Altitude > 1.5f) liftOffSpeed = plane.ForwardSpeed;
            // Stays true up to 1.5 m, so a short hop does not use up the one reading: the speed is
            // taken on the first airborne frame above that height. If that never comes within 3000
            // frames of 0.02 s, 60 s, the -1 is left for the assertion to catch.
            wasGrounded = plane.IsGrounded || plane.Altitude < 1.5f;
        }
        Assert.True(liftOffSpeed >= plane.RotationSpeed, $"lifted off at {liftOffSpeed}");
        t.Run(5f);
        Assert.True(plane.Altitude > 10f, $"altitude {plane.Altitude}");
    }

    [Fact]
    public void Released_in_the_air_it_flies_on_then_glides_down_lands_and_brakes_to_a_stop()
    {
        PlaneController? plane = null;
        var t = World(s => plane = Plane(s, new Vector3(0, 15f, 0)));
        var body = plane!.GetComponent<Rigidbody>()!;
        // Kinematic for the first second, the body is then let go at 15 m without a take-off run,
        // so its flying speed must come from the controller.
        body.IsKinematic = true;
        t.Run(1f);
        body.IsKinematic = false;
        t.Run(0.5f);
        Assert.True(plane.ForwardSpeed > plane.AirStartSpeed * 0.9f, $"speed {plane.ForwardSpeed}");
        Assert.True(plane.Altitude > 12f, "a level that starts in flight does not drop out of the sky");

        plane.ThrottleInput = 0f;
        Assert.True(t.RunUntil(() => plane.IsGrounded, 60f), $"never landed: altitude {plane.Altitude}");
        plane.VirtualBrake = 1f;
        Assert.True(t.RunUntil(() => body.Velocity.Length() < 0.3f, 40f), $"still rolling at {body.Velocity}");
        Assert.True(plane.Transform.Up.Y > 0.97f, "on its wheels");
    }
}

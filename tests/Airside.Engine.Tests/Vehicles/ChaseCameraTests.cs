/*
 * Checks where ChaseCamera places itself relative to a car: behind it when driving, in front of it
 * when reversing, and nearer or higher when a wall is in the way. Each test builds the car and
 * camera in one world, sets the target and distance, and runs a first frame before measuring. The
 * car heads along +X, so a camera behind it has a negative X offset. Walls are thin box colliders
 * across that line, and the camera's Arm reports how it was held back.
 */
using System.Numerics;
using static Airside.Engine.Tests.Vehicles.VehicleFixture;

namespace Airside.Engine.Tests.Vehicles;

[Collection(nameof(CarSettings))]
public class ChaseCameraTests
{
    [Fact]
    public void Follows_behind_at_its_distance_and_height_and_swings_round_when_reversing()
    {
        CarController? car = null;
        ChaseCamera? cam = null;
        var t = World(s =>
        {
            car = Car(s, new Vector3(0, 0.7f, 0), headingDegrees: 90f);
            cam = s.CreateObject("camera").AddComponent<ChaseCamera>();
        });
        cam!.Target = car!.Transform;
        cam.Distance = 6f;
        cam.Height = 2.5f;
        // One frame is enough to put the camera at its full distance, with no easing in from where
        // it was created.
        t.Frame();
        var offset = cam.Transform.Position - car.Transform.Position;
        Assert.Equal(-6f, offset.X, 2);
        Assert.Equal(2.5f, offset.Y, 2);
        Assert.True(Vector3.Dot(cam.Transform.Forward, car.Transform.Forward) > 0.9f);

        cam.Distance = 10f;
        car.StartEngine();
        t.HoldKey(Key.W, 3f);
        t.Run(2f);
        var behind = car.Transform.Position - cam.Transform.Position;
        behind.Y = 0;
        Assert.InRange(behind.Length(), 9.5f, 13f); // eases after the car, so it trails a little further at speed

        car.VirtualBrake = 1f;
        // Six seconds cover both braking to a halt and reversing long enough for the camera to
        // swing round.
        t.Run(6f);
        var ahead = cam.Transform.Position - car.Transform.Position;
        Assert.True(Vector3.Dot(ahead, car.Transform.Forward) > 7f, "reversing, the camera looks back over the car");
    }

    [Fact]
    public void The_swing_round_for_reversing_eases_over_a_fraction_of_a_second_and_goes_round_the_car()
    {
        CarController? car = null;
        ChaseCamera? cam = null;
        var t = World(s =>
        {
            car = Car(s, new Vector3(0, 0.7f, 0), headingDegrees: 90f);
            cam = s.CreateObject("camera").AddComponent<ChaseCamera>();
        });
        cam!.Target = car!.Transform;
        cam.Distance = 8f;
        t.Frame();
        car.StartEngine();
        car.VirtualBrake = 1f;

        float? left = null, arrived = null;
        var nearest = float.MaxValue;
        var lastBearing = -1f;
        var biggestStep = 0f;
        for (var time = 0f; time < 6f && arrived == null; time += t.FrameStep)
        {
            t.Frame();
            var offset = cam.Transform.Position - car.Transform.Position;
            offset.Y = 0;
            // Cosine of the angle between the car's nose and the camera: -1 is straight behind, 1
            // straight ahead.
            var bearing = Vector3.Dot(Vector3.Normalize(offset), car.Transform.Forward);
            // The swing is timed between 0.95 either side, that is from about 18 degrees off the
            // tail to 18 degrees off the nose, which leaves out the slow ends of the easing.
            if (left == null && bearing > -0.95f) left = time;
            if (left != null)
            {
                // The shortest distance tells an arc from a straight line: a camera cutting across
                // from tail to nose would pass close to the car and fail the 5 m limit.
                nearest = MathF.Min(nearest, offset.Length());
                biggestStep = MathF.Max(biggestStep, MathF.Abs(MathF.Acos(bearing) - MathF.Acos(lastBearing)));
            }
            if (bearing > 0.95f) arrived = time;
            lastBearing = bearing;
        }

        Assert.NotNull(arrived);
        Assert.InRange(arrived!.Value - left!.Value, 0.2f, 0.6f);
        Assert.True(nearest > 5f, $"came within {nearest} m of the car while swinging");
        Assert.True(biggestStep < 20f * MathUtil.Deg2Rad, $"jumped {biggestStep * MathUtil.Rad2Deg} degrees in a frame");
    }

    [Fact]
    public void A_wall_between_car_and_camera_holds_the_camera_in_front_of_it_and_the_arm_eases_out_once_it_goes()
    {
        CarController? car = null;
        ChaseCamera? cam = null;
        GameObject? wall = null;
        var t = World(s =>
        {
            car = Car(s, new Vector3(0, 0.7f, 0), headingDegrees: 90f);
            cam = s.CreateObject("camera").AddComponent<ChaseCamera>();
            wall = s.CreateObject("wall");
            wall.Transform.Position = new Vector3(-4f, 3f, 0f);
            wall.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 6f, 20f) });
        });
        cam!.Target = car!.Transform;
        cam.Distance = 8f;
        t.Frame();
        t.Run(1f);
        var x = cam.Transform.Position.X;
        // The wall is 0.2 thick and centred on x = -4, so its near face is at -3.9, and the camera
        // must stay at least the probe radius in front of that.
        Assert.InRange(x, -4f + 0.1f + cam.Arm.ProbeRadius, -1f);
        Assert.True(cam.Arm.Blocked);

        wall!.SetActive(false);
        t.Frame();
        // One frame after the wall goes, the camera must still be well short of its resting place
        // at -8.
        Assert.True(cam.Transform.Position.X > -5f, "the arm eases out, it does not jump back");
        t.Run(4f);
        Assert.Equal(-8f, cam.Transform.Position.X, 0);
        Assert.False(cam.Arm.Blocked);
    }

    [Fact]
    public void A_wall_right_behind_the_car_lifts_the_camera_over_the_car_rather_than_into_it()
    {
        CarController? car = null;
        ChaseCamera? cam = null;
        var t = World(s =>
        {
            car = Car(s, new Vector3(0, 0.7f, 0), headingDegrees: 90f);
            cam = s.CreateObject("camera").AddComponent<ChaseCamera>();
            var wall = s.CreateObject("wall");
            wall.Transform.Position = new Vector3(-2.6f, 3f, 0f);
            wall.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 6f, 20f) });
        });
        cam!.Target = car!.Transform;
        cam.Distance = 8f;
        t.Frame();
        t.Run(1.5f);

        var offset = cam.Transform.Position - car.Transform.Position;
        // The wall's near face is at -2.6 + 0.1 = -2.5. The 0.02 is slack for small overshoot.
        Assert.True(offset.X > -2.5f + cam.Arm.ProbeRadius - 0.02f, $"camera in the wall at {offset}");
        Assert.True(offset.Length() >= cam.Arm.MinLength - 0.05f, $"camera inside the car at {offset}");
        // The space behind the car is shorter than the arm's minimum length, so the camera can
        // keep both limits only by going up.
        Assert.True(offset.Y > 2.5f, $"camera not raised over the car: {offset}");
    }
}

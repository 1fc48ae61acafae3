/*
 * Drives a simulated car through key presses or the Virtual inputs and checks its motion, gear,
 * steering and engine sound. Each test builds a world with a car from VehicleFixture, starts the
 * engine when it needs power, and advances time with Run, HoldKey or RunUntil before reading the
 * car's state. Inputs set on the Virtual properties persist between runs until the test changes
 * them.
 */
using System.Numerics;
using static Airside.Engine.Tests.Vehicles.VehicleFixture;

namespace Airside.Engine.Tests.Vehicles;

/// <summary>
/// CarSettings holds static state, so classes that share this collection do not run in parallel
/// with each other.
/// </summary>
[Collection(nameof(CarSettings))]
public class CarControllerTests
{
    [Fact]
    public void Throttle_does_nothing_until_the_engine_is_started()
    {
        CarController? car = null;
        var t = World(s => car = Car(s, new Vector3(0, 0.7f, 0)));
        // The car is created above its resting height, so it gets a second to settle before the
        // start position is taken.
        t.Run(1f);
        var start = car!.Transform.Position;
        t.HoldKey(Key.W, 3f);
        Assert.True(Vector3.Distance(start, car.Transform.Position) < 0.05f, car.Transform.Position.ToString());
        Assert.Equal(0f, car.EngineSoundPitch);

        car.StartEngine();
        t.HoldKey(Key.W, 3f);
        Assert.True(car.Speed > 8f, $"speed {car.Speed}");
        Assert.True(car.Transform.Position.Z > 10f);
        Assert.True(car.EngineSoundPitch > 1f);
    }

    /// <summary>A scripted driver steers toward a point with the on-screen inputs, as a touch player would.</summary>
    [Theory]
    [InlineData(30f, 40f, false)]
    [InlineData(-25f, 20f, false)]
    [InlineData(20f, -15f, true)]   // behind and to the right: a tight U-turn with the steering wheel
    public void Scripted_steering_reaches_a_target_point(float x, float z, bool wheel)
    {
        CarSettings.UseSteeringWheel = wheel;
        CarController? car = null;
        var t = World(s => car = Car(s, new Vector3(0, 0.7f, 0)));
        car!.StartEngine();
        var target = new Vector3(x, 0, z);
        var reached = t.RunUntil(() =>
        {
            var to = target - car.Transform.Position;
            to.Y = 0;
            var local = car.Transform.InverseTransformDirection(to);
            // The angle to the target, in radians and positive to the right, is doubled and
            // clamped, so full lock is reached at 0.5 rad, about 29 degrees off course.
            car.VirtualSteer = Math.Clamp(MathF.Atan2(local.X, local.Z) * 2f, -1f, 1f);
            car.VirtualThrottle = car.Speed < 6f ? 1f : 0f;
            return to.Length() < 2f;
        }, 40f);
        // Reset ahead of the assertions, so a failed one does not leave the static setting on for
        // later tests.
        CarSettings.UseSteeringWheel = false;
        Assert.True(reached, $"ended at {car.Transform.Position}");
        Assert.True(car.Transform.Up.Y > 0.95f, "stayed upright");
    }

    [Fact]
    public void Brake_stops_the_car_then_holding_it_reverses()
    {
        CarController? car = null;
        var t = World(s => car = Car(s, new Vector3(0, 0.7f, 0)));
        car!.StartEngine();
        t.HoldKey(Key.W, 4f);
        Assert.True(car.Speed > 10f);
        // The brake must be released at the stop and pressed again: the same input slows a moving
        // car but selects reverse from rest. Speed is signed, so reversing reads as negative.
        car.VirtualBrake = 1f;
        Assert.True(t.RunUntil(() => car.Speed < 0.1f, 3f), $"still at {car.Speed}");
        var stopAt = car.Transform.Position.Z;
        car.VirtualBrake = 0f;
        t.Run(1.5f);
        Assert.True(MathF.Abs(car.Transform.Position.Z - stopAt) < 0.3f, "stays where it stopped");

        car.VirtualBrake = 1f;
        t.Run(3f);
        Assert.Equal(-1, car.Gear);
        Assert.InRange(car.Speed, -car.MaxReverseSpeed - 0.2f, -2f);
    }

    [Fact]
    public void Steering_narrows_with_speed()
    {
        CarController? car = null;
        var t = World(s => car = Car(s, new Vector3(0, 0.7f, 0)));
        car!.StartEngine();
        car.VirtualSteer = 1f;
        t.Run(0.5f);
        // Full lock measured at a standstill, the baseline for the angle at speed.
        var parking = car.SteerAngle;
        car.VirtualSteer = 0f;
        t.HoldKey(Key.W, 5f);
        car.VirtualSteer = 1f;
        // Keeps power on while the wheels turn, so the second angle is not read from a slowing
        // car.
        car.VirtualThrottle = 1f;
        t.Run(0.5f);
        Assert.Equal(car.MaxSteerAngle, parking, 1);
        Assert.True(car.SteerAngle < parking * 0.6f, $"{car.SteerAngle} at {car.Speed} m/s");
    }

    [Fact]
    public void The_engine_sound_runs_with_the_engine_and_rises_with_speed()
    {
        CarController? car = null;
        AudioSource? sound = null;
        var t = World(s =>
        {
            car = Car(s, new Vector3(0, 0.7f, 0));
            sound = car.GameObject.AddComponent<AudioSource>();
            // 4410 samples at 44100 Hz last 0.1 s, so the clip can still be playing after half a
            // second only if it loops.
            sound.Clip = new AudioClip("engine", new float[4410], 44100);
            car.EngineSound = sound;
        });
        t.Run(0.5f);
        Assert.False(sound!.IsPlaying);
        car!.StartEngine();
        t.Run(0.5f);
        Assert.True(sound.IsPlaying && sound.Loop);
        var idle = sound.Pitch;
        t.HoldKey(Key.W, 3f);
        Assert.True(sound.Pitch > idle + 0.5f, $"{idle} -> {sound.Pitch}");
        car.StopEngine();
        t.Frame();
        Assert.False(sound.IsPlaying);
    }
}

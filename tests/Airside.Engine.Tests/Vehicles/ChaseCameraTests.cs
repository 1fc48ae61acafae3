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
        t.Run(6f);
        var ahead = cam.Transform.Position - car.Transform.Position;
        Assert.True(Vector3.Dot(ahead, car.Transform.Forward) > 7f, "reversing, the camera looks back over the car");
    }
}

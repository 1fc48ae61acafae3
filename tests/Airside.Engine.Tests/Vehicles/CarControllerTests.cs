using System.Numerics;
using static Airside.Engine.Tests.Vehicles.VehicleFixture;

namespace Airside.Engine.Tests.Vehicles;

public class CarControllerTests
{
    [Fact]
    public void Throttle_does_nothing_until_the_engine_is_started()
    {
        CarController? car = null;
        var t = World(s => car = Car(s, new Vector3(0, 0.7f, 0)));
        t.Run(1f);
        var start = car!.Transform.Position;
        t.HoldKey(Key.W, 3f);
        Assert.True(Vector3.Distance(start, car.Transform.Position) < 0.05f, car.Transform.Position.ToString());

        car.StartEngine();
        t.HoldKey(Key.W, 3f);
        Assert.True(car.Speed > 8f, $"speed {car.Speed}");
        Assert.True(car.Transform.Position.Z > 10f);
    }
}

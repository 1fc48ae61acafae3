using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Menus;

namespace Airside.Game.Tests.Menus;

public class ChosenVehicleTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_chosen_vehicle_reaches_the_scene(int vehicle, bool largeShown)
    {
        GameConstants.Reset();
        GameConstants.activeCharacter = vehicle;
        var test = new TestWorld();
        GameObject large = null!, small = null!, first = null!, second = null!;
        MeshRenderer body = null!, glass = null!;
        var paints = new[] { new Material(Color.Blue), new Material(Color.Red) };
        test.Load("Garage", scene =>
        {
            large = scene.CreateObject("Large");
            small = scene.CreateObject("Small");
            var select = scene.CreateObject("Select").AddComponent<SelectVehicle>();
            select.largeCar = large;
            select.smallCar = small;

            first = scene.CreateObject("First");
            second = scene.CreateObject("Second");
            var byObject = scene.CreateObject("ByObject").AddComponent<LoadPlayer>();
            byObject.objectsToRender = [first, second];

            var car = scene.CreateObject("Car");
            body = car.AddComponent<MeshRenderer>();
            glass = car.CreateChild("Glass").AddComponent<MeshRenderer>();
            var byMaterial = car.AddComponent<LoadPlayer>();
            byMaterial.isMaterial = true;
            byMaterial.MaterialLayerNumber = 1;
            byMaterial.materialToRender = paints;
        });

        Assert.Equal((largeShown, !largeShown), (large.ActiveSelf, small.ActiveSelf));
        Assert.Equal((vehicle == 1, vehicle == 2), (first.ActiveSelf, second.ActiveSelf));
        Assert.Same(paints[vehicle - 1], glass.Material);
        Assert.NotSame(paints[vehicle - 1], body.Material);
        Assert.True(test.Capture.Contains("Start:character: " + vehicle));
    }
}

/*
 * Checks that the vehicle picked by the player, kept in GameConstants.activeCharacter, shows up
 * wherever it should: in a small hand-built scene, beside the start of a level and in the main
 * menu. The choice is always set before the scene loads, because the tests read the result
 * straight after loading or one frame later. The last test looks at the parking place instead and
 * compares it with the airport's land, its buildings and the physics colliders near it.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Gameplay;
using Airside.Game.Menus;
using Airside.Game.Scenes;
using Airside.Game.Scenes.GamePlay;
using Airside.Game.Scenes.Models;
using Airside.Game.Tests.Gameplay;

namespace Airside.Game.Tests.Menus;

public class ChosenVehicleTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_chosen_vehicle_reaches_the_scene(int vehicle, bool largeShown)
    {
        // The reset comes first so that it cannot overwrite the choice made on the next line.
        GameConstants.Reset();
        GameConstants.activeCharacter = vehicle;
        var test = new TestWorld();
        GameObject large = null!, small = null!, first = null!, second = null!;
        MeshRenderer body = null!, glass = null!;
        // Vehicle numbers start at 1 and this array at 0, so vehicle 2 wears paints[1], the red
        // one.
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
            // This loader chooses between whole objects; the one on the car below has isMaterial
            // set and changes a material instead.
            byObject.objectsToRender = [first, second];

            var car = scene.CreateObject("Car");
            body = car.AddComponent<MeshRenderer>();
            glass = car.CreateChild("Glass").AddComponent<MeshRenderer>();
            var byMaterial = car.AddComponent<LoadPlayer>();
            byMaterial.isMaterial = true;
            // With layer number 1 the paint has to land on the Glass child's renderer, and the
            // car's own renderer must not receive it.
            byMaterial.MaterialLayerNumber = 1;
            byMaterial.materialToRender = paints;
        });

        // Comparing pairs checks both cars at once, so showing both or neither fails as well.
        Assert.Equal((largeShown, !largeShown), (large.ActiveSelf, small.ActiveSelf));
        Assert.Equal((vehicle == 1, vehicle == 2), (first.ActiveSelf, second.ActiveSelf));
        Assert.Same(paints[vehicle - 1], glass.Material);
        Assert.NotSame(paints[vehicle - 1], body.Material);
        Assert.True(test.Capture.Contains("Start:character: " + vehicle));
    }

    // chosen car, level, the car the level shows: levels 6, 7, 9, 11 and 14 hand out the first car
    [Theory]
    [InlineData(1, 2, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(2, 1, 2)]
    [InlineData(2, 5, 2)]
    [InlineData(2, 6, 1)]
    [InlineData(2, 14, 1)]
    public void The_chosen_car_stands_by_the_start_and_the_crews_vehicle_wears_its_colour(int chosen, int level, int shown)
    {
        GameplayRig.ResetState(level);
        GameConstants.activeCharacter = chosen;
        var test = new TestWorld();
        test.World.Scenes.Register(GamePlayManager.SceneName, new GamePlaySceneBuilder());
        // The builder has to be registered under this name before the load can find it.
        test.World.Scenes.LoadImmediately(GamePlayManager.SceneName);
        test.Frame();
        var gpm = test.World.FindComponent<GamePlayManager>()!;

        var own = test.World.FindComponent<SelectVehicle>()!;
        Assert.True(own.GameObject.ActiveSelf, "no own car by the start");
        // The expected car is the one the level shows, not always the chosen one: with car 2
        // chosen, level 6 must still show the large car.
        Assert.Equal((shown == 1, shown == 2), (own.largeCar.ActiveSelf, own.smallCar.ActiveSelf));
        // Starting points are indexed from 0, so level 14 uses entry 13.
        var start = gpm.lm!.startingPoints[level - 1].Transform.Position;
        // The start's height is dropped before measuring, since the car stands on the ground even
        // when the level begins in the air.
        Assert.InRange(Vector3.Distance(own.Transform.Position, start with { Y = 0 }), 3f, 30f);

        // The helicopter of level 5 is no crew vehicle.
        if (gpm.player!.GetComponent<CarController>() == null) return;
        var livery = gpm.player.Transform.Find(PartNames.Livery)!.GetComponent<MeshRenderer>()!;
        // The livery follows the shown car too, so car 2 chosen in level 6 expects Materials[0].
        Assert.Same(ServiceLivery.Materials[shown - 1], livery.Material);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_main_menu_shows_the_chosen_car_in_front_of_its_camera(int chosen)
    {
        GameConstants.Reset();
        GameConstants.activeCharacter = chosen;
        var test = new TestWorld();
        test.World.Scenes.Register("MainMenu", new MainMenuSceneBuilder());
        test.World.Scenes.LoadImmediately("MainMenu");
        test.Frame();

        var own = test.World.FindComponent<SelectVehicle>()!;
        Assert.Equal((chosen == 1, chosen == 2), (own.largeCar.ActiveSelf, own.smallCar.ActiveSelf));
        var camera = test.World.FindComponent<MenuOrbitCamera>()!;
        // The camera must orbit exactly the point where the car stands, and the next check keeps
        // it at a viewing distance.
        Assert.Equal(own.Transform.Position, camera.center);
        Assert.InRange(Vector3.Distance(camera.Transform.Position, own.Transform.Position), 10f, 30f);
    }

    /// <summary>Every bay is on land and clear of buildings and of anything solid; a start in the air has none.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    public void The_own_car_is_parked_on_clear_ground(int level)
    {
        var (test, gpm) = GamePlaySceneTests.Load(level);
        // Inactive objects are searched as well, because a level that starts in the air has the
        // car switched off and it must still be found.
        var own = test.World.FindComponent<SelectVehicle>(includeInactive: true)!;
        var start = gpm.lm!.startingPoints[level - 1].Transform.Position;
        // A start higher than 2 units counts as being in the air. The car must then be hidden, and
        // there is no bay to check.
        Assert.Equal(start.Y <= 2f, own.GameObject.ActiveSelf);
        if (!own.GameObject.ActiveSelf) return;

        var at = own.Transform.Position;
        // A fresh, empty world is used to build the layout, so no second airport is added to the
        // level being tested.
        var layout = Scenes.Airport.AirportWorld.Build(new TestWorld().Load("ground", _ => { }));
        Assert.True(layout.IsOverLand(at), $"car at {at} is in the sea");
        foreach (var b in layout.Buildings)
        {
            // For each axis this is how far the car lies outside the building's footprint,
            // negative when it is within it. For a 20 by 10 building, a car 15 along X and level
            // with the centre gives (5, -5). The larger value, 5, is above 3 and passes, while an
            // offset of (12, 6) gives (2, 1) and fails.
            var gap = Vector2.Abs(new Vector2(at.X - b.Centre.X, at.Z - b.Centre.Z)) - new Vector2(b.Size.X, b.Size.Z) / 2f;
            Assert.True(MathF.Max(gap.X, gap.Y) > 3f, $"car at {at} is in {b.Name}");
        }
        var touching = new List<Collider>();
        // The sphere catches solid things that are not listed as buildings. The car's own
        // colliders lie inside it too, so they are allowed.
        test.World.Physics.OverlapSphere(at + new Vector3(0, 0.8f, 0), 3f, touching);
        Assert.All(touching, c => Assert.True(c.GameObject == own.GameObject, $"car at {at} touches {c.GameObject.Name}"));
    }
}

using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Airport;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Menus;

/// <summary>
/// The airport behind the menus, alive: airliners at the gates, one taxiing round the apron, the bus on the
/// service road, and a camera circling slowly over it all.
/// </summary>
public static class MenuBackdrop
{
    // The middle of the apron, between the gates and the runway.
    private static readonly Vector3 OrbitCentre = new(-50f, 0f, -70f);

    /// <summary>Where the player's own car stands: before the free gate, clear of the taxi lane.</summary>
    public static readonly Vector3 OwnCarSpot = new(-105f, 0f, -34f);

    /// <param name="yawOffset">Degrees the view turns off the orbit's centre; negative puts the centre right of the
    /// screen's middle, clear of a menu card on the left.</param>
    /// <param name="ownCar">Parks the chosen car on the apron and circles it closely instead of the whole apron.</param>
    public static AirportLayout Build(Scene scene, float yawOffset = 0f, bool ownCar = false)
    {
        scene.CreateObject("Environment").AddComponent<SceneEnvironment>();
        var layout = AirportWorld.Build(scene);

        var camObj = scene.CreateObject("Main Camera");
        camObj.AddComponent<AudioListener>();
        camObj.AddComponent<Camera>().FieldOfView = 50f;
        var orbit = camObj.AddComponent<MenuOrbitCamera>();
        orbit.center = OrbitCentre;
        orbit.radius = 150f;
        orbit.height = 42f;
        orbit.lookHeight = 0f;
        orbit.speed = 2.5f;
        orbit.angle = 200f;
        orbit.yawOffset = yawOffset;
        if (ownCar)
        {
            var car = ChosenCarModel.Create(scene);
            car.Transform.Position = OwnCarSpot;
            car.Transform.EulerAngles = new Vector3(0, 200f, 0);
            orbit.center = OwnCarSpot;
            orbit.radius = 20f;
            orbit.height = 4.5f;
            orbit.lookHeight = 0.8f;
            orbit.speed = 3f;
            orbit.angle = 180f;
        }
        orbit.Place();

        foreach (var gate in new[] { 0, 2, 3 })
            layout.GateStands[gate].Apply(AirlinerModel.Create(scene, $"ParkedAirliner{gate}").Transform);

        var taxiing = AirlinerModel.Create(scene, "TaxiingAirliner").AddComponent<PathLoop>();
        taxiing.speed = 9f;
        taxiing.turnRate = 25f;
        taxiing.points =
        [
            new Vector3(-200f, 0f, AirportPlan.TaxiLaneZ), new Vector3(90f, 0f, AirportPlan.TaxiLaneZ),
            new Vector3(90f, 0f, AirportPlan.TaxiwayZ), new Vector3(-200f, 0f, AirportPlan.TaxiwayZ),
        ];

        if (layout.ServiceRoadLoop.Count > 1)
        {
            var bus = AirportBusModel.Create(scene, "ShuttleBus").AddComponent<PathLoop>();
            bus.speed = 7f;
            bus.turnRate = 60f;
            bus.points = [.. layout.ServiceRoadLoop];
        }
        return layout;
    }
}

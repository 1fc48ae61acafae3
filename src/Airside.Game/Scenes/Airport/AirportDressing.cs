using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.Airport;

/// <summary>
/// Parked aircraft and ground vehicles that make the airport look busy where nothing is played, such as the
/// menu backdrop. They never move, so their renderers are marked static.
/// </summary>
public static class AirportDressing
{
    public const string RootName = "Parked";

    /// <summary>Adds the parked set under one root; <paramref name="skipStands"/> leaves those gate stands free.</summary>
    public static GameObject AddParked(Scene scene, AirportLayout layout, params int[] skipStands)
    {
        var root = scene.CreateObject(RootName);
        for (var i = 0; i < layout.GateStands.Count; i++)
        {
            if (Array.IndexOf(skipStands, i) >= 0) continue;
            var stand = layout.GateStands[i];
            Place(root, AirlinerModel.Create(scene, $"Parked Airliner {i + 1}"), stand, 0, 0, 0);
            Place(root, OilTankerModel.Create(scene, $"Parked Tanker {i + 1}"), stand, 9f, 0, -4f, 90);
            Place(root, LuggageTractorModel.Create(scene, $"Parked Tractor {i + 1}"), stand, 7f, 0, 8f, 180);
            for (var c = 0; c < 2; c++)
                Place(root, LuggageCartModel.Create(scene, $"Parked Cart {i + 1}.{c + 1}"), stand, 7f, 0, 11.2f + c * 3.4f, 180);
            Place(root, PersonModel.Create(scene, PersonLook.GroundCrew(i), $"Crew {i + 1}"), stand, 4f, 0, 6f, 200);
        }
        Place(root, PrivateJetModel.Create(scene, "Parked Jet"), layout.PrivateJetStand, 0, 0, 0);
        Place(root, TrainingPlaneModel.Create(scene, "Parked Trainer"), layout.TrainingPlaneStand, 0, 0, 0);
        Place(root, HelicopterModel.Create(scene, "Parked Helicopter"), layout.HelipadCentre, 0, 0, 0);
        Place(root, AirportBusModel.Create(scene, "Parked Bus"), layout.BusStop, 0, 0, 0);
        Place(root, PushbackTruckModel.Create(scene, "Parked Tug"), layout.HangarDoor, 6, 0, 12, 180);
        for (var i = 0; i < 10; i++)
        {
            var car = i % 4 == 3
                ? TrafficVehicleModel.CreateVan(scene, TrafficVehicleModel.ColorFor(i), $"Parked Van {i + 1}")
                : TrafficVehicleModel.CreateCar(scene, TrafficVehicleModel.ColorFor(i), $"Parked Car {i + 1}");
            Place(root, car, layout.CarParkSpawn, -(i * 6f + 6f), 0, -4f, i % 2 == 0 ? 0 : 180);
        }
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(true)) r.IsStatic = true;
        return root;
    }

    /// <summary>Puts a model at an offset in an anchor's own frame, turned by <paramref name="yaw"/> relative to it.</summary>
    private static void Place(GameObject root, GameObject model, Anchor at, float right, float up, float forward, float yaw = 0f)
    {
        model.Transform.SetParent(root.Transform, false);
        model.Transform.Position = at.Local(right, up, forward);
        model.Transform.Rotation = MathUtil.FromEuler(0, at.Yaw + yaw, 0);
    }
}

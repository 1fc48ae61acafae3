using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>What the levels need of the airport beyond its looks: buildings and frames that vehicles and aircraft cannot pass through.</summary>
public static class AirportGround
{
    public static void Buildings(Scene scene, AirportLayout airport)
    {
        var root = scene.CreateObject("BuildingColliders");
        for (var i = 0; i < airport.Buildings.Count; i++) Collider(root, airport.Buildings[i]);
        for (var i = 0; i < airport.Frames.Count; i++) Collider(root, airport.Frames[i]);
    }

    private static void Collider(GameObject root, Footprint b)
    {
        var obj = root.CreateChild(b.Name);
        obj.Transform.Position = b.BoxCentre;
        obj.Transform.EulerAngles = new Vector3(0, b.Yaw, 0);
        obj.AddComponent<BoxCollider>().Size = b.Size;
    }
}

using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Missions;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// What the levels need of the airport beyond its looks: solid buildings, the sea's water volumes along
/// every coast, and the depot barrier that rises when the tanker drives up to it.
/// </summary>
public static class AirportGround
{
    /// <summary>How far out from the coast the water volumes reach, in metres.</summary>
    public const float WaterBand = 40f;

    public static void Buildings(Scene scene, AirportLayout airport)
    {
        var root = scene.CreateObject("BuildingColliders");
        foreach (var b in airport.Buildings)
        {
            var obj = root.CreateChild(b.Name);
            obj.Transform.Position = b.BoxCentre;
            obj.Transform.EulerAngles = new Vector3(0, b.Yaw, 0);
            obj.AddComponent<BoxCollider>().Size = b.Size;
        }
    }

    /// <summary>A band of water volumes just outside each coastline: a vehicle that leaves the land fails.</summary>
    public static void Water(Scene scene, AirportLayout airport, GamePlayManager gpm)
    {
        var sea = scene.CreateObject("Sea");
        var n = 0;
        foreach (var coast in airport.Islands)
        {
            var centre = Vector2.Zero;
            foreach (var p in coast) centre += p;
            centre /= coast.Count;
            for (var i = 0; i < coast.Count; i++)
            {
                var a = coast[i];
                var b = coast[(i + 1) % coast.Count];
                var mid = (a + b) / 2f;
                var outward = Vector2.Normalize(mid - centre);
                var at = mid + outward * (WaterBand / 2f + 6f);
                var along = b - a;
                var obj = sea.CreateChild($"Water{n++}");
                obj.Tag = "Water";
                obj.Transform.Position = new Vector3(at.X, airport.SeaLevel - 2f, at.Y);
                obj.Transform.EulerAngles = new Vector3(0, MathF.Atan2(along.X, along.Y) * 180f / MathF.PI, 0);
                var box = obj.AddComponent<BoxCollider>();
                box.IsTrigger = true;
                box.Size = new Vector3(WaterBand, 8f, along.Length() + 12f);
                obj.AddComponent<DestinationPoint>().gpm = gpm;
            }
        }
    }

    /// <summary>Gives the depot barrier's pole an "isOpen" animation: it swings up and back down.</summary>
    public static GameObject? DepotBarrier(AirportLayout airport)
    {
        var barrier = airport.DepotBarrier;
        var pole = barrier?.Transform.Find("Pole");
        if (barrier == null || pole == null) return null;
        var animator = barrier.AddComponent<Animator>();
        var swing = barrier.AddComponent<PoseDriver>();
        swing.Setup(animator, "isOpen", Pose.Of(pole).Turned(new Vector3(0, 0, 80f)), 1.4f, pole);
        return barrier;
    }
}

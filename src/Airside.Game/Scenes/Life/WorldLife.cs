using Airside.Engine;
using Airside.Game.Actors;
using Airside.Game.Gameplay;
using Airside.Game.Missions;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.Life;

/// <summary>
/// Puts the airport's life into the gameplay scene: road traffic, people on foot, the sea as a hazard,
/// blinking lights, livelier destination markers, the depot barrier, the health hearts, the construction
/// site, the service area's pickup truck and the extra cameras. Build it after the levels and the HUD.
/// </summary>
public static class WorldLife
{
    public const string RootName = "WorldLife";

    public static WorldLifeParts Populate(Scene scene, AirportLayout layout, GamePlayManager gpm)
    {
        var root = scene.CreateObject(RootName);
        var health = LifeHud.HealthRow(gpm);
        var traffic = LifeTraffic.Build(root, layout.ServiceRoadLoop);
        foreach (var car in traffic) car.AddComponent<TrafficBump>().health = health;
        return new WorldLifeParts
        {
            Root = root,
            Traffic = traffic,
            Walkers = LifeWalkers.Build(root, layout),
            Water = LifeWater.Build(root, layout, gpm),
            Lights = LifeLights.Build(root, layout),
            Markers = LifeMarkers.Build(scene),
            Barrier = LifeBarrier.Build(root, layout),
            Health = health,
        };
    }
}

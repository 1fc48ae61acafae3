using System.Numerics;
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
            Birds = LifeBirds.Build(root, layout),
            Water = LifeWater.Build(root, layout, gpm),
            Hitches = LifeHitches.Build(scene),
            Checkpoints = LifeCheckpoints.Build(root, layout.ServiceRoadLoop, gpm),
            Lights = LifeLights.Build(root, layout),
            Markers = LifeMarkers.Build(scene),
            Barrier = LifeBarrier.Build(root, layout),
            Health = health,
            Rigs = ConstructionSite.Build(root, layout, gpm),
            Pickup = ServiceArea.Build(root, layout, gpm),
            Photo = LifeCameras.Build(root, layout, Views(layout), gpm),
        };
    }

    /// <summary>The airport's framed views and the life's own: the construction site, the service yard, the walkway.</summary>
    private static List<Viewpoint> Views(AirportLayout layout)
    {
        var views = new List<Viewpoint>(layout.Viewpoints);
        var lot = layout.ConstructionLot;
        views.Add(new Viewpoint("Construction", lot.Local(-6, 11, -30), lot.Local(2, 2, 0)));
        var yard = ServiceArea.Yard(layout);
        views.Add(new Viewpoint("ServiceYard", yard.Local(12, 7, -9), yard.Local(0, 1.5f, 4)));
        if (layout.TerminalWalkway.Count > 0)
        {
            var w = layout.TerminalWalkway[layout.TerminalWalkway.Count / 4];
            views.Add(new Viewpoint("Walkway", w + new Vector3(-10, 5, 18), w + new Vector3(8, 1, 4)));
        }
        if (layout.ServiceRoadLoop.Count > 0)
        {
            var r = layout.ServiceRoadLoop[0];
            views.Add(new Viewpoint("Traffic", r + new Vector3(30, 14, -25), r + new Vector3(60, 0, 0)));
        }
        if (layout.Islands.Count > 0)
        {
            var south = layout.Islands[0].MinBy(p => p.Y);
            views.Add(new Viewpoint("Gulls", new Vector3(south.X - 30, 14, south.Y + 60), new Vector3(south.X, 22, south.Y + 10)));
        }
        if (layout.GateStands.Count > 1)
        {
            var s = layout.GateStands[1];
            views.Add(new Viewpoint("StandBeacons", s.Local(20, 9, -30), s.Local(0, 2, 2)));
        }
        if (layout.RunwayLength > 0)
        {
            var start = layout.RunwayStart;
            var end = start.Local(0, 0, -40f - LifeLights.StrobeSpacing * 2);
            views.Add(new Viewpoint("Approach", end + start.Right * 25f + new Vector3(0, 9, 0) - start.Forward * 40f, end + start.Forward * 30f));
        }
        return views;
    }
}

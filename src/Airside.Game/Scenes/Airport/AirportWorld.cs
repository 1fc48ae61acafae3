/*
 * Assembles the airport: Build creates the root object, computes both coastlines, adds the scenery
 * if the world is shown, adds the depot barrier and returns an AirportLayout. BuildScenery gathers
 * the parts in one SceneryLayers and flushes it last. Layout reads its positions from the plan and
 * not from the built meshes, so it gives the same answers with or without scenery. The coastlines
 * are shared: they shape the islands, guide the tree planting and go into the layout.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Models;
using static Airside.Game.Scenes.Airport.AirportPlan;

namespace Airside.Game.Scenes.Airport;

/// <summary>
/// Builds the airport's static scenery into a scene under one root named "Airport" and tells where things are.
/// Everything except the depot barrier is merged into a few static meshes.
/// </summary>
public static partial class AirportWorld
{
    public const string RootName = "Airport";

    public static AirportLayout Build(Scene scene)
    {
        var root = scene.CreateObject(RootName);
        // Computed even when headless, because the layout returns both outlines. The last two
        // arguments are the number of points and the seed that sets the shape.
        var coast = Coast(IslandCentre, IslandRadii, 72, 3);
        var secondCoast = Coast(SecondIslandCentre, SecondIslandRadii, 48, 11);
        // The scenery has no colliders and no behaviours: a world nobody sees plays the same without it.
        if (!scene.World.Headless) BuildScenery(root, coast, secondCoast);
        // Built in a headless world as well, since the layout hands out this object as
        // DepotBarrier.
        var barrier = BuildDepotBarrier(scene, root);
        return Layout(barrier, coast, secondCoast);
    }

    private static void BuildScenery(GameObject root, Vector2[] coast, Vector2[] secondCoast)
    {
        // The one collector that the builders below append to.
        var layers = new SceneryLayers(root);
        BuildSea(layers);
        BuildIsland(layers, coast, IslandCentre);
        BuildIsland(layers, secondCoast, SecondIslandCentre);
        BuildRunway(layers);
        BuildTaxiways(layers);
        BuildApron(layers);
        BuildMasts(layers);
        BuildWindsock(layers, new Vector3(-RunwayLength * 0.5f + 120, 0, RunwayZ + RunwayWidth * 0.5f + 40));
        BuildTerminal(layers);
        BuildTower(layers);
        BuildHangar(layers);
        BuildDepot(layers);
        BuildRoads(layers);
        BuildHelipad(layers, HelipadCentre, HelipadRadius);
        BuildConstructionLot(layers);
        BuildHotel(layers);
        BuildSecondIsland(layers);
        // Trees avoid the rectangles from KeepOut, not the geometry added above, so a new building
        // needs an entry there to stay free of trees. The last argument seeds the island's
        // planting.
        PlantTrees(layers, coast, IslandCentre, 1);
        PlantTrees(layers, secondCoast, SecondIslandCentre, 2);
        // Has to stay after the last builder, so that the flush takes in what they have all added.
        layers.Flush();
    }

    /// <summary>An island's coastline: an ellipse with a few slow wobbles so it reads as natural.</summary>
    internal static Vector2[] Coast(Vector2 centre, Vector2 radii, int points, int seed)
    {
        var coast = new Vector2[points];
        // The seed only shifts the waves, so the same seed gives the same coast.
        var phase = seed * 1.7f;
        for (var i = 0; i < points; i++)
        {
            // Stops one step short of a full turn, so the first point is not repeated and users
            // must close the ring themselves. With 72 points the step is 5 degrees.
            var a = i * MathF.Tau / points;
            // The factors 3, 7 and 13 are whole numbers, so the waves fit the full turn and the
            // outline closes without a jump. Together they change the radius by at most 10.5%
            // either way.
            var wobble = 1f + 0.05f * MathF.Sin(3 * a + phase) + 0.035f * MathF.Sin(7 * a + phase * 2) + 0.02f * MathF.Sin(13 * a + phase * 3);
            coast[i] = centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y) * wobble;
        }
        return coast;
    }

    private static AirportLayout Layout(GameObject barrier, Vector2[] coast, Vector2[] secondCoast)
    {
        var stands = new List<Anchor>();
        var pushEnds = new List<Anchor>();
        // One stand and one pushback end per entry, added together so that the same index in both
        // lists means the same gate. An aircraft stands facing north and ends its pushback 25 m
        // further east on the taxi lane, facing west.
        foreach (var x in StandX)
        {
            stands.Add(new Anchor(new Vector3(x, 0, StandZ), 0));
            pushEnds.Add(new Anchor(new Vector3(x + 25, 0, TaxiLaneZ), 270));
        }
        var half = RunwayLength * 0.5f;
        var stripHalf = StripLength * 0.5f;
        // The second number in an Anchor is its heading: 0 north, 90 east, 180 south, 270 west.
        // RunwayStart and RunwayEnd lie 40 m inside the runway's ends and both face east; the
        // strip's pair does the same at 25 m. WaterBounds reaches from 10 m below SeaLevel up to
        // it.
        return new AirportLayout
        {
            DepotGate = new Anchor(new Vector3(DepotCentre.X - DepotSize.X * 0.5f, 0, DepotCentre.Z), 90),
            DepotFillPoint = new Anchor(new Vector3(DepotCentre.X - 8, 0, DepotCentre.Z), 90),
            DepotBarrier = barrier,
            GateStands = stands,
            PushbackEnds = pushEnds,
            TrainingPlaneStand = new Anchor(new Vector3(HangarCentre.X - HangarSize.X * 0.5f - 30, 0, HangarCentre.Z - 10), 180),
            PrivateJetStand = new Anchor(new Vector3((BizApronMin.X + BizApronMax.X) * 0.5f, 0, BizApronMax.Y - 25), 180),
            HangarInside = new Anchor(HangarCentre + new Vector3(8, 0, 0), 270),
            HangarDoor = new Anchor(new Vector3(HangarCentre.X - HangarSize.X * 0.5f - 25, 0, HangarCentre.Z), 270),
            RunwayStart = new Anchor(new Vector3(-half + 40, 0, RunwayZ), 90),
            RunwayEnd = new Anchor(new Vector3(half - 40, 0, RunwayZ), 90),
            RunwayLength = RunwayLength,
            RunwayWidth = RunwayWidth,
            HelipadCentre = new Anchor(HelipadCentre, 90),
            SecondIslandRunwayStart = new Anchor(new Vector3(SecondIslandCentre.X - stripHalf + 25, 0, StripZ), 90),
            SecondIslandRunwayEnd = new Anchor(new Vector3(SecondIslandCentre.X + stripHalf - 25, 0, StripZ), 90),
            SecondIslandApron = new Anchor(SecondIslandApronCentre, 180),
            SecondIslandHelipad = new Anchor(new Vector3(SecondIslandCentre.X + 85, 0, StripZ + 45), 270),
            BusStop = new Anchor(new Vector3(TerminalCentre.X - TerminalSize.X * 0.5f + 12, 0, ApronRoadZ), 90),
            BaggageHall = new Anchor(new Vector3(TerminalCentre.X + TerminalSize.X * 0.5f - 15, 0, ApronRoadZ), 90),
            CarParkSpawn = new Anchor(CarParkCentre + new Vector3(-CarParkSize.X * 0.5f + 10, 0, -8), 180),
            ConstructionLot = new Anchor(ConstructionCentre, 0),
            HotelEntrance = new Anchor(new Vector3(HotelCentre.X, 0, HotelDriveZ), 0),
            ConstructionLotSize = ConstructionSize,
            ServiceRoadLoop = RoadLoop(),
            TerminalWalkway = Walkway(),
            FlightGates = Gates(),
            Buildings = Footprints(),
            Frames = Frames(),
            Viewpoints = Views(),
            Islands = new IReadOnlyList<Vector2>[] { coast, secondCoast },
            WaterBounds = (new Vector3(-SeaHalf, SeaLevel - 10, -SeaHalf), new Vector3(SeaHalf, SeaLevel, SeaHalf)),
            SeaLevel = SeaLevel,
        };
    }
}

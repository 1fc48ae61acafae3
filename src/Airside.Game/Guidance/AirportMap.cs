using System.Numerics;
using Airside.Game.Scenes.Airport;
using static Airside.Game.Scenes.Airport.AirportPlan;

namespace Airside.Game.Guidance;

/// <summary>
/// The airport as guidance sees it, built from the same plan the scenery is: the paved areas and buildings
/// the minimap draws, the coastlines, and the road graph that routes run along (road and taxiway centre
/// lines, lanes across the aprons clear of the stands, the links down to the runways).
/// </summary>
public sealed class AirportMap
{
    private const float Spacing = 40f;
    private const float ShortcutLength = 80f;

    public required RoadGraph Roads { get; init; }
    public required IReadOnlyList<MapArea> Areas { get; init; }
    public required IReadOnlyList<Footprint> Buildings { get; init; }
    public required IReadOnlyList<IReadOnlyList<Vector2>> Coasts { get; init; }
    public required Anchor RunwayStart { get; init; }
    public required Anchor RunwayEnd { get; init; }

    public static AirportMap From(AirportLayout layout)
    {
        var roads = new RoadGraph();
        AddLandside(roads);
        AddAirside(roads);
        foreach (var b in layout.Buildings)
        {
            // A little margin, so legs off the network keep a vehicle's width from the walls.
            var half = new Vector2(b.Size.X, b.Size.Z) * 0.5f + new Vector2(2f);
            var c = new Vector2(b.Centre.X, b.Centre.Z);
            roads.Block(c - half, c + half);
        }
        roads.AddShortcuts(ShortcutLength);
        roads.Seal();
        return new AirportMap
        {
            Roads = roads,
            Areas = Paving(),
            Buildings = layout.Buildings,
            Coasts = layout.Islands,
            RunwayStart = layout.RunwayStart,
            RunwayEnd = layout.RunwayEnd,
        };
    }

    private static void AddLandside(RoadGraph g)
    {
        var w = LoopWestX;
        var e = LoopEastX;
        g.AddRoad(Spacing, 1f, new(w, ApronRoadZ), new(e, ApronRoadZ));
        g.AddRoad(Spacing, 1f, new(w, LandsideRoadZ), new(CarParkCentre.X, LandsideRoadZ), new(HotelCentre.X, LandsideRoadZ), new(e, LandsideRoadZ));
        g.AddRoad(Spacing, 1f, new(w, ApronRoadZ), new(w, LandsideRoadZ));
        g.AddRoad(Spacing, 1f, new(e, ApronRoadZ), new(e, DepotCentre.Z), new(e, LandsideRoadZ));
        var gate = DepotCentre.X - DepotSize.X * 0.5f;
        g.AddRoad(Spacing, 1f, new(e, DepotCentre.Z), new(gate, DepotCentre.Z), new(DepotCentre.X - 8f, DepotCentre.Z));
        g.AddRoad(Spacing, 1f, new(CarParkCentre.X, LandsideRoadZ), new(CarParkCentre.X, CarParkCentre.Z));
        g.AddRoad(Spacing, 1f, new(HotelCentre.X, LandsideRoadZ), new(HotelCentre.X, HotelDriveZ));
    }

    private static void AddAirside(RoadGraph g)
    {
        // Lanes across the apron between the stands, from the apron road to the taxiway.
        float[] lanes = [ApronMin.X + 15f, -135f, -75f, -15f, 75f, ApronMax.X - 10f];
        const float south = -112f;
        foreach (var x in lanes) g.AddRoad(Spacing, 1f, new(x, ApronRoadZ), new(x, TaxiLaneZ), new(x, south), new(x, TaxiwayZ));
        for (var i = 0; i + 1 < lanes.Length; i++)
        {
            g.AddRoad(Spacing, 1f, new(lanes[i], TaxiLaneZ), new(lanes[i + 1], TaxiLaneZ));
            g.AddRoad(Spacing, 1f, new(lanes[i], south), new(lanes[i + 1], south));
        }
        g.AddRoad(Spacing, 1f, new(-TaxiwayHalfLength, TaxiwayZ), new(TaxiwayHalfLength, TaxiwayZ));
        var runwayHalf = RunwayLength * 0.5f;
        g.AddRoad(Spacing, 1f, new(-runwayHalf, RunwayZ), new(runwayHalf, RunwayZ));
        foreach (var x in LinkX) g.AddRoad(Spacing, 1f, new(x, TaxiwayZ), new(x, RunwayZ));
        // The hangar's apron and its way down to the taxiway, and the business apron's link.
        var door = HangarCentre.X - HangarSize.X * 0.5f;
        g.AddRoad(Spacing, 1f, new(HangarCentre.X + 8f, HangarCentre.Z), new(door - 25f, HangarCentre.Z), new(door - 25f, TaxiwayZ));
        var biz = (BizApronMin.X + BizApronMax.X) * 0.5f;
        g.AddRoad(Spacing, 1f, new(biz, BizApronMax.Y - 10f), new(biz, TaxiwayZ));
        // Taxiway and runway were laid as single roads: splice in what meets them.
        Splice(g, TaxiwayZ, -TaxiwayHalfLength, TaxiwayHalfLength);
        Splice(g, RunwayZ, -runwayHalf, runwayHalf);
        Splice(g, ApronRoadZ, LoopWestX, LoopEastX);
    }

    /// <summary>Joins every node on the line z = <paramref name="z"/> to its neighbours along it.</summary>
    private static void Splice(RoadGraph g, float z, float from, float to)
    {
        // Node indices ordered along x by insertion: a few dozen nodes, and no sorter to compile for them.
        var onLine = new int[g.NodeCount];
        var count = 0;
        for (var i = 0; i < g.NodeCount; i++)
        {
            var p = g.Node(i);
            if (MathF.Abs(p.Y - z) >= RoadGraph.MergeDistance || p.X < from - 1f || p.X > to + 1f) continue;
            var at = count++;
            for (; at > 0 && g.Node(onLine[at - 1]).X > p.X; at--) onLine[at] = onLine[at - 1];
            onLine[at] = i;
        }
        for (var i = 0; i + 1 < count; i++) g.Connect(onLine[i], onLine[i + 1]);
    }

    private static List<MapArea> Paving()
    {
        var h = RoadWidth * 0.5f;
        var runwayHalf = RunwayLength * 0.5f;
        var tw = TaxiwayWidth * 0.5f;
        var door = HangarCentre.X - HangarSize.X * 0.5f;
        var depotMin = new Vector2(DepotCentre.X - DepotSize.X * 0.5f, DepotCentre.Z - DepotSize.Y * 0.5f);
        var list = new List<MapArea>
        {
            new(ApronMin, ApronMax, MapSurface.Apron),
            new(BizApronMin, BizApronMax, MapSurface.Apron),
            new(new(door - 45, HangarCentre.Z - HangarSize.Z * 0.5f), new(HangarCentre.X + HangarSize.X * 0.5f, HangarCentre.Z + HangarSize.Z * 0.5f), MapSurface.Apron),
            new(new(door - 45, TaxiwayZ + tw), new(door - 5, HangarCentre.Z - HangarSize.Z * 0.5f), MapSurface.Apron),
            new(depotMin, depotMin + DepotSize, MapSurface.Apron),
            new(new(-TaxiwayHalfLength - tw, TaxiwayZ - tw), new(TaxiwayHalfLength + tw, TaxiwayZ + tw), MapSurface.Road),
            new(new(LoopWestX - h, ApronRoadZ - h), new(LoopEastX + h, ApronRoadZ + h), MapSurface.Road),
            new(new(LoopWestX - h, LandsideRoadZ - h), new(LoopEastX + h, LandsideRoadZ + h), MapSurface.Road),
            new(new(LoopWestX - h, ApronRoadZ), new(LoopWestX + h, LandsideRoadZ), MapSurface.Road),
            new(new(LoopEastX - h, ApronRoadZ), new(LoopEastX + h, LandsideRoadZ), MapSurface.Road),
            new(new(LoopEastX, DepotCentre.Z - 5), new(depotMin.X, DepotCentre.Z + 5), MapSurface.Road),
            new(new(HotelCentre.X - h, LandsideRoadZ), new(HotelCentre.X + h, HotelDriveZ), MapSurface.Road),
            new(new(CarParkCentre.X - CarParkSize.X * 0.5f, CarParkCentre.Z - CarParkSize.Y * 0.5f),
                new(CarParkCentre.X + CarParkSize.X * 0.5f, CarParkCentre.Z + CarParkSize.Y * 0.5f), MapSurface.Road),
            new(new(-runwayHalf, RunwayZ - RunwayWidth * 0.5f), new(runwayHalf, RunwayZ + RunwayWidth * 0.5f), MapSurface.Runway),
            new(new(SecondIslandCentre.X - StripLength * 0.5f, StripZ - StripWidth * 0.5f),
                new(SecondIslandCentre.X + StripLength * 0.5f, StripZ + StripWidth * 0.5f), MapSurface.Runway),
            new(new(SecondIslandApronCentre.X - 40, SecondIslandApronCentre.Z - 18), new(SecondIslandApronCentre.X + 40, SecondIslandApronCentre.Z + 18), MapSurface.Apron),
        };
        foreach (var x in LinkX) list.Add(new(new(x - tw, RunwayZ + RunwayWidth * 0.5f), new(x + tw, TaxiwayZ), MapSurface.Road));
        return list;
    }
}

/*
 * Supplies the airport's place data and plants its trees. KeepOut yields rectangles in (x, z), and
 * PlantTrees drops any tree whose position falls inside one. Views, Footprints, Frames and Gates
 * return lists that Layout stores in the AirportLayout. Much is derived from AirportPlan, so a
 * building moved there takes its footprint and clearing along, but sizes written here as plain
 * numbers must be kept in step with the scenery by hand. World x runs east, y up and z north, and
 * headings go from 0 at north to 90 at east.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Models;
using static Airside.Game.Scenes.Airport.AirportPlan;

namespace Airside.Game.Scenes.Airport;

public static partial class AirportWorld
{
    /// <summary>Areas trees keep out of: everything paved or built, with a margin.</summary>
    private static IEnumerable<(Vector2 Min, Vector2 Max)> KeepOut()
    {
        // Vector2.Y holds world z in these rectangles. The 130 m past each runway end takes in the
        // 60 m blast pad and the last approach lights, 63 m out.
        var rh = RunwayLength * 0.5f;
        yield return (new Vector2(-rh - 130, RunwayZ - 60), new Vector2(rh + 130, TaxiwayZ + 20));
        yield return (new Vector2(ApronMin.X - 15, ApronMin.Y - 5), new Vector2(LoopEastX + 15, LandsideRoadZ + 15));
        yield return (new Vector2(LoopWestX - 20, ApronRoadZ - 10), new Vector2(LoopWestX + 20, LandsideRoadZ + 15));
        yield return (new Vector2(BizApronMin.X - 15, BizApronMin.Y - 5), new Vector2(BizApronMax.X + 15, BizApronMax.Y + 15));
        // The margin is 50 m on the west but 10 m on the east, because the doors are on the west
        // side and the training plane stands 30 m out from them.
        yield return (new Vector2(HangarCentre.X - HangarSize.X * 0.5f - 50, HangarCentre.Z - HangarSize.Z * 0.5f - 10), new Vector2(HangarCentre.X + HangarSize.X * 0.5f + 10, ApronRoadZ));
        yield return (new Vector2(LoopEastX - 10, DepotCentre.Z - DepotSize.Y * 0.5f - 10), new Vector2(DepotCentre.X + DepotSize.X * 0.5f + 10, DepotCentre.Z + DepotSize.Y * 0.5f + 10));
        yield return (new Vector2(HelipadCentre.X - 25, HelipadCentre.Z - 25), new Vector2(HelipadCentre.X + 25, HelipadCentre.Z + 25));
        yield return (new Vector2(ConstructionCentre.X - ConstructionSize.X * 0.5f - 8, ConstructionCentre.Z - ConstructionSize.Y * 0.5f - 8),
            new Vector2(ConstructionCentre.X + ConstructionSize.X * 0.5f + 8, ConstructionCentre.Z + ConstructionSize.Y * 0.5f + 8));
        // Starting at the landside road instead of the car park's own edge keeps the driveway
        // between them free of trees.
        yield return (new Vector2(CarParkCentre.X - CarParkSize.X * 0.5f - 8, LandsideRoadZ), new Vector2(CarParkCentre.X + CarParkSize.X * 0.5f + 8, CarParkCentre.Z + CarParkSize.Y * 0.5f + 8));
        yield return (new Vector2(HotelCentre.X - HotelSize.X * 0.5f - 25, LandsideRoadZ), new Vector2(HotelCentre.X + HotelSize.X * 0.5f + 25, HotelCentre.Z + HotelSize.Z * 0.5f + 10));
        var s = SecondIslandCentre;
        yield return (new Vector2(s.X - StripLength * 0.5f - 60, StripZ - 30), new Vector2(s.X + StripLength * 0.5f + 60, StripZ + 30));
        // Has to cover the second helipad, 85 m east of the island's centre and 45 m north of the
        // strip; a change to that offset in BuildSecondIsland needs a check here.
        yield return (new Vector2(s.X - 45, StripZ + 10), new Vector2(s.X + 110, StripZ + 95));
    }

    /// <summary>Palms in a band behind the beach, leafy trees scattered inland, none on anything paved.</summary>
    private static void PlantTrees(SceneryLayers l, Vector2[] coast, Vector2 centre, int seed)
    {
        // A fixed seed per island repeats the same planting on each build. A rejected position
        // skips its later draws, so changing one keep-out rectangle also shifts the trees that
        // come after it.
        var rng = new Random(seed * 977);
        var keepOut = KeepOut().ToArray();
        // Tests the trunk position alone, so a crown can overhang an edge; the margins in KeepOut
        // allow for that. A point exactly on an edge counts as clear.
        bool Clear(Vector2 p)
        {
            foreach (var (min, max) in keepOut)
                if (p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y) return false;
            return true;
        }
        // Three tries for each stretch of coast: with 72 coast points that is 216 tries, and i = 7
        // gives k = 2. The modulo joins the last point back to the first.
        for (var i = 0; i < coast.Length * 3; i++)
        {
            var k = i / 3;
            var edge = VectorCalls.Lerp(coast[k], coast[(k + 1) % coast.Length], (float)rng.NextDouble());
            var inward = Vector2.Normalize(centre - edge);
            // Lands 36 to 58 m in from the shoreline, measured towards the island's centre.
            var p = edge + inward * (36f + 22f * (float)rng.NextDouble());
            if (!Clear(p)) continue;
            l.Trees.Palm(new Vector3(p.X, -0.08f, p.Y), 8f + 5f * (float)rng.NextDouble(), (float)rng.NextDouble() * 360f);
        }
        // Leafy trees grow in small groves.
        for (var i = 0; i < 70; i++)
        {
            var k = rng.Next(coast.Length);
            // The grove's middle lies between 20% and 85% of the way from the centre to a coast
            // point, which keeps groves off the beach.
            var grove = VectorCalls.Lerp(centre, coast[k], 0.2f + 0.65f * (float)rng.NextDouble());
            for (var j = 0; j < 5; j++)
            {
                // Spreads up to 15 m either way in x and z. Trees are tested singly, so a grove
                // beside paving loses some of its five and keeps the rest.
                var p = grove + new Vector2((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f) * 30f;
                if (!Clear(p)) continue;
                l.Trees.Round(new Vector3(p.X, -0.08f, p.Y), 7f + 5f * (float)rng.NextDouble());
            }
        }
    }

    /// <summary>
    /// Named camera positions: the first vector is the eye and the second the point looked at. The
    /// sign views index StandX up to 2, so the plan needs at least three stands. Runway09 aims 90 m
    /// in from the west end, and the painted number at 63 m lies on the way.
    /// </summary>
    private static IReadOnlyList<Viewpoint> Views() => new Viewpoint[]
    {
        new("Apron", new Vector3(-60, 30, -110), new Vector3(-60, 3, -10)),
        new("Terminal", new Vector3(-120, 45, -100), new Vector3(-40, 5, 30)),
        new("Overview", new Vector3(-150, 180, -520), new Vector3(0, 0, -60)),
        new("Runway", new Vector3(-420, 25, -230), new Vector3(-200, 0, -170)),
        new("Depot", new Vector3(240, 40, -10), new Vector3(340, 5, 40)),
        new("SecondIsland", new Vector3(430, 60, 640), new Vector3(560, 0, 770)),
        // The signs, each from where it is meant to be read.
        new("HotelSign", new Vector3(HotelCentre.X, 38, HotelCentre.Z - 60), new Vector3(HotelCentre.X, HotelSize.Y + 3, HotelCentre.Z)),
        new("GateSigns", new Vector3(StandX[2] - 2, 12, StandZ + 4), new Vector3(StandX[2] - 2, 10, TerminalCentre.Z)),
        new("Runway09", new Vector3(-RunwayLength * 0.5f - 20, 14, RunwayZ), new Vector3(-RunwayLength * 0.5f + 90, 0, RunwayZ)),
        new("Runway27", new Vector3(RunwayLength * 0.5f + 20, 14, RunwayZ), new Vector3(RunwayLength * 0.5f - 90, 0, RunwayZ)),
        new("StandNumbers", new Vector3(StandX[1] + 5, 12, StandZ - 22), new Vector3(StandX[1] + 5, 0, StandZ + 8)),
        new("DepotGate", new Vector3(DepotCentre.X - DepotSize.X * 0.5f - 16, 11, DepotCentre.Z - 14), new Vector3(DepotCentre.X - DepotSize.X * 0.5f + 1, 1f, DepotCentre.Z)),
    };

    /// <summary>
    /// Boxes for the solid buildings, given by the centre of their base and their full size.
    /// HangarRoof shows the rule: it sits at HangarOpeningHeight and is HangarSize.Y minus that
    /// height tall, so its top comes out at HangarSize.Y.
    /// </summary>
    private static IReadOnlyList<Footprint> Footprints()
    {
        // The hangar is split into walls, doors and roof so that its west side stays open. Each
        // door box is 6 m wide and centred 2.5 m in from the corner, so it covers 5.5 m of the
        // front and leaves an opening of HangarSize.Z less 11 m.
        var list = new List<Footprint>
        {
            new("Terminal", TerminalCentre, TerminalSize),
            new("TowerBase", TowerCentre, new Vector3(22, 8, 16)),
            new("TowerShaft", TowerCentre, new Vector3(8, TowerHeight + 8, 8)),
            new("TowerCab", TowerCentre + new Vector3(0, TowerHeight, 0), new Vector3(15, 8, 15)),
            new("HangarNorthWall", HangarCentre + new Vector3(0, 0, HangarSize.Z * 0.5f - 0.3f), new Vector3(HangarSize.X, HangarWall, 0.6f)),
            new("HangarSouthWall", HangarCentre - new Vector3(0, 0, HangarSize.Z * 0.5f - 0.3f), new Vector3(HangarSize.X, HangarWall, 0.6f)),
            new("HangarBackWall", HangarCentre + new Vector3(HangarSize.X * 0.5f - 0.3f, 0, 0), new Vector3(0.6f, HangarWall, HangarSize.Z)),
            new("HangarDoorNorth", HangarCentre + new Vector3(-HangarSize.X * 0.5f - 1f, 0, HangarSize.Z * 0.5f - 2.5f), new Vector3(2f, 15f, 6f)),
            // Over the barrel roof, clear of the 14 m opening so an airliner's fin fits inside.
            new("HangarRoof", HangarCentre + new Vector3(0, HangarOpeningHeight, 0), new Vector3(HangarSize.X, HangarSize.Y - HangarOpeningHeight, HangarSize.Z)),
            new("HangarDoorSouth", HangarCentre + new Vector3(-HangarSize.X * 0.5f - 1f, 0, -HangarSize.Z * 0.5f + 2.5f), new Vector3(2f, 15f, 6f)),
            new("DepotOffice", new Vector3(DepotCentre.X - DepotSize.X * 0.5f + 8, 0, DepotCentre.Z - DepotSize.Y * 0.5f + 6), new Vector3(10, 4.4f, 6)),
            new("ConstructionCabin", ConstructionCentre + new Vector3(25, 0, -12), new Vector3(8, 2.8f, 3)),
            new("Hotel", HotelCentre, HotelSize),
            new("SecondIslandTerminal", SecondIslandTerminal, new Vector3(42, 10, 14)),
            new("SecondIslandTower", SecondIslandTower, new Vector3(7, 18, 7)),
        };
        // Incremented before use, so names start at Mast1 and follow the order of MastPositions;
        // reordering the masts renames them.
        var mast = 0;
        foreach (var m in MastPositions()) list.Add(new Footprint($"Mast{++mast}", m, new Vector3(1.6f, 26f, 1.6f)));
        // A round tank gets a square box as wide as its diameter, and 1.5 m taller than the tank.
        for (var i = 0; i < DepotTanks.Length; i++)
            list.Add(new Footprint($"DepotTank{i + 1}", DepotTanks[i], new Vector3(DepotTankRadius * 2, DepotTankHeight + 1.5f, DepotTankRadius * 2)));
        return list;
    }

    /// <summary>The depot gantry's posts and canopy, then the other canopies.</summary>
    private static List<Footprint> Frames()
    {
        var list = GantryFrames();
        AddCanopies(list);
        return list;
    }

    private static List<Footprint> GantryFrames()
    {
        var list = new List<Footprint>();
        // The list holds nothing but posts during this loop, so its count numbers them from 1.
        // Adding the canopy first would shift the names.
        foreach (var p in DepotGantryPosts)
            list.Add(new Footprint($"GantryPost{list.Count + 1}", DepotGantry + new Vector3(p.X, 0, p.Y), new Vector3(0.4f, DepotCanopy, 0.4f)));
        // Starts 0.05 m below the post tops, so posts and canopy overlap with no gap.
        list.Add(new Footprint("GantryCanopy", DepotGantry + new Vector3(0, DepotCanopy - 0.05f, 0), new Vector3(12.4f, 0.7f, 12.4f)));
        return list;
    }

    /// <summary>A climbing turn out of the main runway's east end, north over the sea, and a lined-up final to the strip.</summary>
    private static IReadOnlyList<Anchor> Gates() => new Anchor[]
    {
        new(new Vector3(RunwayLength * 0.5f + 60, 30, RunwayZ), 90),
        new(new Vector3(520, 50, -120), 45),
        new(new Vector3(570, 60, 20), 0),
        new(new Vector3(580, 65, 190), 0),
        new(new Vector3(560, 60, 360), 350),
        new(new Vector3(470, 50, 520), 315),
        new(new Vector3(330, 35, 680), 45),
        new(new Vector3(SecondIslandCentre.X - StripLength * 0.5f - 120, 20, StripZ), 90),
    };
}

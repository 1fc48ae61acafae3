/*
 * Gives the gameplay scene's simple island an AirportLayout, the form in which builders such as
 * WorldLife take their places. Create only assembles data, from GamePlaySpots positions and fixed
 * coordinates. Paint calls Create, draws its road loop and walkway into one mesh object and
 * returns that same layout, so the drawn roads and the routes laid along them come from one set of
 * points.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Airport;
using Airside.Game.Scenes.Models;
using Airside.Game.Scenes.GamePlay;
using static Airside.Game.Scenes.GamePlay.GamePlaySpots;

namespace Airside.Game.Scenes.Life;

/// <summary>
/// The places on the gameplay scene's stand-in island, in the airport layout's terms, so the world's life
/// can be put on it until the full airport scenery replaces the stand-in ground.
/// </summary>
public static class StandInLayout
{
    /// <summary>
    /// The road and walkway points lie at y 0, so the water surface is 1.5 below them.
    /// </summary>
    public const float SeaLevel = -1.5f;
    public const float RoadWidth = 9f;

    /// <summary>Draws the service road and the walkway that the stand-in ground lacks, and returns the layout.</summary>
    public static AirportLayout Paint(Scene scene)
    {
        var layout = Create();
        var b = new MeshBuilder();
        var loop = layout.ServiceRoadLoop;
        // The modulo closes the ring: with six points, segment 5 runs from loop[5] back to
        // loop[0].
        for (var i = 0; i < loop.Count; i++)
        {
            var a = loop[i];
            var c = loop[(i + 1) % loop.Count];
            var mid = (a + c) * 0.5f + new Vector3(0, 0.015f, 0);
            var along = c - a;
            // The box is axis-aligned, so a segment must run along X or Z. The added RoadWidth
            // carries it half a width past both ends, which fills the corners: from (-250, -180)
            // to (0, -180) it is 259 by 9 and covers X from -254.5 to 4.5.
            var size = MathF.Abs(along.X) > MathF.Abs(along.Z)
                ? new Vector3(MathF.Abs(along.X) + RoadWidth, 0.04f, RoadWidth)
                : new Vector3(RoadWidth, 0.04f, MathF.Abs(along.Z) + RoadWidth);
            b.Box(mid, size, Palette.Asphalt);
        }
        var walk = layout.TerminalWalkway;
        // One slab spans the first and last points, here Z from -74.4 to -69.4, so the points
        // between must stay inside that strip. Its top, at 0.06, clears the road's at 0.035.
        b.Box((walk[0] + walk[^1]) * 0.5f + new Vector3(0, 0.03f, 0.6f), new Vector3(MathF.Abs(walk[^1].X - walk[0].X) + 8f, 0.06f, 5f), Palette.Concrete);
        var ground = scene.CreateObject("StandInRoads");
        var r = ground.AddComponent<MeshRenderer>();
        r.Mesh = b.ToMesh("life.standin.roads");
        r.Material = ModelMaterials.Matte();
        r.IsStatic = true;
        r.CastsShadow = false;
        return layout;
    }

    public static AirportLayout Create()
    {
        var hx = IslandHalfSize.X;
        var hz = IslandHalfSize.Y;
        var c = IslandCentre;
        var second = SecondIsland;
        return new AirportLayout
        {
            DepotGate = new Anchor(GamePlaySpots.DepotGate, 180),
            DepotFillPoint = new Anchor(DepotInside, 180),
            RunwayStart = new Anchor(RunwayWestEnd, 90),
            RunwayEnd = new Anchor(new Vector3(RunwayHalfLength - 30f, 0, RunwayZ), 90),
            RunwayLength = RunwayHalfLength * 2f,
            RunwayWidth = GamePlaySpots.RunwayWidth,
            HelipadCentre = new Anchor(Helipad, 90),
            BusStop = new Anchor(new Vector3(-120, 0, -75), 90),
            BaggageHall = new Anchor(new Vector3(60, 0, -75), 180),
            ConstructionLot = new Anchor(new Vector3(430, 0, -200), 0),
            ConstructionLotSize = new Vector2(90, 60),
            ServiceRoadLoop = Loop(-250, 250, -180, -100),
            TerminalWalkway = Walkway(),
            Islands = new IReadOnlyList<Vector2>[]
            {
                Rectangle(new Vector2(c.X, c.Z), new Vector2(hx, hz)),
                Rectangle(new Vector2(second.X, second.Z), new Vector2(450, 200)),
            },
            WaterBounds = (new Vector3(-3000, SeaLevel - 10, -3000), new Vector3(3000, SeaLevel, 3000)),
            SeaLevel = SeaLevel,
        };
    }

    /// <summary>A rectangle of road, driven anticlockwise seen from above, with its corners rounded by the spline.</summary>
    private static Vector3[] Loop(float west, float east, float south, float north) =>
    [
        new(west, 0, south), new(0, 0, south), new(east, 0, south),
        new(east, 0, north), new(0, 0, north), new(west, 0, north),
    ];

    private static Vector3[] Walkway() =>
    [
        new(-160, 0, -72), new(-110, 0, -72), new(-60, 0, -73), new(-10, 0, -72), new(40, 0, -72), new(90, 0, -73),
    ];

    /// <summary>
    /// Corners run in order round the edge, and Vector2.Y holds world Z.
    /// </summary>
    private static Vector2[] Rectangle(Vector2 centre, Vector2 half) =>
    [
        centre + new Vector2(-half.X, -half.Y), centre + new Vector2(half.X, -half.Y),
        centre + new Vector2(half.X, half.Y), centre + new Vector2(-half.X, half.Y),
    ];
}

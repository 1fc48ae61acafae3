using System.Numerics;

namespace Airside.Game.Scenes.Airport;

/// <summary>
/// The map, in metres: +X east, +Z north. The runway runs east-west along the south of the main island; the
/// taxiway, apron and terminal lie north of it; roads loop round the terminal; the depot, hangar and tower sit
/// east, the helipad and business apron west, and the second island lies out to the north-east.
/// </summary>
internal static class AirportPlan
{
    public const float SeaLevel = -1.2f;

    // Main island: an ellipse with a wobbly coast.
    public static readonly Vector2 IslandCentre = new(0, -20);
    public static readonly Vector2 IslandRadii = new(600, 340);

    // Runway 09/27.
    public const float RunwayZ = -190f;
    public const float RunwayLength = 760f;
    public const float RunwayWidth = 30f;

    // Parallel taxiway and its links to the runway.
    public const float TaxiwayZ = -130f;
    public const float TaxiwayWidth = 18f;
    public const float TaxiwayHalfLength = 360f;
    public static readonly float[] LinkX = { -360f, -120f, 120f, 360f };

    // Apron and stands in front of the terminal.
    public static readonly Vector2 ApronMin = new(-240, -121);
    public static readonly Vector2 ApronMax = new(135, 0);
    public static readonly float[] StandX = { -165f, -105f, -45f, 15f };
    public const float StandZ = -22f;
    public const float TaxiLaneZ = -78f;

    // Terminal and landside.
    public static readonly Vector3 TerminalCentre = new(-60, 0, 27);
    public static readonly Vector3 TerminalSize = new(300, 14, 34);
    public const float ApronRoadZ = 5f;
    public const float LandsideRoadZ = 75f;
    public const float LoopWestX = -250f;
    public const float LoopEastX = 300f;
    public const float RoadWidth = 10f;
    public static readonly Vector3 CarParkCentre = new(60, 0, 108);
    public static readonly Vector2 CarParkSize = new(110, 40);

    // East side.
    public static readonly Vector3 TowerCentre = new(150, 0, 40);
    public const float TowerHeight = 38f;
    public static readonly Vector3 HangarCentre = new(232, 0, -50);
    public static readonly Vector3 HangarSize = new(70, 21, 52);
    public static readonly Vector3 DepotCentre = new(362, 0, 40);
    public static readonly Vector2 DepotSize = new(60, 64);

    // West side.
    public static readonly Vector3 HelipadCentre = new(-320, 0, 35);
    public const float HelipadRadius = 14f;
    public static readonly Vector2 BizApronMin = new(-370, -121);
    public static readonly Vector2 BizApronMax = new(-260, -40);
    public static readonly Vector3 ConstructionCentre = new(-140, 0, 130);
    public static readonly Vector2 ConstructionSize = new(80, 50);

    // Beach hotel north-east of the terminal, reached by a spur off the landside road.
    public static readonly Vector3 HotelCentre = new(205, 0, 168);
    public static readonly Vector3 HotelSize = new(46, 31, 18);
    public const float HotelDriveZ = 140f;

    // Second island with its airstrip.
    public static readonly Vector2 SecondIslandCentre = new(560, 760);
    public static readonly Vector2 SecondIslandRadii = new(270, 150);
    public const float StripZ = 760f;
    public const float StripLength = 320f;
    public const float StripWidth = 22f;
    public static readonly Vector3 SecondIslandApronCentre = new(570, 0, 801);
    public static readonly Vector3 SecondIslandTerminal = new(560, 0, 832);
    public static readonly Vector3 SecondIslandTower = new(592, 0, 832);
}

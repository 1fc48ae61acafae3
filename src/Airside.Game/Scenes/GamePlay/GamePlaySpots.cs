using System.Numerics;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Where things stand on the island, in metres: origin at the apron's centre, +X east along the runway,
/// +Z north toward it. Levels place their props and routes from these.
/// </summary>
public static class GamePlaySpots
{
    public const float RunwayZ = 150f;
    public const float RunwayHalfLength = 450f;
    public const float RunwayWidth = 45f;
    public const float TaxiwayZ = 85f;

    public static readonly Vector3 RunwayWestEnd = new(-RunwayHalfLength + 30f, 0f, RunwayZ);

    public static readonly Vector3 DepotInside = new(-330f, 0f, -95f);
    public static readonly Vector3 DepotGate = new(-330f, 0f, -30f);

    public static readonly Vector3 TrainingStand = new(-210f, 0f, 20f);
    public static readonly Vector3 TowStand = new(0f, 0f, 0f);

    public static readonly Vector3 Helipad = new(300f, 0f, -50f);
    public static readonly Vector3 SecondIsland = new(2200f, 0f, 700f);

    /// <summary>The island's half extents; beyond lies the sea.</summary>
    public static readonly Vector2 IslandHalfSize = new(620f, 380f);
    public static readonly Vector3 IslandCentre = new(0f, 0f, 20f);
}

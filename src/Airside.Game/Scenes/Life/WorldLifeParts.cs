/*
 * Carries the results of one WorldLife.Populate call. The properties are required and init-only,
 * so a part added here must also be set in Populate's initialiser or the build breaks, and none
 * can be reassigned later.
 */
using Airside.Engine;
using Airside.Game.Actors;
using Airside.Game.Missions;

namespace Airside.Game.Scenes.Life;

/// <summary>What <see cref="WorldLife.Populate"/> placed, for tests, benches and tools.</summary>
public sealed class WorldLifeParts
{
    public required GameObject Root { get; init; }
    public required IReadOnlyList<GameObject> Traffic { get; init; }
    public required IReadOnlyList<MyWayPoint> Walkers { get; init; }
    public required IReadOnlyList<RotateAround> Birds { get; init; }
    public required IReadOnlyList<Obstacles> Water { get; init; }
    public required IReadOnlyList<ChainBreak> Hitches { get; init; }
    public required IReadOnlyList<CheckPoints> Checkpoints { get; init; }
    public required IReadOnlyList<BackLightsEffect> Lights { get; init; }
    /// <summary>
    /// The number LifeMarkers.Build returns, so unlike its neighbours it gives no object to reach.
    /// </summary>
    public required int Markers { get; init; }
    public required AnimationSet Barrier { get; init; }
    public required UserHealth Health { get; init; }
    public required CraneAnimations Rigs { get; init; }
    public required GarbageTruck Pickup { get; init; }
    public required PhotoMode Photo { get; init; }
}

using System.Numerics;
using Airside.Engine;
using Airside.Game.Missions;
using static Airside.Game.Scenes.GamePlay.GamePlaySpots;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Level 3, first flight: the trainer waits at the runway's west end. Start the engine, throttle up, lift off
/// and fly east through the flag rings; the last one ends the lesson.
///
///     flags (height in m):        30     45     60     70     75  -> final ring
///     runway  ===o=============================================================
///              trainer, facing east
/// </summary>
public static class Level03
{
    public static readonly Vector3 Takeoff = RunwayWestEnd;

    public static readonly Vector3[] Flags =
    [
        new(-60f, 30f, RunwayZ),
        new(140f, 45f, RunwayZ),
        new(340f, 60f, RunwayZ + 30f),
        new(540f, 70f, RunwayZ + 60f),
        new(740f, 75f, RunwayZ + 60f),
    ];

    public const float RingRadius = 14f;

    public static void Build(GamePlayContext ctx)
    {
        var root = LevelKit.Root(ctx, 3);
        LevelKit.Start(ctx, 3, Takeoff, 90f);

        var route = new List<DestinationPoint>();
        for (var i = 0; i < Flags.Length; i++)
        {
            var last = i == Flags.Length - 1;
            var size = new Vector3(6f, RingRadius * 2f, RingRadius * 2f);
            var at = Flags[i] - new Vector3(0, RingRadius, 0);
            var flag = LevelKit.Destination(ctx, root, $"Flag{i + 1}", last ? "planeDum" : "Action", at, size,
                active: i == 0, marker: false);
            var ring = flag.GameObject.CreateChild("Centre");
            ring.Transform.LocalPosition = new Vector3(0, RingRadius, 0);
            GamePlayModels.FlagRing(ring, RingRadius);
            route.Add(flag);
        }
        LevelKit.Chain([.. route]);
        route[^1].nextDestination = LevelKit.Prop(root, "FlightOver");
    }
}

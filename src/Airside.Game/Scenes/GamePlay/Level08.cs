using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Level 8, island charter: the airliner starts on the runway's west threshold. Start the engines, take off
/// east, fly the rings out over the sea and round in two wide left turns, and land on the second island's
/// strip from its east end. From the tenth ring a hint says to slow down for the landing.
///
///                           [touchdown] island strip <==(12)(11)(10) slow   (9)
///                                                                             (8)   turn two
///                                                                          (7)
///                                                                        (6)   turn one
///     airliner start o=========== runway ===========  (1) (2) (3) (4) (5)
/// </summary>
public static class Level08
{
    public const float RingRadius = 22f;
    public const int RingCount = 12;

    public static void Build(GamePlayContext ctx)
    {
        var a = ctx.Airport;
        var root = LevelKit.Root(ctx, 8);
        LevelKit.Start(ctx, 8, a.RunwayStart.Position, a.RunwayStart.Yaw);
        LevelKit.Timer(ctx, root);

        var rings = LevelProps.IslandApproach(a, RingCount);
        var flight = LevelProps.FlagRoute(ctx, root, a.RunwayStart.Position, rings, RingRadius, firstActive: true);
        var strip = LevelProps.IslandTouchdown(a);
        var touchdown = LevelKit.Destination(ctx, root, "IslandTouchdown", "planeDum", strip.Local(0, 0, 80f),
            new Vector3(Level13.TouchdownWidth, 14f, 160f));
        touchdown.Transform.Rotation = strip.Rotation;
        flight[^1].nextDestination = touchdown.GameObject;
        touchdown.nextDestination = LevelKit.Prop(root, "Landed");

        ctx.Lm.Level8Objects = [Arrival(ctx, root, strip)];
    }

    /// <summary>The airliner stopped on the island strip with its passengers walking to the hut.</summary>
    private static GameObject Arrival(GamePlayContext ctx, GameObject root, Anchor strip)
    {
        var scene = LevelKit.Prop(root, "IslandArrival");
        var parkedAt = new Anchor(strip.Local(0, 0, 170f), strip.Yaw);
        TowRoute.Airliner(ctx, scene, "ArrivedAirliner", parkedAt);
        LevelProps.Group(ctx, scene, "Passengers", new Anchor(parkedAt.Local(-10f, 0, 10f), parkedAt.Yaw + 270f), 6);
        LevelKit.Cutscene(scene, "ArrivalCamera", parkedAt.Local(-40f, 10f, 40f), parkedAt.Local(0, 3f, 0));
        return scene;
    }
}

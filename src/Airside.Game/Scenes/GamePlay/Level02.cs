using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Level 2, push-back: an airliner stands nose-out on stand A2. The truck reverses up to its tow bar,
/// hooks on, and tows it south across the taxiway to the runway holding point, where it lines up.
///
///     terminal
///     stand A2:  airliner, nose south
///                 [planeDum] tow bar end
///                 [dialog]   reverse prompt
///                 truck start, facing south
///     taxiway  ======================================
///                 [sno] holding point  (link to the runway)
///     runway   ======================================
/// </summary>
public static class Level02
{
    public static void Build(GamePlayContext ctx)
    {
        var a = ctx.Airport;
        var root = LevelKit.Root(ctx, 2);
        var stand = new Anchor(a.GateA2.Position, 180f);
        var holding = HoldingPoint(a, a.GateA2.Position.X - 15f);
        var route = TowRoute.Build(ctx, root, 2, stand, holding);
        LevelKit.Timer(ctx, root);
        ctx.Lm.Level2Objects = [LevelKit.Prop(root, "Unused0"), route.Towed, TakeOff(ctx, root, a, holding), route.Parked,
            route.Hook.GameObject];
    }

    /// <summary>On a taxiway link at <paramref name="x"/>, short of the runway.</summary>
    public static Vector3 HoldingPoint(AirportLayout a, float x) =>
        new(x, 0f, a.RunwayStart.Position.Z + a.RunwayWidth / 2f + 22f);

    /// <summary>The airliner lined up on the runway, seen from beside it.</summary>
    private static GameObject TakeOff(GamePlayContext ctx, GameObject root, AirportLayout a, Vector3 holding)
    {
        var scene = LevelKit.Prop(root, "OnRunway");
        var lineUp = new Anchor(new Vector3(holding.X, 0, a.RunwayStart.Position.Z), 90f);
        TowRoute.Airliner(ctx, scene, "LinedUpAirliner", lineUp);
        LevelKit.Cutscene(scene, "RunwayCamera", lineUp.Local(-45f, 10f, -30f), lineUp.Local(0, 3f, 0));
        return scene;
    }
}

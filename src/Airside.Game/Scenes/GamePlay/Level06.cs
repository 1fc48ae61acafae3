using Airside.Engine;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Level 6, a second push-back: the airliner on stand A4 goes to the runway by the eastern taxiway link.
///
///     stand A4:  airliner, nose south      [planeDum] tow bar end, [dialog] reverse prompt, truck start
///     taxiway  =========================================
///                                        [sno] holding point (east link)
///     runway   =========================================
/// </summary>
public static class Level06
{
    public static void Build(GamePlayContext ctx)
    {
        var a = ctx.Airport;
        var root = LevelKit.Root(ctx, 6);
        var stand = new Anchor(a.GateA4.Position, 180f);
        var route = TowRoute.Build(ctx, root, 6, stand, Level02.HoldingPoint(a, a.GateA4.Position.X + 15f));
        LevelKit.Timer(ctx, root);
        ctx.Lm.Level6Objects = [LevelKit.Prop(root, "Unused0"), route.Towed, route.Parked, route.Hook.GameObject];
    }
}

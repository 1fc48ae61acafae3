using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Level 6, push-back onto the runway: an airliner stands nose-out on stand A3. The truck drives into the
/// prompt, reverses onto the nose gear and tows the airliner straight south, across the taxi lane and the
/// taxiway, onto the runway's centre line.
///
///     terminal
///     stand A3:  airliner, nose south  (entries 1 towed / 2 parked)
///                 [planeDum] nose gear (entry 3)
///                 truck start, facing south
///                 [dialog]   reverse prompt
///     taxi lane  ------------(1)------------------
///     taxiway    ============(2)==================
///     runway     ============[sno] line-up========
/// </summary>
public static class Level06
{
    public static void Build(GamePlayContext ctx)
    {
        var a = ctx.Airport;
        var root = LevelKit.Root(ctx, 6);
        var stand = new Anchor(a.GateA3.Position, 180f);
        var noseZ = Level02.AirlinerNoseZ;
        LevelKit.Start(ctx, 6, stand.Local(0, 0, noseZ + 30f), 180f);
        LevelKit.Timer(ctx, root);

        var marshals = LevelKit.Prop(root, "Marshals", active: true);
        LevelProps.Group(ctx, marshals, "Crew", new Anchor(stand.Local(-9f, 0, noseZ + 4f), 90f), 2);
        var parked = LevelProps.Place(root, GamePlayModels.PassengerPlane(ctx.Scene), stand, "ParkedAirliner");
        var towed = LevelProps.TowedAirliner(ctx, root, stand);

        var x = stand.Position.X;
        var prompt = LevelKit.Destination(ctx, root, "ReversePrompt", "dialog", stand.Local(0, 0, noseZ + 40f),
            new Vector3(10f, 4f, 5f), active: true);
        var hook = LevelKit.Destination(ctx, root, "NoseGear", "planeDum", stand.Local(0, 0, noseZ),
            new Vector3(2.4f, 2.5f, 2.4f));
        hook.Enabled = false;
        var taxiLane = LevelKit.Destination(ctx, root, "TaxiLane", "Action", new Vector3(x, 0, -78f), new Vector3(14f, 5f, 6f));
        var taxiway = LevelKit.Destination(ctx, root, "Taxiway", "Action", new Vector3(x, 0, -130f), new Vector3(14f, 5f, 6f));
        var lineUp = LevelKit.Destination(ctx, root, "RunwayLineUp", "sno",
            new Vector3(x, 0, a.RunwayStart.Position.Z - 12f), new Vector3(16f, 6f, 8f));
        LevelKit.Chain(prompt, hook);
        LevelKit.Chain(taxiLane, taxiway, lineUp);
        hook.nextDestination = taxiLane.GameObject;

        ctx.Lm.Level6Objects = [marshals, towed, parked, hook.GameObject];
    }
}

using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Level 10, tow in from the runway: a landed airliner has turned off onto the eastern link and stopped,
/// nose north. The truck waits ahead of it, drives into the prompt, reverses onto the tow bar and tows
/// the airliner north up the link, across the taxiway, and onto the apron by the terminal's east end.
///
///     terminal (east end)
///                    [sno] apron stand
///     apron            (2)
///     taxiway  ==========(1)=========
///                        [dialog] prompt (entry 3)
///                        truck start, facing north
///                        [planeDum] tow bar end (entry 4)
///     runway   ======== airliner, nose north (entries 1 parked / 2 towed) ===
/// </summary>
public static class Level10
{
    public static void Build(GamePlayContext ctx)
    {
        var a = ctx.Airport;
        var root = LevelKit.Root(ctx, 10);
        var noseZ = TowRoute.AirlinerNoseZ;
        var turnedOff = new Anchor(new Vector3(120f, 0, a.RunwayStart.Position.Z - 6f), 0f);
        LevelKit.Start(ctx, 10, turnedOff.Local(0, 0, noseZ + 28f), 0f);
        LevelKit.Timer(ctx, root);

        var arrival = LevelKit.Prop(root, "Arrival");
        LevelKit.Cutscene(arrival, "ArrivalCamera", turnedOff.Local(-40f, 12f, 40f), turnedOff.Local(0, 3f, 0));
        var parked = LevelKit.Prop(root, "TurnedOff");
        TowRoute.TowBar(TowRoute.Airliner(ctx, parked, "ParkedAirliner", turnedOff));
        var towed = LevelProps.TowedAirliner(ctx, root, turnedOff);

        var prompt = LevelKit.Destination(ctx, root, "ReversePrompt", "dialog", turnedOff.Local(0, 0, noseZ + 38f),
            new Vector3(10f, 4f, 5f));
        var hook = LevelKit.Destination(ctx, root, "TowBarEnd", "planeDum", turnedOff.Local(0, 0, TowRoute.BarEnd.Z),
            new Vector3(2.4f, 2.5f, 2.4f));
        hook.Enabled = false;
        var taxiway = LevelKit.Destination(ctx, root, "Taxiway", "Action", new Vector3(120f, 0, -130f), new Vector3(14f, 5f, 8f));
        var apron = LevelKit.Destination(ctx, root, "ApronEast", "Action", new Vector3(116f, 0, -82f), new Vector3(14f, 5f, 8f));
        var stand = LevelKit.Destination(ctx, root, "TerminalStand", "sno", new Vector3(106f, 0, -36f), new Vector3(16f, 6f, 10f));
        LevelKit.Chain(prompt, hook, taxiway, apron, stand);

        ctx.Lm.Level10Objects = [arrival, parked, towed, prompt.GameObject, hook.GameObject];
    }
}

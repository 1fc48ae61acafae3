using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Level 7, refuel before take-off: the tanker leaves the depot as in level 1, then runs west along the
/// apron to the airliner on stand A3 and stops under its right wing, by the fuel point.
///
///     terminal
///     stand A3: airliner, nose north  [box] under the right wing  <--(4)--(3) past the hangar  ... depot
/// </summary>
public static class Level07
{
    public static void Build(GamePlayContext ctx, GameObject? barrier)
    {
        var a = ctx.Airport;
        var root = LevelKit.Root(ctx, 7);
        var fill = a.DepotFillPoint;
        LevelKit.Start(ctx, 7, fill.Position, fill.Yaw + 180f);
        LevelKit.Timer(ctx, root);
        LevelCamera.Frame(ctx, root, 12f, 4.5f);

        var stand = a.GateA3;
        var waiting = TowRoute.Airliner(ctx, root, "WaitingAirliner", stand);
        var refuelBox = stand.Local(10f, 0, -8f);
        var exit = Level01.DepotExit(ctx, root, barrier);
        var apron = LevelKit.Destination(ctx, root, "ApronEast", "Action", new Vector3(40f, 0, -45f), new Vector3(12f, 5f, 12f));
        var box = LevelKit.Destination(ctx, root, "RefuelBox", "box", refuelBox, new Vector3(7f, 4f, 10f));
        LevelKit.Chain([.. exit, apron, box]);

        ctx.Lm.Level7Objects = [waiting, Refuelling(ctx, root, stand, refuelBox)];
    }

    /// <summary>The airliner and the tanker with the hose on, from a camera off the wing tip.</summary>
    private static GameObject Refuelling(GamePlayContext ctx, GameObject root, Anchor stand, Vector3 refuelBox)
    {
        var scene = LevelKit.Prop(root, "Refuelling");
        TowRoute.Airliner(ctx, scene, "FuellingAirliner", stand);
        var tanker = GamePlayModels.Tanker(ctx.Scene);
        tanker.Transform.SetParent(scene.Transform, false);
        tanker.Transform.Position = refuelBox;
        tanker.Transform.Rotation = stand.Rotation;
        RefuelHose.Attach(scene, tanker, stand.Local(7.5f, 2.6f, -2.5f));
        // From behind the tanker, so the hose is seen leaving the reel and rising to the wing.
        LevelKit.Cutscene(scene, "RefuelCamera", stand.Local(8f, 5f, -27f), stand.Local(8.5f, 1.6f, -6f));
        return scene;
    }
}

using System.Numerics;
using Airside.Engine;
using Airside.Game.Missions;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Level 1, refuelling: the oil tanker leaves the fuel depot under the barrier, crosses the east road and
/// the apron road, passes north of the hangar and pulls up beside the parked trainer west of it; holding
/// still in the blue box fills the ring, then the hose goes on.
///
///        east road ||   (1) across the road  <-- barrier == depot (tanker)
///     apron road ==++=========================
///        (3) past the hangar   (2) hangar apron
///      trainer [box]      hangar
/// </summary>
public static class Level01
{
    public static void Build(GamePlayContext ctx, GameObject? barrier)
    {
        var a = ctx.Airport;
        var root = LevelKit.Root(ctx, 1);
        var fill = a.DepotFillPoint;
        LevelKit.Start(ctx, 1, fill.Position, fill.Yaw + 180f);
        LevelKit.Timer(ctx, root);
        LevelCamera.Frame(ctx, root, 16f, 6f);

        var standAt = a.TrainingPlaneStand;
        var stand = LevelKit.Prop(root, "TrainerStand", active: true);
        standAt.Apply(stand.Transform);
        var refuelBox = standAt.Local(-8f, 0f, -1f);

        var exit = DepotExit(ctx, root, barrier);
        var box = LevelKit.Destination(ctx, root, "RefuelBox", "box", refuelBox, new Vector3(7f, 4f, 10f));
        LevelKit.Chain([.. exit, box]);

        ctx.Lm.Level1Objects = [stand, Refuelling(ctx, root, standAt)];
    }

    /// <summary>
    /// Out of the depot: the barrier (it opens as the tanker reaches it), across the east road and the apron
    /// road, to the hangar's north side. Only the first volume starts active.
    /// </summary>
    public static DestinationPoint[] DepotExit(GamePlayContext ctx, GameObject root, GameObject? barrier)
    {
        var gate = ctx.Airport.DepotGate;
        var barrierVolume = LevelKit.Destination(ctx, root, "DepotBarrier", "openDoor", gate.Local(0, 0, 9f),
            new Vector3(10f, 5f, 4f), active: true);
        barrierVolume.Transform.Rotation = gate.Rotation;
        if (barrier != null) barrierVolume.openDoor = [barrier];
        var across = LevelKit.Destination(ctx, root, "AcrossEastRoad", "Action", gate.Local(0, 0, -44f), new Vector3(12f, 5f, 12f));
        var hangarApron = LevelKit.Destination(ctx, root, "HangarApron", "Action", new Vector3(240f, 0, -10f), new Vector3(12f, 5f, 12f));
        var pastHangar = LevelKit.Destination(ctx, root, "PastHangar", "Action", new Vector3(182f, 0, -14f), new Vector3(12f, 5f, 12f));
        LevelKit.Chain(barrierVolume, across, hangarApron, pastHangar);
        return [barrierVolume, across, hangarApron, pastHangar];
    }

    /// <summary>The scripted refuel: the trainer with the hose run to its wing, seen from a fixed camera.</summary>
    private static GameObject Refuelling(GamePlayContext ctx, GameObject root, Anchor standAt)
    {
        var scene = LevelKit.Prop(root, "Refuelling");
        var plane = GamePlayModels.TrainingPlane(ctx.Scene);
        plane.Transform.SetParent(scene.Transform, false);
        standAt.Apply(plane.Transform);
        // From the player's own tanker, which stays where it stopped in the box.
        RefuelHose.Attach(scene, ctx.Lm.vehicle[0], standAt.Local(-2.2f, 2.4f, 0.3f));
        LevelKit.Cutscene(scene, "RefuelCamera", standAt.Local(-16f, 6f, 12f), standAt.Local(-4f, 1.2f, 0));
        return scene;
    }
}

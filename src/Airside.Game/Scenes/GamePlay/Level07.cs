using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Level 7, refuel before take-off: an airliner on stand A4 is boarding. The tanker leaves the depot under the
/// barrier, runs down the east road to the apron road, turns onto the apron and stops in the blue box under
/// the airliner's right wing, by its fuel point; then the hose goes on.
///
///     terminal          (3)<========(2)  apron road  <====(1)==barrier== depot (tanker)
///      stand A4: airliner |
///       nose north      [box] under the right wing
/// </summary>
public static class Level07
{
    public static void Build(GamePlayContext ctx)
    {
        var a = ctx.Airport;
        var root = LevelKit.Root(ctx, 7);
        var fill = a.DepotFillPoint;
        LevelKit.Start(ctx, 7, fill.Position, fill.Yaw + 180f);
        LevelKit.Timer(ctx, root);

        var stand = a.GateA4;
        var fuel = AirlinerFuelPoint(stand);
        var refuelBox = new Vector3(fuel.X + 2.5f, 0, fuel.Z);
        var boarding = LevelKit.Prop(root, "Boarding", active: true);
        LevelProps.Place(boarding, GamePlayModels.PassengerPlane(ctx.Scene), stand, "BoardingAirliner");

        var gate = a.DepotGate;
        var barrierVolume = LevelKit.Destination(ctx, root, "DepotBarrier", "openDoor", gate.Local(0, 0, 9f),
            new Vector3(10f, 5f, 4f), active: true);
        barrierVolume.Transform.Rotation = gate.Rotation;
        if (a.DepotBarrier?.GetComponent<Animator>() != null) barrierVolume.openDoor = [a.DepotBarrier];
        var eastRoad = LevelKit.Destination(ctx, root, "EastRoad", "Action", new Vector3(gate.Position.X - 28f, 0, gate.Position.Z),
            new Vector3(12f, 5f, 12f));
        var corner = LevelKit.Destination(ctx, root, "ApronRoadCorner", "Action", new Vector3(gate.Position.X - 32f, 0, 5f),
            new Vector3(12f, 5f, 12f));
        var turnIn = LevelKit.Destination(ctx, root, "ApronTurnIn", "Action", new Vector3(refuelBox.X + 18f, 0, 2f),
            new Vector3(12f, 5f, 12f));
        var box = LevelKit.Destination(ctx, root, "RefuelBox", "box", refuelBox, new Vector3(6f, 4f, 10f));
        box.Transform.EulerAngles = new Vector3(0, 90f, 0);
        LevelKit.Chain(barrierVolume, eastRoad, corner, turnIn, box);

        ctx.Lm.Level7Objects = [boarding, Refuelling(ctx, root, stand, refuelBox, fuel)];
    }

    /// <summary>Under the right wing, where the airliner model carries its fuel point.</summary>
    private static Vector3 AirlinerFuelPoint(Anchor stand) => stand.Local(7.5f, 0, -2.5f);

    /// <summary>The airliner with the hose run up to its fuel point, seen from ahead of the wing.</summary>
    private static GameObject Refuelling(GamePlayContext ctx, GameObject root, Anchor stand, Vector3 refuelBox, Vector3 fuel)
    {
        var scene = LevelKit.Prop(root, "Refuelling");
        LevelProps.Place(scene, GamePlayModels.PassengerPlane(ctx.Scene), stand, "RefuellingAirliner");
        LevelProps.Place(scene, GamePlayModels.Tanker(ctx.Scene), new Anchor(refuelBox, 270f), "ParkedTanker");
        var hose = scene.CreateChild("Hose");
        GamePlayModels.Draw(hose, "hose7", b =>
        {
            var from = refuelBox + new Vector3(0.9f, 1.4f, 0);
            var to = fuel + new Vector3(0, 2.4f, 0);
            var mid = (from + to) / 2f;
            var span = Vector3.Distance(from, to);
            var yaw = LevelProps.YawOf(to - from);
            var pitch = -MathF.Asin((to.Y - from.Y) / span) * 180f / MathF.PI;
            b.Add(Primitives.Box(0.14f, 0.14f, span), mid, new Vector3(pitch, yaw, 0), Color.Hex(0x1E1E1E));
        });
        LevelKit.Cutscene(scene, "RefuelCamera", stand.Local(26f, 7f, 16f), fuel + new Vector3(0, 1.5f, 0));
        return scene;
    }
}

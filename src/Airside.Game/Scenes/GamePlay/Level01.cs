using System.Numerics;
using Airside.Engine;
using static Airside.Game.Scenes.GamePlay.GamePlaySpots;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Level 1, refuelling: the oil tanker leaves the fuel depot through its gate and pulls up beside the parked
/// training plane; holding still in the blue box fills the ring, then the hose goes on.
///
///     depot (tanker) --gate--> apron road --> [box] beside the trainer's left wing
/// </summary>
public static class Level01
{
    public static readonly Vector3 PlaneStand = TrainingStand;
    public static readonly Vector3 RefuelBox = TrainingStand + new Vector3(-9f, 0f, -2f);

    public static void Build(GamePlayContext ctx, GameObject depotGateLeft, GameObject depotGateRight)
    {
        var root = LevelKit.Root(ctx, 1);
        LevelKit.Start(ctx, 1, DepotInside, 0f);
        LevelKit.Timer(ctx, root);

        var stand = LevelKit.Prop(root, "TrainerStand", active: true);
        stand.Transform.Position = PlaneStand;
        stand.Transform.EulerAngles = new Vector3(0, 180f, 0);

        var gate = LevelKit.Destination(ctx, root, "DepotGate", "openDoor", DepotGate - new Vector3(0, 0, 12f), new Vector3(12f, 5f, 4f), active: true);
        gate.openDoor = [depotGateLeft, depotGateRight];
        var road = LevelKit.Destination(ctx, root, "ApronRoad", "Action", new Vector3(-300f, 0f, 5f), new Vector3(14f, 5f, 6f));
        var box = LevelKit.Destination(ctx, root, "RefuelBox", "box", RefuelBox, new Vector3(7f, 4f, 9f));
        LevelKit.Chain(gate, road, box);

        ctx.Lm.Level1Objects = [stand, Refuelling(ctx, root)];
    }

    /// <summary>The scripted refuel: the trainer with the hose run to its wing, seen from a fixed camera.</summary>
    private static GameObject Refuelling(GamePlayContext ctx, GameObject root)
    {
        var scene = LevelKit.Prop(root, "Refuelling");
        var plane = GamePlayModels.TrainingPlane(ctx.Scene);
        plane.Transform.SetParent(scene.Transform, false);
        plane.Transform.Position = PlaneStand;
        plane.Transform.EulerAngles = new Vector3(0, 180f, 0);
        var hose = scene.CreateChild("Hose");
        GamePlayModels.Draw(hose, "hose", b =>
        {
            var from = RefuelBox + new Vector3(0, 1.6f, 0);
            var to = PlaneStand + new Vector3(-2.5f, 2.2f, 0.4f);
            var mid = (from + to) / 2f;
            var length = Vector3.Distance(from, to);
            var yaw = MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;
            b.Add(Primitives.Box(0.16f, 0.16f, length), mid, new Vector3(0, yaw, 0), Color.Hex(0x202020));
        });
        LevelKit.Cutscene(scene, "RefuelCamera", PlaneStand + new Vector3(-16f, 7f, -14f), PlaneStand + new Vector3(-4f, 1.5f, 0));
        return scene;
    }
}

using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Level 13, island arrival: the private jet comes in over the sea west of the second island, follows the
/// rings down to the airstrip and lands. Then the ladder car by the hut drives to the jet, now parked
/// mid-strip, and stops at its front door so the passengers can step down.
///
///                    hut        ladder car start (entry 0), facing the door
///     (1) 85 m (2) 65 m (3) 45 m slow (4) 25 m (5) 12 m   [box] at the door
///     ~~~~~~~~~~~~~~~~ sea ~~~~~~~~~~~~ [touchdown]====== jet parked (entry 1) ====== strip
///     jet start, 100 m, facing east
/// </summary>
public static class Level13
{
    public const float RingRadius = 14f;

    /// <summary>Wider than the strip, so a touchdown a little off the centre line still counts.</summary>
    public const float TouchdownWidth = 40f;

    public static void Build(GamePlayContext ctx)
    {
        var a = ctx.Airport;
        var root = LevelKit.Root(ctx, 13);
        var strip = a.SecondIslandRunwayStart;
        var start = strip.Local(0, 100f, -700f);
        LevelKit.Start(ctx, 13, start, strip.Yaw);
        LevelKit.Timer(ctx, root);

        Vector3[] rings =
        [
            strip.Local(0, 85f, -560f),
            strip.Local(0, 65f, -420f),
            strip.Local(0, 45f, -290f),
            strip.Local(0, 25f, -170f),
            strip.Local(0, 12f, -60f),
        ];
        var route = LevelProps.FlagRoute(ctx, root, start, rings, RingRadius, firstActive: true);
        var touchdown = LevelKit.Destination(ctx, root, "Touchdown", "planeDum", strip.Local(0, 0, 70f),
            new Vector3(TouchdownWidth, 10f, 140f));
        touchdown.Transform.Rotation = strip.Rotation;
        route[^1].nextDestination = touchdown.GameObject;
        touchdown.nextDestination = LevelKit.Prop(root, "Landed");

        var parkedAt = new Anchor(strip.Local(0, 0, 175f), strip.Yaw);
        // The ladder car waits off the strip, lined up square on the door, so it drives straight in.
        var ladderStart = LevelKit.Prop(root, "LadderCarStart");
        var door = AtDoor(parkedAt);
        new Anchor(door.Local(0, 0, -36f), door.Yaw).Apply(ladderStart.Transform);
        ctx.Lm.Level13Objects = [ladderStart, Parked(ctx, root, parkedAt), Docked(ctx, root, parkedAt)];
    }

    /// <summary>Where the ladder's platform meets the jet's front door, on its left side.</summary>
    private static Anchor AtDoor(Anchor jet) => new(jet.Local(-5.5f, 0, 4.6f), jet.Yaw + 90f);

    /// <summary>The jet parked with its engines off, and the box at its door the ladder car drives into.</summary>
    private static GameObject Parked(GamePlayContext ctx, GameObject root, Anchor jet)
    {
        var scene = LevelKit.Prop(root, "JetParked");
        LevelProps.Place(scene, GamePlayModels.PrivateJet(ctx.Scene), jet, "ParkedJet");
        var door = AtDoor(jet);
        var box = LevelKit.Destination(ctx, scene, "JetDoor", "box", door.Local(0, 0, -2f), new Vector3(5f, 4f, 8f), active: true);
        box.Transform.Rotation = door.Rotation;
        return scene;
    }

    /// <summary>The ladder car against the door and the passengers coming down, from a camera off the nose.</summary>
    private static GameObject Docked(GamePlayContext ctx, GameObject root, Anchor jet)
    {
        var scene = LevelKit.Prop(root, "LadderDocked");
        LevelProps.Place(scene, GamePlayModels.PrivateJet(ctx.Scene), jet, "ArrivedJet");
        var door = AtDoor(jet);
        LevelProps.Place(scene, GamePlayModels.LadderCar(ctx.Scene), new Anchor(door.Local(0, 0, -3.5f), door.Yaw), "DockedLadderCar");
        LevelProps.Group(ctx, scene, "Arrivals", new Anchor(jet.Local(-9f, 0, 0f), jet.Yaw + 270f), 3);
        LevelKit.Cutscene(scene, "ArrivalCamera", jet.Local(-22f, 6f, 24f), jet.Local(-3f, 2f, 3f));
        return scene;
    }
}

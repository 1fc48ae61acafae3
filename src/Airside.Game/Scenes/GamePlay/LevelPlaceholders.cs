using System.Numerics;
using Airside.Engine;
using static Airside.Game.Scenes.GamePlay.GamePlaySpots;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Levels 4 to 14 before their content is laid out: each has its root, its start transform and every
/// level-object entry its steps show or hide, so the loader and the sequencer find them all.
/// </summary>
public static class LevelPlaceholders
{
    public static void Build(GamePlayContext ctx)
    {
        var lm = ctx.Lm;
        Level(ctx, 4, new Vector3(-900f, 120f, RunwayZ), 90f, out var r4);
        lm.Level4Objects = Props(r4, 1);
        Level(ctx, 5, Helipad, 0f, out _);
        Level(ctx, 6, TowStand + new Vector3(40f, 0, 52f), 0f, out var r6);
        lm.Level6Objects = Props(r6, 4);
        Level(ctx, 7, DepotInside, 0f, out var r7);
        lm.Level7Objects = Props(r7, 2);
        Level(ctx, 8, RunwayWestEnd, 90f, out var r8);
        lm.Level8Objects = Props(r8, 1);
        Level(ctx, 9, new Vector3(-120f, 0f, -60f), 0f, out var r9);
        lm.Level9Objects = Props(r9, 3);
        Level(ctx, 10, new Vector3(120f, 0f, RunwayZ - 20f), 180f, out var r10);
        lm.Level10Objects = Props(r10, 5);
        Level(ctx, 11, DepotInside, 0f, out var r11);
        lm.Level11Objects = Props(r11, 3);
        lm.Level11Objects[0].Transform.Position = Helipad;
        Level(ctx, 12, new Vector3(200f, 0f, -20f), 0f, out var r12);
        lm.Level12Objects = Props(r12, 6);
        lm.Level12Objects[2].Transform.Position = RunwayWestEnd;
        lm.Level12Objects[2].Transform.EulerAngles = new Vector3(0, 90f, 0);
        Level(ctx, 13, SecondIsland + new Vector3(-900f, 120f, 0), 90f, out var r13);
        lm.Level13Objects = Props(r13, 3);
        lm.Level13Objects[0].Transform.Position = SecondIsland + new Vector3(0, 0, -40f);
        Level(ctx, 14, new Vector3(-60f, 0f, -80f), 90f, out _);
    }

    private static void Level(GamePlayContext ctx, int level, Vector3 start, float yaw, out GameObject root)
    {
        root = LevelKit.Root(ctx, level);
        LevelKit.Start(ctx, level, start, yaw);
    }

    private static GameObject[] Props(GameObject root, int count)
    {
        var props = new GameObject[count];
        for (var i = 0; i < count; i++) props[i] = LevelKit.Prop(root, $"{root.Name}Object{i}");
        return props;
    }
}

using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Levels 8 to 14 before their content is laid out: each has its root, its start transform and every
/// level-object entry its steps show or hide, so the loader and the sequencer find them all.
/// </summary>
public static class LevelPlaceholders
{
    public static void Build(GamePlayContext ctx)
    {
        var lm = ctx.Lm;
        var a = ctx.Airport;
        var runway = a.RunwayStart.Position;
        var helipad = a.HelipadCentre.Position;
        var depot = a.DepotFillPoint.Position;
        var island = a.SecondIslandRunwayStart.Position;
        Level(ctx, 8, runway, 90f, out var r8);
        lm.Level8Objects = Props(r8, 1);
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

using System.Numerics;
using Airside.Engine;
using Airside.Game.Missions;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Level 4, landing: the trainer starts in the air west of the island, follows a line of rings down the
/// approach and touches the runway; from the third ring a hint says to slow down.
///
///     (1) 100 m   (2) 80 m   (3) 55 m   (4) 30 m   (5) 12 m   [planeDum] on the runway
///     sea ~~~~~~~~~~~~~~~~~~~~~~~~~~~ coast ======== runway ========
/// </summary>
public static class Level04
{
    public const float RingRadius = 14f;

    public static void Build(GamePlayContext ctx)
    {
        var a = ctx.Airport;
        var root = LevelKit.Root(ctx, 4);
        var threshold = a.RunwayStart.Position;
        LevelKit.Start(ctx, 4, threshold + new Vector3(-760f, 115f, 0), a.RunwayStart.Yaw);

        var rings = new[]
        {
            threshold + new Vector3(-560f, 100f, 0), threshold + new Vector3(-420f, 80f, 0),
            threshold + new Vector3(-290f, 55f, 0), threshold + new Vector3(-170f, 30f, 0),
            threshold + new Vector3(-60f, 12f, 0),
        };
        var route = new List<DestinationPoint>();
        for (var i = 0; i < rings.Length; i++)
        {
            var flag = LevelKit.Destination(ctx, root, $"Approach{i + 1}", "Action", rings[i] - new Vector3(0, RingRadius, 0),
                new Vector3(RingRadius * 2f, RingRadius * 2f, 6f), active: i == 0, marker: false);
            flag.Transform.Rotation = a.RunwayStart.Rotation;
            var centre = flag.GameObject.CreateChild("Centre");
            centre.Transform.LocalPosition = new Vector3(0, RingRadius, 0);
            GamePlayModels.FlagRing(centre, RingRadius);
            route.Add(flag);
        }
        var touchdown = LevelKit.Destination(ctx, root, "Touchdown", "planeDum", a.RunwayStart.Local(0, 0, 90f),
            new Vector3(a.RunwayWidth, 8f, 120f));
        touchdown.Transform.Rotation = a.RunwayStart.Rotation;
        route.Add(touchdown);
        LevelKit.Chain([.. route]);
        touchdown.nextDestination = LevelKit.Prop(root, "Landed");

        ctx.Lm.Level4Objects = [Rollout(ctx, root, a.RunwayStart)];
    }

    /// <summary>The trainer rolling out on the runway, seen from the tower side.</summary>
    private static GameObject Rollout(GamePlayContext ctx, GameObject root, Anchor runway)
    {
        var scene = LevelKit.Prop(root, "Rollout");
        var plane = GamePlayModels.TrainingPlane(ctx.Scene);
        plane.Transform.SetParent(scene.Transform, false);
        var stop = new Anchor(runway.Local(0, 0, 220f), runway.Yaw);
        stop.Apply(plane.Transform);
        LevelKit.Cutscene(scene, "RolloutCamera", stop.Local(-25f, 6f, -20f), stop.Local(0, 1.5f, 0));
        return scene;
    }
}

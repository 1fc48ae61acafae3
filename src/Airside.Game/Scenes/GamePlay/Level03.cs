using System.Numerics;
using Airside.Engine;
using Airside.Game.Missions;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Level 3, first flight: the trainer waits at the runway's west threshold. Start the engine, throttle up,
/// lift off and fly east through the rings, bearing gently north-east out over the sea; the last ring ends
/// the lesson. Rings are 200 m apart, so a steady hand meets each one.
///
///                                                                 (5) final ring, 70 m
///                                                     (4) 65 m
///     (1) 30 m        (2) 45 m        (3) 55 m
///     runway  o===================================  coast ~~~ sea
///             trainer, facing east
/// </summary>
public static class Level03
{
    public const float RingRadius = 12f;

    public static Vector3[] Rings(Scenes.Airport.AirportLayout a)
    {
        var z = a.RunwayStart.Position.Z;
        return
        [
            new(-60f, 30f, z),
            new(140f, 45f, z),
            new(340f, 55f, z + 10f),
            new(540f, 65f, z + 45f),
            new(740f, 70f, z + 110f),
        ];
    }

    public static void Build(GamePlayContext ctx)
    {
        var a = ctx.Airport;
        var root = LevelKit.Root(ctx, 3);
        LevelKit.Start(ctx, 3, a.RunwayStart.Position, a.RunwayStart.Yaw);

        var rings = Rings(a);
        var route = new List<DestinationPoint>();
        var from = a.RunwayStart.Position;
        for (var i = 0; i < rings.Length; i++)
        {
            var last = i == rings.Length - 1;
            var size = new Vector3(RingRadius * 2f, RingRadius * 2f, 6f);
            var flag = LevelKit.Destination(ctx, root, $"Flag{i + 1}", last ? "planeDum" : "Action",
                rings[i] - new Vector3(0, RingRadius, 0), size, active: i == 0, marker: false);
            var heading = rings[i] - from;
            flag.Transform.EulerAngles = new Vector3(0, MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI, 0);
            var centre = flag.GameObject.CreateChild("Centre");
            centre.Transform.LocalPosition = new Vector3(0, RingRadius, 0);
            GamePlayModels.FlagRing(centre, RingRadius);
            route.Add(flag);
            from = rings[i];
        }
        LevelKit.Chain([.. route]);
        route[^1].nextDestination = LevelKit.Prop(root, "FlightOver");
    }
}

using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Missions;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>Props the later levels share: placed models, a towed airliner, flag routes to the island and people.</summary>
public static class LevelProps
{
    /// <summary>A model put under <paramref name="parent"/> at a place on the map.</summary>
    public static GameObject Place(GameObject parent, GameObject model, Anchor at, string? name = null)
    {
        if (name != null) model.Name = name;
        model.Transform.SetParent(parent.Transform, false);
        at.Apply(model.Transform);
        return model;
    }

    /// <summary>An airliner that waits behind a truck's hitch: shown, it hooks on by its tow bar and rolls where
    /// it is pulled.</summary>
    public static GameObject TowedAirliner(GamePlayContext ctx, GameObject parent, Anchor at, string name = "TowedAirliner")
    {
        var towed = TowRoute.Airliner(ctx, parent, name, at);
        TowRoute.TowBar(towed);
        VehicleRig.RollingAircraft(towed, 20000f, new Vector3(4f, 4f, 34f));
        VehicleRig.Wings(towed, Models.AirlinerModel.Wing);
        // A towed nose wheel turns freely, so the airliner follows the truck round bends.
        var nose = towed.Transform.Find("Wheel_Nose")?.GameObject.GetComponent<Wheel>();
        if (nose != null) nose.SideStiffness = 0f;
        var hitch = towed.AddComponent<TowHitch>();
        hitch.gpm = ctx.Gpm;
        hitch.barEnd = TowRoute.BarEnd;
        hitch.breakForce = TowRoute.TowBreakForce;
        TowCamera.Add(ctx, towed, 26f, 15f, 1f);
        towed.SetActive(false);
        return towed;
    }

    /// <summary>Rings in the air along a path, each facing the way the plane comes from; the last one is returned
    /// unlinked so the level can hand over after it. Volumes stand on the ground under their ring.</summary>
    public static List<DestinationPoint> FlagRoute(GamePlayContext ctx, GameObject root, Vector3 from,
        IReadOnlyList<Vector3> rings, float radius, bool firstActive)
    {
        var route = new List<DestinationPoint>();
        for (var i = 0; i < rings.Count; i++)
        {
            var size = new Vector3(radius * 2f, radius * 2f, 8f);
            var flag = LevelKit.Destination(ctx, root, $"Flag{i + 1:00}", "Action", rings[i] - new Vector3(0, radius, 0), size,
                active: firstActive && i == 0, marker: false);
            var heading = rings[i] - from;
            flag.Transform.EulerAngles = new Vector3(0, YawOf(heading), 0);
            var centre = flag.GameObject.CreateChild("Centre");
            centre.Transform.LocalPosition = new Vector3(0, radius, 0);
            GamePlayModels.FlagRing(centre, radius);
            route.Add(flag);
            from = rings[i];
        }
        LevelKit.Chain([.. route]);
        return route;
    }

    /// <summary>Points spaced along a polyline, in order, including both ends.</summary>
    private static List<Vector3> Along(IReadOnlyList<Vector3> path, int count)
    {
        var length = 0f;
        for (var i = 1; i < path.Count; i++) length += Vector3.Distance(path[i - 1], path[i]);
        var points = new List<Vector3>();
        for (var k = 0; k < count; k++)
        {
            var want = length * k / (count - 1);
            var seg = 0;
            while (seg < path.Count - 2 && want > Vector3.Distance(path[seg], path[seg + 1]))
            {
                want -= Vector3.Distance(path[seg], path[seg + 1]);
                seg++;
            }
            var span = Vector3.Distance(path[seg], path[seg + 1]);
            points.Add(VectorCalls.Lerp(path[seg], path[seg + 1], span > 0f ? Math.Clamp(want / span, 0f, 1f) : 0f));
        }
        return points;
    }

    /// <summary>Turn radius of the island route: a fast jet at full throttle and a 30 degree bank manages about 300 m.</summary>
    public const float IslandTurnRadius = 470f;

    /// <summary>Straight in to the island strip over its last stretch, in metres.</summary>
    public const float IslandFinal = 240f;

    /// <summary>
    /// Ring centres from the main runway's far end, east out over the sea, left round in two wide turns, and
    /// west down onto the second island's strip from its east end. Turns are wide enough for a jet at full power.
    /// </summary>
    public static List<Vector3> IslandApproach(AirportLayout a, int count)
    {
        const float r = IslandTurnRadius;
        var end = a.SecondIslandRunwayEnd.Position;
        var z0 = a.RunwayStart.Position.Z;
        var turnX = end.X + IslandFinal;
        var path = new List<Vector3> { new(a.RunwayEnd.Position.X + 60f, 0, z0) };
        var firstCentre = new Vector3(turnX, 0, z0 + r);
        var secondCentre = new Vector3(turnX, 0, end.Z - r);
        for (var deg = 0; deg <= 90; deg += 5)
        {
            var t = deg * MathF.PI / 180f;
            path.Add(firstCentre + new Vector3(r * MathF.Sin(t), 0, -r * MathF.Cos(t)));
        }
        for (var deg = 0; deg <= 90; deg += 5)
        {
            var t = deg * MathF.PI / 180f;
            path.Add(secondCentre + new Vector3(r * MathF.Cos(t), 0, r * MathF.Sin(t)));
        }
        path.Add(new Vector3(end.X + 60f, 0, end.Z));
        var rings = Along(path, count);
        for (var i = 0; i < rings.Count; i++)
        {
            var f = i / (float)(rings.Count - 1);
            var height = f < 0.2f ? 30f + 150f * f : f < 0.6f ? 60f : 60f - (f - 0.6f) / 0.4f * 48f;
            rings[i] = rings[i] with { Y = height };
        }
        return rings;
    }

    /// <summary>Landing on the second island's strip from the east, after <see cref="IslandApproach"/>.</summary>
    public static Anchor IslandTouchdown(AirportLayout a) => new(a.SecondIslandRunwayEnd.Position, a.SecondIslandRunwayEnd.Yaw + 180f);

    /// <summary>A few people standing in a loose group, facing the way given.</summary>
    public static GameObject Group(GamePlayContext ctx, GameObject parent, string name, Anchor at, int count)
    {
        var group = parent.CreateChild(name);
        at.Apply(group.Transform);
        for (var i = 0; i < count; i++)
        {
            var person = Models.PersonModel.Create(ctx.Scene, Models.PersonLook.Passenger(name.Length * 7 + i));
            person.Transform.SetParent(group.Transform, false);
            person.Transform.LocalPosition = new Vector3((i % 3 - 1) * 1.1f, 0, -(i / 3) * 1.2f);
        }
        return group;
    }

    public static float YawOf(Vector3 heading) => MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI;
}

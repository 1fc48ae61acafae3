using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Level 2, push-back: an airliner stands nose-out on stand A2. The truck reverses up to its nose gear,
/// hooks on, and tows it south across the taxiway to the runway holding point. The tow bar is a joint
/// that breaks when yanked, and a broken bar fails the level.
///
///     terminal
///     stand A2:  airliner, nose south
///                 [planeDum] nose gear
///                 [dialog]   reverse prompt
///                 truck start, facing south
///     taxiway  ======================================
///                 [sno] holding point  (link to the runway)
///     runway   ======================================
/// </summary>
public static class Level02
{
    public const float TowBreakForce = 90000f;

    public static void Build(GamePlayContext ctx)
    {
        var a = ctx.Airport;
        var root = LevelKit.Root(ctx, 2);
        var stand = new Anchor(a.GateA2.Position, 180f);
        var nose = stand.Local(0, 0, AirlinerNoseZ);
        LevelKit.Start(ctx, 2, stand.Local(0, 0, AirlinerNoseZ + 44f), 180f);
        LevelKit.Timer(ctx, root);

        var parked = Airliner(ctx, root, "ParkedAirliner", stand);
        var towed = Airliner(ctx, root, "TowedAirliner", stand);
        VehicleRig.RollingAircraft(towed, 20000f, new Vector3(4f, 4f, 34f));
        CastorNoseWheel(towed);
        var hitch = towed.AddComponent<TowHitch>();
        hitch.gpm = ctx.Gpm;
        hitch.noseGear = new Vector3(0, 0.9f, AirlinerNoseZ + 0.8f);
        hitch.breakForce = TowBreakForce;
        towed.SetActive(false);

        var prompt = LevelKit.Destination(ctx, root, "ReversePrompt", "dialog", stand.Local(0, 0, AirlinerNoseZ + 26f),
            new Vector3(10f, 4f, 5f), active: true);
        var hook = LevelKit.Destination(ctx, root, "NoseGear", "planeDum", nose, new Vector3(2.4f, 2.5f, 2.4f));
        hook.Enabled = false;
        var holding = LevelKit.Destination(ctx, root, "HoldingPoint", "sno", HoldingPoint(a), new Vector3(24f, 6f, 8f));
        LevelKit.Chain(prompt, hook);
        hook.nextDestination = holding.GameObject;

        ctx.Lm.Level2Objects = [LevelKit.Prop(root, "Unused0"), towed, TakeOff(ctx, root, a), parked, hook.GameObject];
    }

    /// <summary>Where the nose gear sits in the airliner's own space (about 14.6 m ahead of its origin).</summary>
    public const float AirlinerNoseZ = 14.6f;

    /// <summary>On the taxiway link west of the stands, short of the runway.</summary>
    public static Vector3 HoldingPoint(AirportLayout a) =>
        new(a.GateA2.Position.X - 15f, 0f, a.RunwayStart.Position.Z + a.RunwayWidth / 2f + 22f);

    private static GameObject Airliner(GamePlayContext ctx, GameObject root, string name, Anchor at)
    {
        var plane = GamePlayModels.PassengerPlane(ctx.Scene);
        plane.Name = name;
        plane.Transform.SetParent(root.Transform, false);
        at.Apply(plane.Transform);
        return plane;
    }

    /// <summary>A towed nose wheel turns freely, so the airliner follows the truck round bends.</summary>
    private static void CastorNoseWheel(GameObject plane)
    {
        var nose = plane.Transform.Find("Wheel_Nose")?.GameObject.GetComponent<Wheel>();
        if (nose != null) nose.SideStiffness = 0f;
    }

    /// <summary>The airliner lined up on the runway, seen from beside it.</summary>
    private static GameObject TakeOff(GamePlayContext ctx, GameObject root, AirportLayout a)
    {
        var scene = LevelKit.Prop(root, "OnRunway");
        var lineUp = new Anchor(new Vector3(HoldingPoint(a).X, 0, a.RunwayStart.Position.Z), 90f);
        var plane = GamePlayModels.PassengerPlane(ctx.Scene);
        plane.Transform.SetParent(scene.Transform, false);
        lineUp.Apply(plane.Transform);
        LevelKit.Cutscene(scene, "RunwayCamera", lineUp.Local(-45f, 10f, -30f), lineUp.Local(0, 3f, 0));
        return scene;
    }
}

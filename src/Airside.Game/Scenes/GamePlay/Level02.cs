using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Missions;
using static Airside.Game.Scenes.GamePlay.GamePlaySpots;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Level 2, push-back: the truck reverses onto the parked plane's nose gear, then tows it north to the runway.
/// The tow bar is a breakable joint: yank it and the level fails.
///
///     runway  =========================[sno: holding point]==========
///                                            ^  tow north
///     start (truck, facing north)  ->  [dialog] reverse  ->  [planeDum] nose gear
///                                      parked plane at the stand, nose north
/// </summary>
public static class Level02
{
    public const float TowBreakForce = 60000f;
    public static readonly Vector3 PlaneAt = TowStand;
    public static readonly Vector3 NoseGear = TowStand + new Vector3(0, 0, 12.5f);
    public static readonly Vector3 TruckStart = TowStand + new Vector3(0, 0, 52f);
    public static readonly Vector3 ReversePrompt = TowStand + new Vector3(0, 0, 38f);
    public static readonly Vector3 HoldingPoint = new(0f, 0f, RunwayZ - 12f);

    public static void Build(GamePlayContext ctx)
    {
        var root = LevelKit.Root(ctx, 2);
        LevelKit.Start(ctx, 2, TruckStart, 0f);
        LevelKit.Timer(ctx, root);

        var parked = ParkedPlane(ctx, root);
        var towed = TowedPlane(ctx, root);

        var prompt = LevelKit.Destination(ctx, root, "ReversePrompt", "dialog", ReversePrompt, new Vector3(10f, 4f, 5f), active: true);
        var hook = LevelKit.Destination(ctx, root, "NoseGear", "planeDum", NoseGear, new Vector3(2.4f, 2.5f, 2.4f));
        hook.Enabled = false;
        var holding = LevelKit.Destination(ctx, root, "HoldingPoint", "sno", HoldingPoint, new Vector3(28f, 6f, 8f));
        LevelKit.Chain(prompt, hook, holding);
        // The hook step resumes the route at the runway, not at the hook itself.
        hook.nextDestination = holding.GameObject;

        var takeOff = TakeOff(ctx, root);
        ctx.Lm.Level2Objects = [LevelKit.Prop(root, "Unused0"), towed, takeOff, parked, hook.GameObject];
    }

    private static GameObject ParkedPlane(GamePlayContext ctx, GameObject root)
    {
        var plane = GamePlayModels.PassengerPlane(ctx.Scene);
        plane.Name = "ParkedPlane";
        plane.Transform.SetParent(root.Transform, false);
        plane.Transform.Position = PlaneAt;
        return plane;
    }

    /// <summary>The plane on its tow bar, shown in place of the parked one once the hook is on.</summary>
    private static GameObject TowedPlane(GamePlayContext ctx, GameObject root)
    {
        var plane = GamePlayModels.PassengerPlane(ctx.Scene);
        plane.Name = "TowedPlane";
        plane.Transform.SetParent(root.Transform, false);
        plane.Transform.Position = PlaneAt;
        VehicleRig.RollingAircraft(plane, 9000f, new Vector3(4f, 4f, 30f), 12f, -1.5f, 6.5f);
        var hitch = plane.AddComponent<TowHitch>();
        hitch.gpm = ctx.Gpm;
        hitch.noseGear = new Vector3(0, 0.9f, 13.2f);
        hitch.breakForce = TowBreakForce;
        plane.SetActive(false);
        return plane;
    }

    /// <summary>The towed plane rolling onto the runway, seen from beside it.</summary>
    private static GameObject TakeOff(GamePlayContext ctx, GameObject root)
    {
        var scene = LevelKit.Prop(root, "OnRunway");
        var plane = GamePlayModels.PassengerPlane(ctx.Scene);
        plane.Transform.SetParent(scene.Transform, false);
        plane.Transform.Position = new Vector3(0, 0, RunwayZ);
        plane.Transform.EulerAngles = new Vector3(0, 90f, 0);
        LevelKit.Cutscene(scene, "RunwayCamera", new Vector3(-40f, 9f, RunwayZ - 40f), new Vector3(0, 3f, RunwayZ));
        return scene;
    }
}

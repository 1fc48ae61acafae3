using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Level 11, refuel and fly: the tanker runs west along the apron road to the helipad and stops in the blue
/// box beside the parked helicopter. After the refuel the passengers board, the player flies them over to
/// the hotel, sets down on its roof pad to drop them, and flies back to land on the home pad.
///
///                                       HOTEL  [sno] roof pad (2), passengers set down
///     helipad: helicopter (entry 0), parked copy and passengers (entry 2), [sno] home (3)
///        [box] beside it      (1) west loop corner <==== apron road <== tanker start
/// </summary>
public static class Level11
{
    public static void Build(GamePlayContext ctx)
    {
        var a = ctx.Airport;
        var root = LevelKit.Root(ctx, 11);
        var pad = a.HelipadCentre;
        LevelKit.Start(ctx, 11, new Vector3(a.BusStop.Position.X + 40f, 0, a.BusStop.Position.Z), 270f);
        LevelKit.Timer(ctx, root);
        LevelCamera.Frame(ctx, root, 12f, 5f);

        var stand = LevelKit.Prop(root, "HelicopterStand", active: true);
        pad.Apply(stand.Transform);
        // The flyable helicopter stays hidden until it is handed over; until then a parked copy stands in.
        var passengers = LevelKit.Prop(root, "Passengers", active: true);
        LevelProps.Place(passengers, GamePlayModels.Helicopter(ctx.Scene), pad, "ParkedHelicopter");
        LevelProps.Group(ctx, passengers, "Waiting", new Anchor(pad.Local(-6f, 0, 12f), 180f), 4);

        var refuelBox = pad.Local(9f, 0, 17f);
        var corner = LevelKit.Destination(ctx, root, "WestCorner", "Action", new Vector3(a.BusStop.Position.X - 52f, 0, 5f),
            new Vector3(14f, 5f, 14f), active: true);
        var box = LevelKit.Destination(ctx, root, "RefuelBox", "box", refuelBox, new Vector3(10f, 4f, 7f));
        var drop = LevelKit.Destination(ctx, root, "HotelRoof", "sno", Level14.RoofPad, new Vector3(14f, 8f, 14f));
        var roofMark = Models.CheckpointModel.Create(ctx.Scene, 6f, "RoofPadMark");
        roofMark.Transform.SetParent(drop.Transform, false);
        var home = LevelKit.Destination(ctx, root, "HomePad", "sno", pad.Position, new Vector3(14f, 8f, 14f));
        // Shown with the flight back, which opens the home pad: the passengers stay on the roof.
        LevelProps.Group(ctx, home.GameObject, "SetDown", default, 4).Transform
            .SetPositionAndRotation(Level14.RoofPad + new Vector3(-9f, 0, 5f), Quaternion.Identity);
        LevelKit.Chain(corner, box, drop, home);

        ctx.Lm.Level11Objects = [stand, Refuelling(ctx, root, pad, refuelBox), passengers];
    }

    /// <summary>The tanker parked by the pad with its hose to the helicopter's tank, seen from off the pad.</summary>
    private static GameObject Refuelling(GamePlayContext ctx, GameObject root, Anchor pad, Vector3 refuelBox)
    {
        var scene = LevelKit.Prop(root, "Refuelling");
        LevelProps.Place(scene, GamePlayModels.Helicopter(ctx.Scene), pad, "FuellingHelicopter");
        var tanker = GamePlayModels.Tanker(ctx.Scene);
        LevelProps.Place(scene, tanker, new Anchor(refuelBox, pad.Yaw + 180f), "ParkedTanker");
        RefuelHose.Attach(scene, tanker, pad.Local(1.2f, 1.2f, 0));
        LevelKit.Cutscene(scene, "RefuelCamera", pad.Local(24f, 8f, 22f), pad.Local(4f, 1.5f, 6f));
        return scene;
    }
}

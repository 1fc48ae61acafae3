using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Airport;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Level 9, luggage run: the cargo kart leaves the baggage hall, picks up two loaded carts waiting on the
/// east apron (each hitches on behind the last), drives out to the taxiway link and, once the airliner has
/// lined up on the runway, leaves the train beside its hold.
///
///     baggage hall (kart start, facing south)
///        [sno] cart 1         [sno] cart 2
///                    [sno] taxiway link, x = 120
///     runway  ===========  airliner (entry 2)  [sno] beside the hold
/// </summary>
public static class Level09
{
    public static void Build(GamePlayContext ctx)
    {
        var a = ctx.Airport;
        var root = LevelKit.Root(ctx, 9);
        var hall = a.BaggageHall;
        LevelKit.Start(ctx, 9, hall.Local(0, 0, 4f), hall.Yaw);
        LevelKit.Timer(ctx, root);

        var kart = ctx.Lm.vehicle[5];
        var first = HitchedCart(ctx, kart, "HitchedCart1", 1);
        var second = HitchedCart(ctx, kart, "HitchedCart2", 2);
        // With one cart on, the step's close framing puts the cart under the camera; sit back far enough to see
        // the kart over it. Two carts get the step's own, further framing.
        TowCamera.Add(ctx, first, 10f, 4.5f, 1f);

        var link = new Vector3(120f, 0, -118f);
        var runwayZ = a.RunwayStart.Position.Z;
        var airliner = new Anchor(new Vector3(60f, 0, runwayZ), 270f);
        var hold = airliner.Local(9f, 0, 8f);

        var cart1 = CartStop(ctx, root, "Cart1", new Anchor(hall.Local(-14f, 0, 38f), 90f), active: true);
        var cart2 = CartStop(ctx, root, "Cart2", new Anchor(hall.Local(-36f, 0, 62f), 90f), active: false);
        var taxiway = LevelKit.Destination(ctx, root, "TaxiwayLink", "sno", link, new Vector3(14f, 5f, 8f));
        var leave = LevelKit.Destination(ctx, root, "BesideHold", "sno", hold, new Vector3(10f, 5f, 10f));
        LevelKit.Chain(cart1, cart2, taxiway, leave);

        var waiting = LevelKit.Prop(root, "AirlinerOnRunway");
        LevelProps.Place(waiting, GamePlayModels.PassengerPlane(ctx.Scene), airliner, "WaitingAirliner");
        LevelProps.Group(ctx, waiting, "Loaders", new Anchor(airliner.Local(6f, 0, 6f), 180f), 2);

        ctx.Lm.Level9Objects = [first, second, waiting];
    }

    /// <summary>A loaded cart hooked behind the kart (or behind the cart before it); hidden until it is picked up.</summary>
    private static GameObject HitchedCart(GamePlayContext ctx, GameObject kart, string name, int place)
    {
        var cart = LuggageCartModel.Create(ctx.Scene, name);
        cart.Transform.SetParent(kart.Transform, false);
        cart.Transform.LocalPosition = new Vector3(0, 0, -(KartToCart + CartToCart * (place - 1)));
        cart.SetActive(false);
        return cart;
    }

    /// <summary>From the kart's origin to the first cart's, and from cart to cart: drawbar eye on the pin.</summary>
    private const float KartToCart = 3.67f;
    private const float CartToCart = 3.4f;

    /// <summary>A waiting cart with its pick-up volume; both go when the cart is hitched.</summary>
    private static Missions.DestinationPoint CartStop(GamePlayContext ctx, GameObject root, string name, Anchor at, bool active)
    {
        var stop = LevelKit.Destination(ctx, root, name, "sno", at.Position, new Vector3(6f, 4f, 6f), active);
        var cart = LuggageCartModel.Create(ctx.Scene, name + "Waiting");
        cart.Transform.SetParent(stop.Transform, false);
        cart.Transform.LocalPosition = new Vector3(4.5f, 0, 0);
        cart.Transform.LocalEulerAngles = new Vector3(0, at.Yaw, 0);
        return stop;
    }
}

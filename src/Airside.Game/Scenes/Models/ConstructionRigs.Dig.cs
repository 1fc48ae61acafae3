/*
 * Builds two rigs as trees of nested nodes: a tracked excavator and a lorry with a raised basket.
 * Each joint is a child of the one before it, so turning one carries everything further out along
 * with it. The excavator is assembled from the class's Tracks, Slewing, Cab and Boom helpers,
 * while the basket truck paints its own body. Both methods only set the rest pose and return the
 * root; they do no turning themselves.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

public static partial class ConstructionRigs
{
    /// <summary>Excavator: slewing body, boom (Hand), stick (Tool) and bucket (Scoop), each about X.</summary>
    public static GameObject CreateExcavator(Scene scene, string name = "ExcavatorRig")
    {
        var root = ModelKit.Root(scene, name);
        Tracks(root, "rig.tracks", 3f, 4.2f);
        // Only the upright frame is kept. Its +90 about X cancels the mount's -90, so parts hung
        // on it are laid out with Y up even though the body slews about Z.
        var (_, turret) = Slewing(root, new Vector3(0, 1.05f, 0), SlewRest);
        Cab(turret, "rig.excavator.cab");
        var boomDir = Dir(52f);
        // The rest angle subtracts from the built elevation: 52 - 20 leaves the boom 32 degrees
        // above level.
        var hand = ModelKit.Child(turret, Hand, new Vector3(0.55f, 1.0f, 1.1f), new Vector3(20, 0, 0));
        ModelKit.Dress(hand, "rig.excavator.boom", m => Boom(m.Paint, boomDir * 4.6f, 0.44f));
        var stickDir = Dir(-10f);
        // The pivot repeats the vector the boom is drawn to, so change both lengths together or
        // the stick parts from the boom. Angles add down the chain: -10 - 20 - 40 points the stick
        // 70 degrees below level.
        var tool = ModelKit.Child(hand, Tool, boomDir * 4.6f, new Vector3(40, 0, 0));
        ModelKit.Dress(tool, "rig.excavator.stick", m => Boom(m.Paint, stickDir * 2.8f, 0.34f));
        var scoop = ModelKit.Child(tool, Scoop, stickDir * 2.8f, new Vector3(30, 0, 0));
        ModelKit.Dress(scoop, "rig.excavator.bucket", m =>
        {
            var p = m.Paint;
            p.Box(new Vector3(0, -0.35f, 0.25f), new Vector3(1.1f, 0.7f, 0.12f), Dark);
            p.Box(new Vector3(0, -0.72f, 0.55f), new Vector3(1.1f, 0.12f, 0.7f), Dark);
            p.Box(new Vector3(-0.52f, -0.45f, 0.5f), new Vector3(0.06f, 0.6f, 0.6f), Dark);
            p.Box(new Vector3(0.52f, -0.45f, 0.5f), new Vector3(0.06f, 0.6f, 0.6f), Dark);
            // Five teeth centred at x -0.44 to 0.44, inside the 1.1 wide lip.
            for (var i = 0; i < 5; i++) p.Box(new Vector3(-0.44f + i * 0.22f, -0.74f, 0.95f), new Vector3(0.08f, 0.08f, 0.2f), Metal);
            p.CylX(Vector3.Zero, 0.2f, 0.8f, Metal, 10);
        });
        return root;
    }

    /// <summary>
    /// Basket truck: a lorry with a boom on a turntable behind the cab. The boom and its cage (Basket) turn
    /// about the boom's own Z, which its -90 yaw lays across the truck, so turning it raises the boom.
    /// </summary>
    public static GameObject CreateBasketTruck(Scene scene, string name = "BasketTruck")
    {
        var root = ModelKit.Root(scene, name);
        ModelKit.Body(root, "rig.basket.truck", m =>
        {
            var p = m.Paint;
            p.Bevel(new Vector3(0, 1.45f, 2.3f), new Vector3(2.3f, 1.6f, 1.8f), 0.14f, Palette.ServiceWhite);
            m.Glass.Box(new Vector3(0, 1.75f, 3.21f), new Vector3(2f, 0.8f, 0.02f), Palette.Glass);
            p.Box(new Vector3(0, 0.8f, -0.5f), new Vector3(2.2f, 0.3f, 5.4f), Palette.Trim);
            p.Box(new Vector3(0, 1.05f, -1f), new Vector3(2.3f, 0.2f, 4f), Palette.ServiceOrange);
            p.CylY(new Vector3(0, 1.3f, -1.6f), 0.55f, 0.3f, Metal, 14);
            m.Lamps.CylY(new Vector3(0, 2.32f, 2.3f), 0.1f, 0.14f, Palette.ServiceOrange, 8);
        });
        ModelKit.FourWheels(root, 1.9f, 2.2f, -2f, 0.5f, 0.34f, Palette.Rim);
        // The yaw of -90 lays the boom's X along the truck; the angle about Z is its elevation.
        var boom = ModelKit.Child(root, Basket, new Vector3(0, 1.6f, -1.6f), new Vector3(0, -90, 70));
        ModelKit.Dress(boom, "rig.basket.boom", m =>
        {
            m.Paint.Beam(Vector3.Zero, new Vector3(6f, 0, 0), 0.32f, Palette.ServiceWhite);
            m.Paint.CylZ(Vector3.Zero, 0.25f, 0.6f, Metal, 10);
        });
        // The -70 cancels the boom's 70, so the cage floor is level at rest. Turning the boom
        // alone tilts the cage by the same amount; it has to be counter-turned to stay level.
        var cage = ModelKit.Child(boom, "Cage", new Vector3(6.2f, 0, 0), new Vector3(0, 0, -70));
        ModelKit.Dress(cage, "rig.basket.cage", m =>
        {
            var p = m.Paint;
            p.Box(new Vector3(0, -0.55f, 0), new Vector3(1.2f, 0.08f, 0.9f), Palette.ServiceOrange);
            p.Box(new Vector3(0, 0.45f, 0.45f), new Vector3(1.2f, 0.06f, 0.06f), Palette.ServiceOrange);
            p.Box(new Vector3(0, 0.45f, -0.45f), new Vector3(1.2f, 0.06f, 0.06f), Palette.ServiceOrange);
            p.Box(new Vector3(0.6f, 0.45f, 0), new Vector3(0.06f, 0.06f, 0.9f), Palette.ServiceOrange);
            p.Box(new Vector3(-0.6f, 0.45f, 0), new Vector3(0.06f, 0.06f, 0.9f), Palette.ServiceOrange);
            // Corner posts span y -0.55 to 0.45, from the floor to the rails.
            foreach (var (x, z) in new[] { (0.6f, 0.45f), (-0.6f, 0.45f), (0.6f, -0.45f), (-0.6f, -0.45f) })
                p.Box(new Vector3(x, -0.05f, z), new Vector3(0.06f, 1f, 0.06f), Palette.ServiceOrange);
        });
        return root;
    }
}

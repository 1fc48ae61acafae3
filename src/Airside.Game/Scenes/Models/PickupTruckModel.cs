using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>
/// A front-loading refuse truck (8 m) and its wheelie container. Truck parts: Body, Wheel_FL/FR/RL/RR, Arm
/// (pivot on the body's top front; turning it about X by -160 swings the forks up over the cab), Hooks (the
/// forks at the arm's end, where a lifted container hangs). Container parts: Garbage (the bags on top).
/// Origins at the ground centre, facing +Z.
/// </summary>
public static class PickupTruckModel
{
    public const string Arm = "Arm";
    public const string Hooks = "Hooks";
    public const string Garbage = "Garbage";

    /// <summary>Where the forks sit with the arm down, in the truck's own space.</summary>
    public static readonly Vector3 ForkPoint = new(0, 0.75f, 5.3f);

    private static readonly Vector3 Pivot = new(0, 3.35f, 1.9f);
    private static readonly Color Green = Color.Hex(0x2F8F4E);

    public static GameObject Create(Scene scene, string name = "PickupTruck")
    {
        var root = ModelKit.Root(scene, name);
        ModelKit.Body(root, "pickup.body", m =>
        {
            var p = m.Paint;
            p.Bevel(new Vector3(0, 2.05f, -1.1f), new Vector3(2.5f, 2.6f, 5.6f), 0.14f, Palette.ServiceWhite);
            p.Box(new Vector3(0, 3.36f, -1.1f), new Vector3(2.3f, 0.08f, 5.2f), Palette.Hazard);
            p.Box(new Vector3(0, 1.5f, 1.71f), new Vector3(2.52f, 0.5f, 0.02f), Green);
            p.Bevel(new Vector3(0, 1.55f, 2.75f), new Vector3(2.5f, 2.1f, 1.9f), 0.16f, Green);
            m.Glass.Box(new Vector3(0, 2.05f, 3.71f), new Vector3(2.2f, 0.9f, 0.02f), Palette.Glass);
            m.Glass.Box(new Vector3(-1.26f, 2.05f, 3f), new Vector3(0.02f, 0.8f, 1f), Palette.Glass);
            m.Glass.Box(new Vector3(1.26f, 2.05f, 3f), new Vector3(0.02f, 0.8f, 1f), Palette.Glass);
            p.Box(new Vector3(0, 0.7f, 0), new Vector3(2.2f, 0.35f, 7.6f), Palette.Trim);
            p.Bevel(new Vector3(0, 0.55f, 3.78f), new Vector3(2.5f, 0.3f, 0.16f), 0.05f, Palette.Trim);
            m.Lamps.CylY(new Vector3(-0.7f, 3.5f, 0.9f), 0.1f, 0.16f, Palette.ServiceOrange, 8);
            m.Lamps.CylY(new Vector3(0.7f, 3.5f, 0.9f), 0.1f, 0.16f, Palette.ServiceOrange, 8);
            m.Lamps.Box(new Vector3(-0.9f, 0.9f, 3.87f), new Vector3(0.36f, 0.16f, 0.03f), Palette.Headlight);
            m.Lamps.Box(new Vector3(0.9f, 0.9f, 3.87f), new Vector3(0.36f, 0.16f, 0.03f), Palette.Headlight);
        });
        ModelKit.FourWheels(root, 2.05f, 2.7f, -2.4f, 0.55f, 0.4f, Palette.Rim);
        var arm = ModelKit.Child(root, Arm, Pivot);
        var reach = ForkPoint - Pivot;
        ModelKit.Dress(arm, "pickup.arm", m =>
        {
            foreach (var s in new[] { -1.3f, 1.3f })
            {
                m.Paint.Beam(new Vector3(s, 0, 0), new Vector3(s, reach.Y * 0.35f, reach.Z * 0.8f), 0.2f, Palette.Steel);
                m.Paint.Beam(new Vector3(s, reach.Y * 0.35f, reach.Z * 0.8f), new Vector3(s, reach.Y, reach.Z), 0.2f, Palette.Steel);
            }
            m.Paint.CylX(Vector3.Zero, 0.16f, 2.8f, Palette.Trim, 10);
        });
        var hooks = ModelKit.Child(arm, Hooks, reach);
        ModelKit.Dress(hooks, "pickup.hooks", m =>
        {
            m.Paint.CylX(Vector3.Zero, 0.12f, 2.7f, Palette.Trim, 10);
            m.Paint.Box(new Vector3(-0.45f, 0, 0.45f), new Vector3(0.14f, 0.1f, 0.9f), Palette.Steel);
            m.Paint.Box(new Vector3(0.45f, 0, 0.45f), new Vector3(0.14f, 0.1f, 0.9f), Palette.Steel);
        });
        return root;
    }

    /// <summary>A wheelie container, 1.3 m tall, with its load of bags as the Garbage child.</summary>
    public static GameObject CreateContainer(Scene scene, string name = "Container")
    {
        var root = ModelKit.Root(scene, name);
        ModelKit.Body(root, "pickup.container", m =>
        {
            var p = m.Paint;
            p.Add(Primitives.TaperedBox(new Vector2(1.1f, 0.9f), new Vector2(1.25f, 1.05f), 1.2f), new Vector3(0, 0.65f, 0), Green);
            p.Box(new Vector3(0, 1.28f, -0.05f), new Vector3(1.3f, 0.06f, 1.1f), Green * 0.8f);
            p.CylX(new Vector3(0, 0.12f, -0.45f), 0.12f, 1.2f, Palette.Tyre, 10);
        });
        var load = ModelKit.Child(root, Garbage, new Vector3(0, 1.3f, 0));
        ModelKit.Dress(load, "pickup.garbage", m =>
        {
            m.Paint.Ellipsoid(new Vector3(-0.25f, 0.12f, 0.1f), new Vector3(0.32f, 0.26f, 0.3f), Palette.Hazard, 10, 6);
            m.Paint.Ellipsoid(new Vector3(0.28f, 0.1f, -0.1f), new Vector3(0.3f, 0.24f, 0.3f), Palette.Hazard * 1.3f, 10, 6);
            m.Paint.Ellipsoid(new Vector3(0.05f, 0.28f, 0.05f), new Vector3(0.26f, 0.22f, 0.26f), Color.Hex(0x3B5F8C), 10, 6);
        });
        return root;
    }
}

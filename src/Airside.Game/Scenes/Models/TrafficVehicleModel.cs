/*
 * Builds two road vehicles on the same pattern: a public method makes the root, fills the body
 * through its own build method in the requested colour, and adds four wheels. The body methods
 * draw in the root's space, with heights from the ground and z measured from the middle of the
 * vehicle, and leave lamps, mirrors and plates to CarDetails. ColorFor wraps its index in both
 * directions, so a negative index still picks a colour: with five colours, -1 gives entry 4.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>
/// Road traffic: a small hatchback (3.9 m) and a delivery van (5.0 m), in any body colour.
/// Parts: Body, Wheel_FL/FR/RL/RR.
/// </summary>
public static class TrafficVehicleModel
{
    public static GameObject CreateCar(Scene scene, Color body, string name = "TrafficCar")
    {
        var root = ModelKit.Root(scene, name);
        // The colour is part of the key because it is baked into the mesh; without it, differently
        // coloured cars would share one key.
        ModelKit.Body(root, $"traffic.car:{body}", m => BuildCar(m, body), 0.5f);
        ModelKit.FourWheels(root, 1.52f, 1.25f, -1.2f, 0.31f, 0.22f, Palette.Rim);
        return root;
    }

    public static GameObject CreateVan(Scene scene, Color body, string name = "TrafficVan")
    {
        var root = ModelKit.Root(scene, name);
        ModelKit.Body(root, $"traffic.van:{body}", m => BuildVan(m, body), 0.4f);
        ModelKit.FourWheels(root, 1.68f, 1.7f, -1.6f, 0.36f, 0.26f, Palette.Rim);
        return root;
    }

    /// <summary>The body colour for the n-th traffic vehicle, cycling through the palette.</summary>
    public static Color ColorFor(int index) => Palette.TrafficBodies[((index % Palette.TrafficBodies.Length) + Palette.TrafficBodies.Length) % Palette.TrafficBodies.Length];

    private static void BuildCar(ModelMeshes m, Color c)
    {
        var p = m.Paint;
        const float half = 1.95f;
        p.Bevel(new Vector3(0, 0.58f, 0), new Vector3(1.7f, 0.56f, 3.9f), 0.16f, c);
        p.Box(new Vector3(0, 0.34f, 0), new Vector3(1.64f, 0.1f, 2.5f), Palette.Trim);
        // The cabin stands on the body's top at y 0.86 and rises to 1.36, its top shifted back by
        // 0.3. The front edge therefore slopes from z 0.875 at the bottom to 0.2 at the top.
        m.Glass.Add(Primitives.TaperedBox(new Vector2(1.56f, 2.45f), new Vector2(1.32f, 1.7f), 0.5f, -0.3f), new Vector3(0, 1.11f, -0.35f), Palette.Glass);
        p.Add(Primitives.TaperedBox(new Vector2(1.36f, 1.76f), new Vector2(1.28f, 1.6f), 0.06f), new Vector3(0, 1.39f, -0.65f), c);
        foreach (var s in new[] { -1f, 1f })
        {
            // Pillars follow the edges of the glass, so their end points must be recalculated
            // whenever the cabin's size, shift or position changes.
            p.Beam(new Vector3(s * 0.77f, 0.86f, 0.87f), new Vector3(s * 0.66f, 1.36f, 0.2f), 0.06f, c);
            p.Beam(new Vector3(s * 0.77f, 0.86f, -1.55f), new Vector3(s * 0.66f, 1.36f, -1.43f), 0.12f, c);
            p.Beam(new Vector3(s * 0.76f, 0.86f, -0.3f), new Vector3(s * 0.66f, 1.36f, -0.4f), 0.06f, c);
        }
        p.Bevel(new Vector3(0, 0.4f, half), new Vector3(1.66f, 0.16f, 0.12f), 0.04f, Palette.Trim);
        p.Bevel(new Vector3(0, 0.4f, -half), new Vector3(1.66f, 0.16f, 0.12f), 0.04f, Palette.Trim);
        p.Box(new Vector3(0, 0.64f, half), new Vector3(0.6f, 0.14f, 0.03f), Palette.Trim);
        CarDetails.Lamps(m, half + 0.005f, -half - 0.005f, 0.72f, 1.2f, new Vector3(0.3f, 0.12f, 0.03f), new Vector3(0.24f, 0.14f, 0.03f));
        CarDetails.Mirrors(p, 0.82f, 0.98f, 0.75f, c);
        CarDetails.Doors(p, 0.85f, 0.4f, 0.86f, new[] { 0.85f, -0.3f }, new[] { 0.0f });
        // The bumpers reach 0.06 beyond the body's ends, so plates at 0.07 sit just in front of
        // them.
        CarDetails.Plates(p, half + 0.07f, -half - 0.07f, 0.48f);
        // Radius and axle positions repeat those given to FourWheels in CreateCar; change them
        // together or the arches leave the wheels.
        CarDetails.Arches(p, 0.85f, 0.31f, new[] { 1.25f, -1.2f });
    }

    private static void BuildVan(ModelMeshes m, Color c)
    {
        var p = m.Paint;
        const float half = 2.5f;
        p.Bevel(new Vector3(0, 1.3f, -0.35f), new Vector3(1.95f, 1.9f, 4.3f), 0.14f, c);
        p.Bevel(new Vector3(0, 0.75f, 1.95f), new Vector3(1.95f, 0.8f, 1.1f), 0.16f, c);
        // Fills the corner between bonnet and load box. Depth shrinks from 0.6 to 0.05 while the
        // top shifts back 0.27, about half the difference, so the rear face stays nearly upright
        // and only the front slopes, from z 1.98 to about 1.44.
        p.Add(Primitives.TaperedBox(new Vector2(1.93f, 0.6f), new Vector2(1.9f, 0.05f), 1.05f, -0.27f), new Vector3(0, 1.67f, 1.68f), c);
        m.Glass.Add(Primitives.TaperedBox(new Vector2(1.8f, 0.56f), new Vector2(1.76f, 0.06f), 0.8f, -0.25f), new Vector3(0, 1.62f, 1.72f), Palette.Glass);
        foreach (var s in new[] { -1f, 1f })
        {
            m.Glass.Box(new Vector3(s * 0.985f, 1.65f, 1.2f), new Vector3(0.02f, 0.55f, 0.75f), Palette.Glass);
            p.Box(new Vector3(s * 0.99f, 1.0f, -0.6f), new Vector3(0.01f, 0.06f, 3.4f), Palette.ServiceWhite);
        }
        p.Box(new Vector3(0, 0.3f, 0), new Vector3(1.8f, 0.16f, 3.6f), Palette.Trim);
        p.Bevel(new Vector3(0, 0.45f, half), new Vector3(1.9f, 0.2f, 0.12f), 0.05f, Palette.Trim);
        p.Bevel(new Vector3(0, 0.45f, -half), new Vector3(1.9f, 0.2f, 0.12f), 0.05f, Palette.Trim);
        // A thin upright strip just outside the rear face, which reads as the gap between two
        // doors.
        p.Box(new Vector3(0, 1.3f, -half - 0.01f), new Vector3(0.02f, 1.6f, 0.02f), Palette.Trim);
        CarDetails.Lamps(m, half + 0.005f, -half - 0.01f, 0.8f, 1.45f, new Vector3(0.3f, 0.16f, 0.03f), new Vector3(0.14f, 0.4f, 0.03f));
        CarDetails.Mirrors(p, 0.98f, 1.35f, 1.35f, c);
        CarDetails.Plates(p, half + 0.07f, -half - 0.07f, 0.5f);
    }
}

/*
 * Builds a small fastback car from a fixed body mesh, four wheels and an empty node for the
 * driver's seat. Create sets up the nodes and passes Build to the body, which layers the lower
 * shell, glasshouse, roof and tail, then adds lamps, bumpers and the shared car details. Many
 * positions are literals that depend on one another across the two methods, above all those of the
 * wheels and their arches.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>
/// "HunchBack Coupe", the second player car: a short, round-roofed fastback in bright red, 4.2 m long.
/// Parts: Body, Wheel_FL/FR/RL/RR, DriverSeat.
/// </summary>
public static class HunchbackCoupeModel
{
    /// <summary>
    /// Must stay const, because it is also the default value of Create's name parameter.
    /// </summary>
    public const string DisplayName = "HunchBack Coupe";
    public static readonly Color BodyColor = Color.Hex(0xE63B2E);

    public static GameObject Create(Scene scene, string name = DisplayName)
    {
        var root = ModelKit.Root(scene, name);
        ModelKit.Body(root, "coupe", Build, 0.7f);
        // The 0.34 radius and the axle positions 1.32 and -1.3 are repeated in the Arches call in
        // Build; change them together.
        ModelKit.FourWheels(root, 1.64f, 1.32f, -1.3f, 0.34f, 0.27f, Palette.Rim, 3);
        ModelKit.Child(root, PartNames.DriverSeat, new Vector3(-0.38f, 0.85f, 0f));
        return root;
    }

    private static void Build(ModelMeshes m)
    {
        var p = m.Paint;
        var c = BodyColor;
        // Half the 4.2 length of the shell below; front and rear trim is placed from it.
        const float half = 2.1f;
        p.Bevel(new Vector3(0, 0.6f, 0), new Vector3(1.8f, 0.56f, 4.2f), 0.22f, c);
        p.Bevel(new Vector3(0, 0.35f, 0), new Vector3(1.72f, 0.12f, 3.2f), 0.04f, Palette.Trim);
        // The hump: a short glasshouse swept back into a long fastback, all edges softened.
        m.Glass.Add(Primitives.TaperedBox(new Vector2(1.58f, 2.1f), new Vector2(1.3f, 1.0f), 0.5f, -0.3f), new Vector3(0, 1.12f, -0.05f), Palette.Glass);
        p.Add(Primitives.TaperedBox(new Vector2(1.34f, 1.08f), new Vector2(1.2f, 0.7f), 0.1f, -0.05f), new Vector3(0, 1.42f, -0.36f), c);
        // Spans y 0.88 to 1.45, so the tail rests on the shell's top at 0.88 and reaches up to the
        // roof.
        p.Wedge(new Vector3(0, 1.165f, -1.38f), new Vector3(1.64f, 0.57f, 1.24f), 180, c);
        // The tilt follows the wedge: a 0.57 rise over 1.24 is about 24.7 degrees.
        m.Glass.Box(new Vector3(0, 1.18f, -1.3f), new Vector3(1.1f, 0.02f, 0.75f), new Vector3(-25, 0, 0), Palette.Glass);
        foreach (var s in new[] { -1f, 1f })
        {
            p.Beam(new Vector3(s * 0.78f, 0.88f, 0.97f), new Vector3(s * 0.64f, 1.38f, 0.2f), 0.07f, c);
            p.Beam(new Vector3(s * 0.77f, 0.88f, -0.5f), new Vector3(s * 0.64f, 1.38f, -0.7f), 0.09f, c);
        }
        // Round lamps in the front, a chrome bar grille, bumpers.
        foreach (var s in new[] { -1f, 1f })
        {
            // Turned 90 about X so the round face looks along the car. The lens stands 0.02 ahead
            // of its wider chrome ring.
            m.Lamps.Add(Primitives.Cylinder(0.13f, 0.04f, 14), new Vector3(s * 0.55f, 0.72f, half - 0.03f), new Vector3(90, 0, 0), Palette.Headlight);
            p.Add(Primitives.Cylinder(0.15f, 0.03f, 14), new Vector3(s * 0.55f, 0.72f, half - 0.045f), new Vector3(90, 0, 0), Palette.Chrome);
            m.Lamps.Add(Primitives.Cylinder(0.08f, 0.04f, 12), new Vector3(s * 0.62f, 0.78f, -half - 0.005f), new Vector3(90, 0, 0), Palette.Taillight);
            p.Bevel(new Vector3(s * 0.91f, 0.9f, 0.65f), new Vector3(0.12f, 0.09f, 0.14f), 0.03f, c);
        }
        p.Box(new Vector3(0, 0.62f, half + 0.01f), new Vector3(0.6f, 0.05f, 0.03f), Palette.Chrome);
        p.Box(new Vector3(0, 0.52f, half + 0.01f), new Vector3(0.5f, 0.05f, 0.03f), Palette.Chrome);
        p.Bevel(new Vector3(0, 0.4f, half), new Vector3(1.7f, 0.12f, 0.14f), 0.05f, Palette.Chrome);
        p.Bevel(new Vector3(0, 0.42f, -half), new Vector3(1.7f, 0.12f, 0.14f), 0.05f, Palette.Chrome);
        CarDetails.Doors(p, 0.9f, 0.42f, 0.88f, new[] { 0.75f, -0.55f }, new[] { -0.4f });
        // The bumpers end 0.07 beyond half, so 0.09 puts the plates just outside them.
        CarDetails.Plates(p, half + 0.09f, -half - 0.09f, 0.48f);
        CarDetails.Arches(p, 0.9f, 0.34f, new[] { 1.32f, -1.3f });
    }
}

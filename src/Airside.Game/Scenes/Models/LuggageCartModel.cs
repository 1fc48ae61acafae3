/*
 * Builds a covered baggage cart whose load is a separate node, so it can be shown or hidden
 * without touching the cart. Create adds the body, the wheels, an empty hitch node at each end and
 * the luggage. Build paints the frame, canopy and drawbar, and BuildLuggage stacks the suitcases
 * in a fixed pattern, so every cart carries the same load.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>
/// Covered baggage cart, 2.4 m bed plus a drawbar. Parts: Body, Wheel_FL/FR/RL/RR, HitchFront (drawbar eye),
/// HitchRear (pin for the next cart), Luggage (the suitcases: show or hide it as it is loaded).
/// </summary>
public static class LuggageCartModel
{
    public static GameObject Create(Scene scene, string name = "LuggageCart", bool loaded = true)
    {
        var root = ModelKit.Root(scene, name);
        ModelKit.Body(root, "cart", Build);
        ModelKit.FourWheels(root, 1.15f, 0.8f, -0.8f, 0.2f, 0.14f, Palette.Rim);
        // Both hitches sit at height 0.36, so carts couple level. With an eye on the pin ahead,
        // carts follow at 2.05 + 1.35 = 3.4 m.
        ModelKit.Child(root, PartNames.HitchFront, new Vector3(0, 0.36f, 2.05f));
        ModelKit.Child(root, PartNames.HitchRear, new Vector3(0, 0.36f, -1.35f));
        // The deck's top is at 0.55, so bags built up from y = 0 here stand just clear of it.
        var bags = ModelKit.Child(root, PartNames.Luggage, new Vector3(0, 0.56f, 0));
        ModelKit.Dress(bags, "cart.luggage", m => BuildLuggage(m.Paint), 0.2f);
        // The bags are built even for an empty cart, so loading it later only needs the node
        // switched on.
        bags.SetActive(loaded);
        return root;
    }

    private static void Build(ModelMeshes m)
    {
        var p = m.Paint;
        p.Box(new Vector3(0, 0.32f, 0), new Vector3(0.6f, 0.12f, 2.2f), Palette.Trim);
        p.Bevel(new Vector3(0, 0.48f, 0), new Vector3(1.4f, 0.14f, 2.4f), 0.03f, Palette.Steel);
        // Open frame with a canopy; the sides stay open so loading reads clearly.
        foreach (var x in new[] { -0.66f, 0.66f })
        {
            foreach (var z in new[] { -1.15f, 0f, 1.15f })
                p.Beam(new Vector3(x, 0.55f, z), new Vector3(x, 1.65f, z), 0.05f, Palette.ServiceBlue);
            p.Beam(new Vector3(x, 0.85f, -1.15f), new Vector3(x, 0.85f, 1.15f), 0.04f, Palette.ServiceBlue);
        }
        p.Bevel(new Vector3(0, 1.7f, 0), new Vector3(1.5f, 0.08f, 2.5f), 0.03f, Palette.ServiceOrange);
        p.Box(new Vector3(0, 1.05f, -1.17f), new Vector3(1.3f, 1.0f, 0.04f), Palette.ServiceBlue);
        p.Box(new Vector3(0, 1.05f, 1.17f), new Vector3(1.3f, 0.3f, 0.04f), Palette.ServiceBlue);
        // Drawbar to the front eye, pin at the back.
        p.Beam(new Vector3(-0.3f, 0.36f, 1.15f), new Vector3(0, 0.36f, 2.0f), 0.06f, Palette.Trim);
        p.Beam(new Vector3(0.3f, 0.36f, 1.15f), new Vector3(0, 0.36f, 2.0f), 0.06f, Palette.Trim);
        p.Add(Primitives.Torus(0.06f, 0.02f, 10, 4), new Vector3(0, 0.36f, 2.04f), Palette.Steel);
        p.Box(new Vector3(0, 0.36f, -1.28f), new Vector3(0.2f, 0.08f, 0.18f), Palette.Steel);
        m.Lamps.Box(new Vector3(-0.6f, 0.45f, -1.21f), new Vector3(0.1f, 0.08f, 0.02f), Palette.Taillight);
        m.Lamps.Box(new Vector3(0.6f, 0.45f, -1.21f), new Vector3(0.1f, 0.08f, 0.02f), Palette.Taillight);
    }

    private static void BuildLuggage(MeshBuilder p)
    {
        var colors = new[] { Color.Hex(0x2F4858), Color.Hex(0xB23A48), Color.Hex(0x33658A), Color.Hex(0x3A3A3A), Color.Hex(0xF6AE2D), Color.Hex(0x6B4E3D) };
        var i = 0;
        // Gives four rows (-0.85, -0.27, 0.31, 0.89) of two bags. The limits sit slightly past the
        // last values, so float rounding can't drop a row.
        for (var z = -0.85f; z <= 0.9f; z += 0.58f)
        for (var x = -0.35f; x <= 0.4f; x += 0.7f)
        {
            // Six colours serve eight bags, so the last two repeat the first. The increment
            // happens here, so the lines below see i counting from 1: heights run 0.34, 0.40, 0.28
            // and repeat.
            var c = colors[i++ % colors.Length];
            var h = 0.28f + (i % 3) * 0.06f;
            p.Bevel(new Vector3(x, h * 0.5f, z), new Vector3(0.6f, h, 0.48f), 0.04f, c);
            p.Box(new Vector3(x, h + 0.02f, z), new Vector3(0.18f, 0.04f, 0.04f), Palette.Trim);
            // Even counts fall on the second bag of each row, which gets a smaller one on top. Its
            // colour is three places on from the bag beneath, so the two never match.
            if (i % 2 == 0) p.Bevel(new Vector3(x + 0.05f, h + 0.16f, z), new Vector3(0.45f, 0.28f, 0.38f), 0.04f, colors[(i + 2) % colors.Length]);
        }
    }
}

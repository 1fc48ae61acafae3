/*
 * Builds a helicopter as one fixed body mesh plus separate nodes for the parts that move or mark a
 * place. Create makes the root, hands Build to the body, then hangs the main and tail rotors on
 * nodes placed at their hubs, so each can spin about its own origin. The camera mount is an empty
 * node behind and above the tail. Nothing here turns the rotors; other code finds them by their
 * part names.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>
/// Light utility helicopter, 12 m over the rotor, on skids. Parts: Body, MainRotor (spins about Y, 10.4 m across),
/// TailRotor (spins about X), CameraMount.
/// </summary>
public static class HelicopterModel
{
    public const float RotorRadius = 5.2f;
    /// <summary>
    /// Build draws the mast with its own numbers, from y 2.6 to 3.1 at z 0.1, so moving the hub
    /// means moving the mast too.
    /// </summary>
    public static readonly Vector3 RotorHub = new(0, 3.05f, 0.1f);
    public static readonly Color BodyColor = Color.Hex(0xE8412F);

    public static GameObject Create(Scene scene, string name = "Helicopter")
    {
        var root = ModelKit.Root(scene, name);
        ModelKit.Body(root, "heli", Build, 0.6f);
        var main = ModelKit.Child(root, PartNames.MainRotor, RotorHub);
        ModelKit.Dress(main, "heli.main", m => BuildRotor(m.Paint, 4, RotorRadius, 0.3f));
        // Set 0.32 to the side so the blades clear the tail boom, at the height of the boom's last
        // section, 2.25.
        var tail = ModelKit.Child(root, PartNames.TailRotor, new Vector3(0.32f, 2.25f, -6.45f));
        ModelKit.Dress(tail, "heli.tail", m => BuildTailRotor(m.Paint));
        ModelKit.Child(root, PartNames.CameraMount, new Vector3(0, 5f, -14f));
        return root;
    }

    private static void Build(ModelMeshes m)
    {
        var p = m.Paint;
        var c = BodyColor;
        // Cabin pod with a big glass nose, boom and fin.
        p.Add(Primitives.Loft(new[]
        {
            new LoftSection(2.1f, 0.3f, 0.3f, 1.45f), new LoftSection(1.6f, 0.8f, 0.75f, 1.55f),
            new LoftSection(0.4f, 0.92f, 0.9f, 1.65f), new LoftSection(-1.1f, 0.85f, 0.85f, 1.7f),
            new LoftSection(-2.0f, 0.45f, 0.5f, 1.85f), new LoftSection(-2.4f, 0.2f, 0.22f, 2.0f),
        }, 18), Vector3.Zero, c);
        // The glass nose starts at 2.15, just ahead of the painted pod's 2.1, so it shows outside
        // the paint at the front.
        m.Glass.Add(Primitives.Loft(new[]
        {
            new LoftSection(2.15f, 0.25f, 0.28f, 1.55f), new LoftSection(1.7f, 0.78f, 0.72f, 1.68f),
            new LoftSection(0.9f, 0.86f, 0.72f, 1.85f), new LoftSection(0.5f, 0.6f, 0.3f, 2.2f),
        }, 18), Vector3.Zero, Palette.Glass);
        foreach (var s in new[] { -1f, 1f })
            m.Glass.Box(new Vector3(s * 0.9f, 1.85f, -0.3f), new Vector3(0.04f, 0.55f, 0.9f), Palette.Glass);
        p.Box(new Vector3(0, 1.2f, 0), new Vector3(1.84f, 0.12f, 2.4f), Palette.ServiceWhite);
        // The boom starts at z -1.8 while the pod runs back to -2.4; the overlap hides the joint.
        p.Add(Primitives.Loft(new[]
        {
            LoftSection.Round(-1.8f, 0.34f, 2.0f), LoftSection.Round(-4.5f, 0.2f, 2.2f), LoftSection.Round(-6.6f, 0.14f, 2.25f),
        }, 10), Vector3.Zero, c);
        AircraftKit.Panel(p, new Vector3(0, 2.3f, -5.6f), 0.9f, 0.1f, new Vector3(0, 3.3f, -6.5f), 0.5f, 0.06f, Vector3.UnitX, c);
        AircraftKit.Panel(p, new Vector3(0, 2.1f, -5.9f), 0.7f, 0.08f, new Vector3(0, 1.5f, -6.2f), 0.4f, 0.06f, Vector3.UnitX, c);
        AircraftKit.Pair(p, new Vector3(0.1f, 2.2f, -4.6f), 0.5f, 0.06f, new Vector3(0.85f, 2.2f, -4.7f), 0.35f, 0.05f, Palette.ServiceWhite);
        // Engine cowling and rotor mast.
        p.Bevel(new Vector3(0, 2.55f, -0.5f), new Vector3(0.9f, 0.5f, 1.9f), 0.2f, Palette.ServiceWhite);
        p.CylY(new Vector3(0, 2.85f, 0.1f), 0.12f, 0.5f, Palette.Metal, 8);
        p.Box(new Vector3(0, 2.6f, -1.5f), new Vector3(0.5f, 0.3f, 0.3f), Palette.Trim);
        // Skids on cross tubes.
        foreach (var s in new[] { -1f, 1f })
        {
            // Runner centre height equals its radius, 0.06, so the skids rest exactly on y = 0.
            p.Rod(new Vector3(s * 1.1f, 0.06f, -1.6f), new Vector3(s * 1.1f, 0.06f, 1.5f), 0.06f, Palette.Metal);
            p.Rod(new Vector3(s * 1.1f, 0.06f, 1.5f), new Vector3(s * 1.1f, 0.25f, 1.9f), 0.06f, Palette.Metal);
            foreach (var z in new[] { -0.9f, 0.8f })
                p.Rod(new Vector3(s * 1.1f, 0.06f, z), new Vector3(s * 0.55f, 1.05f, z), 0.05f, Palette.Metal);
            // The side lamps differ in colour, so the two flanks can be told apart.
            m.Lamps.Box(new Vector3(s * 0.93f, 1.3f, 0.2f), new Vector3(0.04f, 0.08f, 0.12f), s < 0 ? Palette.Taillight : Color.Hex(0x38E05A));
        }
        m.Lamps.Box(new Vector3(0, 3.33f, -6.5f), new Vector3(0.06f, 0.06f, 0.1f), Palette.Taillight);
    }

    /// <summary>
    /// Blades are built along +Z and then yawed into place, with chord as their width. A blade is
    /// radius - 0.2 long and centred at radius / 2 + 0.1, so for 5.2 it runs from 0.2, inside the
    /// 0.28 hub, to exactly 5.2 at the tip.
    /// </summary>
    private static void BuildRotor(MeshBuilder p, int blades, float radius, float chord)
    {
        p.CylY(Vector3.Zero, 0.28f, 0.22f, Palette.Trim, 10);
        p.Add(Primitives.Cone(0.2f, 0.25f, 8), new Vector3(0, 0.22f, 0), Palette.Metal);
        for (var i = 0; i < blades; i++)
        {
            // Four blades give yaws of 0, 90, 180 and 270. The same rotation must go to both the
            // offset and the orientation, or the blades would sit in the right place but point the
            // wrong way.
            var rot = MathUtil.FromEuler(0, i * 360f / blades, 0);
            p.Add(Primitives.BeveledBox(new Vector3(chord, 0.05f, radius - 0.2f), 0.02f), Vector3.Transform(new Vector3(0, 0.02f, radius * 0.5f + 0.1f), rot), rot, Vector3.One, Palette.Propeller);
            // The white tip band is slightly wider and thicker than the blade, so it covers the
            // paint instead of sharing its surfaces.
            p.Add(Primitives.Box(chord + 0.005f, 0.055f, 0.3f), Vector3.Transform(new Vector3(0, 0.02f, radius - 0.3f), rot), rot, Vector3.One, Palette.ServiceWhite);
        }
    }

    private static void BuildTailRotor(MeshBuilder p)
    {
        p.CylX(Vector3.Zero, 0.1f, 0.16f, Palette.Trim, 8);
        foreach (var a in new[] { 0f, 180f })
        {
            // Turning about X leaves the 0.05 sideways offset alone, so both blades stay in one
            // plane, reaching about 0.8 from the hub.
            var rot = MathUtil.FromEuler(a, 0, 0);
            p.Add(Primitives.Box(0.04f, 0.75f, 0.16f), Vector3.Transform(new Vector3(0.05f, 0.42f, 0), rot), rot, Vector3.One, Palette.Propeller);
            p.Add(Primitives.Box(0.045f, 0.12f, 0.165f), Vector3.Transform(new Vector3(0.05f, 0.74f, 0), rot), rot, Vector3.One, Palette.ServiceWhite);
        }
    }
}

/*
 * Assembles a business jet as a scene object: Create makes the root, has Build fill the fixed
 * body, then hangs the door and the gear legs on the root as separate children. Build places its
 * shapes in the root's space, with heights measured from the ground. The door and gear meshes are
 * drawn around their own pivots instead, so turning such a child swings the part about its hinge.
 * The hull's centre height and radius are shared constants that place both the body shapes and the
 * door.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>
/// Business jet, 16 m long, 15 m span, engines at the tail and a T-tail. Parts: Body, NoseGear, MainGear_L/R,
/// DoorFront (left side, hinged at its bottom edge so it folds down as an airstair).
/// </summary>
public static class PrivateJetModel
{
    /// <summary>
    /// Height of the hull's centre line above the ground. The gear pivots use a literal 1.05
    /// instead, so a change here moves hull, wing and door but leaves the legs where they are.
    /// </summary>
    private const float Cy = 1.75f;
    public static readonly WingPlan Wing = new(new Vector3(0.7f, Cy - 0.6f, 1.6f), 3.0f, new Vector3(7.4f, Cy - 0.15f, -1.4f), 1.0f, 0.32f);
    private const float R = 0.95f;

    public static GameObject Create(Scene scene, string name = "PrivateJet")
    {
        var root = ModelKit.Root(scene, name);
        ModelKit.Body(root, "jet", Build, 0.6f);
        // The pivot is the door's bottom edge, at y 1.2. The panel is 1.4 tall and centred 0.7
        // above it, so it spans 0 to 1.4 in local space.
        var door = ModelKit.Child(root, PartNames.DoorFront, new Vector3(-R + 0.05f, Cy - 0.55f, 4.6f));
        ModelKit.Dress(door, "jet.door", m =>
        {
            m.Paint.Box(new Vector3(-0.05f, 0.7f, 0), new Vector3(0.06f, 1.4f, 0.75f), Palette.Fuselage);
            m.Paint.Box(new Vector3(-0.085f, 0.7f, 0), new Vector3(0.02f, 1.44f, 0.02f), Palette.Trim);
        });
        // Pivot height equals leg length plus wheel radius, 0.82 + 0.23 = 1.05, which brings the
        // tyre down to the ground. The main legs keep the same sum with 0.72 + 0.33.
        var nose = ModelKit.Child(root, PartNames.NoseGear, new Vector3(0, 1.05f, 5.6f));
        ModelKit.Dress(nose, "jet.nosegear", m => AircraftKit.GearLeg(m.Paint, 0.82f, 0.23f, 0.14f, 2));
        foreach (var (part, x) in new[] { (PartNames.MainGearLeft, -1.5f), (PartNames.MainGearRight, 1.5f) })
        {
            var main = ModelKit.Child(root, part, new Vector3(x, 1.05f, -1.0f));
            ModelKit.Dress(main, "jet.maingear", m => AircraftKit.GearLeg(m.Paint, 0.72f, 0.33f, 0.2f, 1));
        }
        return root;
    }

    private static void Build(ModelMeshes m)
    {
        var p = m.Paint;
        p.Add(Primitives.Loft(new[]
        {
            new LoftSection(8.0f, 0.06f, 0.06f, Cy - 0.2f), new LoftSection(7.5f, 0.5f, 0.45f, Cy - 0.12f),
            new LoftSection(6.3f, 0.88f, 0.88f, Cy), new LoftSection(5.3f, R, R, Cy),
            new LoftSection(-3.0f, R, R, Cy), new LoftSection(-6.0f, 0.6f, 0.62f, Cy + 0.3f),
            new LoftSection(-7.9f, 0.15f, 0.18f, Cy + 0.6f),
        }, 20), Vector3.Zero, Palette.Fuselage);
        p.Add(Primitives.Loft(new[]
        {
            new LoftSection(7.0f, 0.72f, 0.08f, Cy - 0.2f), new LoftSection(5.3f, R + 0.01f, 0.09f, Cy - 0.2f),
            new LoftSection(-4.2f, R - 0.05f, 0.09f, Cy - 0.05f), new LoftSection(-7.0f, 0.4f, 0.06f, Cy + 0.45f),
        }, 20), Vector3.Zero, Color.Hex(0xB8923A));
        foreach (var s in new[] { -1f, 1f })
        {
            m.Glass.Box(new Vector3(s * 0.35f, Cy + 0.42f, 6.85f), new Vector3(0.45f, 0.22f, 0.04f), new Vector3(-40, s * 30, 0), Palette.Glass);
            for (var z = -2.2f; z <= 3.2f; z += 0.9f)
                m.Glass.Add(Primitives.Cylinder(0.17f, 0.08f, 12), new Vector3(s * (R - 0.02f), Cy + 0.15f, z), new Vector3(0, 0, 90), Palette.Glass);
            m.Lamps.Box(new Vector3(s * 7.45f, Cy - 0.12f, -1.6f), new Vector3(0.06f, 0.08f, 0.14f), s < 0 ? Palette.Taillight : Color.Hex(0x38E05A));
            // Tail engines on short pylons.
            var e = new Vector3(s * 1.75f, Cy + 0.55f, -4.6f);
            p.Add(Primitives.Loft(new[] { LoftSection.Round(1.2f, 0.48f), LoftSection.Round(0.9f, 0.55f), LoftSection.Round(-0.9f, 0.5f), LoftSection.Round(-1.4f, 0.32f) }, 16), e, Palette.Fuselage);
            p.Add(Primitives.Cylinder(0.42f, 0.05f, 16), e + new Vector3(0, 0, 1.19f), new Vector3(90, 0, 0), Palette.Trim);
            p.Add(Primitives.Cone(0.16f, 0.3f, 10), e + new Vector3(0, 0, 1.25f), new Vector3(90, 0, 0), Palette.Metal);
            // The pylon runs from x 0.7, inside the hull, to x 1.3, just inside the nacelle wall
            // at 1.75 - 0.55 = 1.2, so no gap shows. Subtracting a z of -0.5 moves its outer end
            // forward, to -4.1.
            AircraftKit.Panel(p, new Vector3(s * 0.7f, Cy + 0.45f, -4.0f), 1.3f, 0.2f, e - new Vector3(s * 0.45f, 0, -0.5f), 1.1f, 0.18f, Vector3.UnitY, Palette.Fuselage);
        }
        AircraftKit.Pair(p, Wing.RootFront, Wing.RootChord, Wing.Thickness, Wing.TipFront, Wing.TipChord, 0.12f, Palette.Fuselage);
        foreach (var s in new[] { -1f, 1f })
            AircraftKit.Panel(p, new Vector3(s * 7.38f, Cy - 0.15f, -1.3f), 0.9f, 0.1f, new Vector3(s * 7.5f, Cy + 0.75f, -2.1f), 0.5f, 0.06f, Vector3.UnitX, Palette.Fuselage);
        p.Bevel(new Vector3(0, Cy - 0.7f, 0.3f), new Vector3(1.6f, 0.5f, 3.6f), 0.2f, Palette.Fuselage);
        // T-tail.
        AircraftKit.Panel(p, new Vector3(0, Cy + 0.5f, -5.2f), 2.6f, 0.24f, new Vector3(0, Cy + 3.1f, -7.6f), 1.3f, 0.14f, Vector3.UnitX, Palette.Fuselage);
        AircraftKit.Pair(p, new Vector3(0.05f, Cy + 3.05f, -7.1f), 1.4f, 0.14f, new Vector3(2.7f, Cy + 3.15f, -8.1f), 0.7f, 0.08f, Palette.Fuselage);
        // Colour band around the fin. It must stay thicker than the fin to be seen: 0.26 at its
        // foot, where the fin has thinned to about 0.20.
        AircraftKit.Panel(p, new Vector3(0, Cy + 1.6f, -6.3f), 1.7f, 0.26f, new Vector3(0, Cy + 2.4f, -7.0f), 1.5f, 0.2f, Vector3.UnitX, Color.Hex(0xB8923A));
        m.Lamps.Box(new Vector3(0, Cy - R - 0.01f, 0.5f), new Vector3(0.12f, 0.05f, 0.2f), Palette.Taillight);
    }
}

/*
 * Assembles a light trainer whose controls can move: Create has Build fill the fixed airframe,
 * then adds propeller, control surfaces and gear as children of the root. Surface and Gear wrap
 * the repeated steps of making a child at a pivot and drawing its mesh around that point. Build
 * draws in the root's space and holds the fixed wing, tailplane and fin, whose rear edges the
 * hinge positions have to match. Nothing computes those hinges from the airframe, so reshaping a
 * fixed surface means moving its hinge by hand.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>
/// Two-seat high-wing trainer, 8 m long with an 11 m span, fixed tricycle gear. White with blue and orange stripes.
/// Parts: Body, Propeller (spins about its local Z), Elevator, Rudder, Aileron_L/R (hinged at their front edges),
/// NoseGear, MainGear_L/R, CameraMount.
/// </summary>
public static class TrainingPlaneModel
{
    /// <summary>
    /// Twice the tip's x of 5.5 in Wing; keep the two in step.
    /// </summary>
    public const float WingSpan = 11f;
    public static readonly WingPlan Wing = new(new Vector3(0.45f, 2.33f, 1.15f), 1.5f, new Vector3(5.5f, 2.5f, 1.05f), 1.3f, 0.18f);

    public static GameObject Create(Scene scene, string name = "TrainingPlane")
    {
        var root = ModelKit.Root(scene, name);
        ModelKit.Body(root, "trainer", Build, 0.5f);
        var prop = ModelKit.Child(root, PartNames.Propeller, new Vector3(0, 1.32f, 3.72f));
        ModelKit.Dress(prop, "trainer.prop", m => BuildPropeller(m.Paint));
        // The hinge lies along the rear edge of the fixed tailplane, which ends at z -3.75 at the
        // root and -3.70 at the tip. Both halves are one child, so they tilt together.
        Surface(root, PartNames.Elevator, new Vector3(0, 1.78f, -3.72f), "trainer.elevator", b =>
            AircraftKit.Pair(b, new Vector3(0.2f, 0, 0), 0.45f, 0.06f, new Vector3(1.8f, 0, -0.05f), 0.35f, 0.04f, Palette.Fuselage));
        Surface(root, PartNames.Rudder, new Vector3(0, 1.9f, -4.05f), "trainer.rudder", b =>
            AircraftKit.Panel(b, Vector3.Zero, 0.45f, 0.06f, new Vector3(0, 1.35f, -0.15f), 0.35f, 0.04f, Vector3.UnitX, Palette.AirlineBlue));
        // Ailerons hang on the wing's trailing edge over its outer third.
        Surface(root, PartNames.AileronLeft, new Vector3(-3.4f, 2.43f, -0.33f), "trainer.aileron.l", b =>
            AircraftKit.Panel(b, Vector3.Zero, 0.32f, 0.05f, new Vector3(-1.9f, 0.06f, 0.02f), 0.3f, 0.04f, Vector3.UnitY, Palette.ServiceOrange));
        // Mirrors the left aileron in x only. The hinge height follows the wing's slope: at x 3.4
        // the wing has risen from 2.33 to about 2.43.
        Surface(root, PartNames.AileronRight, new Vector3(3.4f, 2.43f, -0.33f), "trainer.aileron.r", b =>
            AircraftKit.Panel(b, Vector3.Zero, 0.32f, 0.05f, new Vector3(1.9f, 0.06f, 0.02f), 0.3f, 0.04f, Vector3.UnitY, Palette.ServiceOrange));
        Gear(root, PartNames.NoseGear, new Vector3(0, 0.85f, 2.6f), 0.57f, 0.26f);
        // Leg length plus wheel radius equals the pivot height, 0.32 + 0.3 = 0.62, so the tyre
        // reaches the ground. Change the three numbers together.
        Gear(root, PartNames.MainGearLeft, new Vector3(-1.15f, 0.62f, 0.15f), 0.32f, 0.3f);
        Gear(root, PartNames.MainGearRight, new Vector3(1.15f, 0.62f, 0.15f), 0.32f, 0.3f);
        // An empty marker above and behind the tail, which ends near z -4.1.
        ModelKit.Child(root, PartNames.CameraMount, new Vector3(0, 3.5f, -9f));
        return root;
    }

    /// <summary>
    /// The hinge becomes the child's origin, so the build callback must draw from zero at the front
    /// edge and backwards for a rotation to look right.
    /// </summary>
    private static void Surface(GameObject root, string name, Vector3 hinge, string key, Action<MeshBuilder> build)
    {
        var go = ModelKit.Child(root, name, hinge);
        ModelKit.Dress(go, key, m => build(m.Paint), 0.5f);
    }

    private static void Gear(GameObject root, string name, Vector3 top, float length, float wheelRadius)
    {
        var go = ModelKit.Child(root, name, top);
        // The two main legs pass equal sizes and share a key, while the nose leg's length of 0.57
        // gives it another.
        ModelKit.Dress(go, $"trainer.gear:{length}", m =>
        {
            AircraftKit.GearLeg(m.Paint, length, wheelRadius, 0.16f, 1);
            // Fairing over the wheel. It ends above the tyre's lowest point: on a main leg it
            // reaches 0.49 below the pivot and the tyre 0.62.
            m.Paint.Ellipsoid(new Vector3(0, -length + 0.05f, -0.02f), new Vector3(0.14f, 0.22f, 0.4f), Palette.Fuselage, 10, 6);
        });
    }

    private static void Build(ModelMeshes m)
    {
        var p = m.Paint;
        p.Add(Primitives.Loft(new[]
        {
            new LoftSection(3.62f, 0.32f, 0.32f, 1.32f), new LoftSection(3.3f, 0.5f, 0.5f, 1.35f),
            new LoftSection(2.4f, 0.58f, 0.62f, 1.42f), new LoftSection(1.2f, 0.62f, 0.78f, 1.55f),
            new LoftSection(-0.4f, 0.56f, 0.72f, 1.58f), new LoftSection(-2.0f, 0.34f, 0.46f, 1.7f),
            new LoftSection(-3.9f, 0.1f, 0.16f, 1.85f), new LoftSection(-4.1f, 0.04f, 0.05f, 1.86f),
        }, 16), Vector3.Zero, Palette.Fuselage);
        // Stripes along the side and a dark cowl front.
        p.Add(Primitives.Loft(new[]
        {
            new LoftSection(2.2f, 0.6f, 0.2f, 1.25f), new LoftSection(-0.4f, 0.57f, 0.2f, 1.25f), new LoftSection(-3.0f, 0.22f, 0.1f, 1.55f),
        }, 16), Vector3.Zero, Palette.AirlineBlue);
        // The stripe is a flat loft slightly wider than the hull, 0.61 against about 0.59 at z
        // 2.0, so only its edges show along the sides. Widening the hull would swallow it.
        p.Add(Primitives.Loft(new[] { new LoftSection(2.0f, 0.61f, 0.1f, 1.5f), new LoftSection(-0.2f, 0.58f, 0.1f, 1.5f) }, 16), Vector3.Zero, Palette.ServiceOrange);
        // Cabin glazing: windscreen and side windows under the wing.
        m.Glass.Add(Primitives.TaperedBox(new Vector2(1.12f, 1.2f), new Vector2(1.0f, 0.6f), 0.55f, -0.3f), new Vector3(0, 2.02f, 1.2f), Palette.Glass);
        foreach (var s in new[] { -1f, 1f })
            m.Glass.Box(new Vector3(s * 0.58f, 1.92f, 0.2f), new Vector3(0.06f, 0.5f, 1.3f), Palette.Glass);
        // High wing on short struts; tailplane and fin carry the fixed parts of the controls.
        AircraftKit.Pair(p, Wing.RootFront, Wing.RootChord, Wing.Thickness, Wing.TipFront, Wing.TipChord, 0.12f, Palette.Fuselage);
        foreach (var s in new[] { -1f, 1f })
        {
            p.Beam(new Vector3(s * 0.55f, 1.05f, 0.35f), new Vector3(s * 2.8f, 2.3f, 0.5f), 0.07f, Palette.Metal);
            p.Box(new Vector3(s * 5.48f, 2.5f, 0.4f), new Vector3(0.06f, 0.16f, 1.3f), Palette.ServiceOrange);
            // The lamp colour depends on the side, as with aircraft navigation lights: negative x,
            // the left wing, takes the taillight colour.
            m.Lamps.Box(new Vector3(s * 5.52f, 2.5f, 0.9f), new Vector3(0.06f, 0.1f, 0.14f), s < 0 ? Palette.Taillight : Color.Hex(0x38E05A));
        }
        // Only the right half is given; Pair adds the left one, as it does for the wing.
        AircraftKit.Pair(p, new Vector3(0.1f, 1.78f, -3.2f), 0.55f, 0.08f, new Vector3(1.8f, 1.78f, -3.35f), 0.35f, 0.06f, Palette.Fuselage);
        AircraftKit.Panel(p, new Vector3(0, 1.85f, -2.9f), 1.2f, 0.1f, new Vector3(0, 3.25f, -3.75f), 0.4f, 0.06f, Vector3.UnitX, Palette.AirlineBlue);
        m.Lamps.Box(new Vector3(0, 3.26f, -4.1f), new Vector3(0.05f, 0.06f, 0.08f), Palette.Headlight);
        p.Box(new Vector3(0, 2.12f, 0.2f), new Vector3(0.06f, 0.4f, 0.06f), Palette.Trim);
    }

    private static void BuildPropeller(MeshBuilder p)
    {
        p.Add(Primitives.Cone(0.2f, 0.42f, 12), new Vector3(0, 0, 0.1f), new Vector3(90, 0, 0), Palette.ServiceOrange);
        foreach (var a in new[] { 0f, 180f })
        {
            // The second blade is the first turned half way round the shaft, so its centre goes
            // from (0, 0.5, 0) to (0, -0.5, 0). In the product used for the blades the right-hand
            // rotation applies first: each blade is pitched 15 degrees about its own length, then
            // turned into place. Swapping the factors would pitch about the fixed Y axis after the
            // turn.
            var rot = MathUtil.FromEuler(0, 0, a);
            p.Add(Primitives.BeveledBox(new Vector3(0.16f, 0.9f, 0.04f), 0.015f), Vector3.Transform(new Vector3(0, 0.5f, 0), rot), rot * MathUtil.FromEuler(0, 15, 0), Vector3.One, Palette.Propeller);
            // The tip band is 0.005 larger than the blade in width and thickness, so its colour
            // covers the blade instead of flickering with it.
            p.Add(Primitives.Box(0.165f, 0.12f, 0.045f), Vector3.Transform(new Vector3(0, 0.9f, 0), rot), rot * MathUtil.FromEuler(0, 15, 0), Vector3.One, Palette.ServiceYellow);
        }
    }
}

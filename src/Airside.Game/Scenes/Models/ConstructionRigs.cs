using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>
/// The four construction rigs, each a tracked or wheeled base with jointed parts that a rig controller turns.
/// Every joint turns about one local axis from a pose built at zero: slewing bodies about Z (their mount is
/// tipped so Z is up), booms and sticks about X (positive folds forward and down), swing arms about Y.
/// Origins at the ground centre, facing +Z.
/// </summary>
public static partial class ConstructionRigs
{
    public const string MainBody = "MainBody";
    public const string Hand = "Hand";
    public const string Tool = "Tool";
    public const string Scoop = "Scoop";
    public const string Basket = "Basket";
    public const string Blade = "CutterBlade";
    public const string Drill = "Drill";
    public const string DrillBit = "DrillBit";

    /// <summary>Slewing bodies are built at the low stop of their range, facing ahead.</summary>
    public const float SlewRest = 2f;

    private static readonly Color Body = Palette.ServiceYellow;
    private static readonly Color Dark = Palette.Hazard;
    private static readonly Color Metal = Palette.Steel;

    /// <summary>Demolition rig: slewing body, long boom (Hand) and a stick (Tool) ending in shear jaws.</summary>
    public static GameObject CreateCutter(Scene scene, string name = "CutterRig")
    {
        var root = ModelKit.Root(scene, name);
        Tracks(root, "rig.tracks", 3f, 4.2f);
        var (_, turret) = Slewing(root, new Vector3(0, 1.05f, 0), SlewRest);
        Cab(turret, "rig.cutter.cab");
        // At zero the boom leans back past upright; turning it 50 to 90 degrees lowers it to working height.
        var boomDir = Dir(105f);
        var hand = ModelKit.Child(turret, Hand, new Vector3(0.55f, 1.1f, 1.1f), new Vector3(70, 0, 0));
        ModelKit.Dress(hand, "rig.cutter.boom", m => Boom(m.Paint, boomDir * 5.5f, 0.42f));
        var stickDir = Dir(85f);
        var tool = ModelKit.Child(hand, Tool, boomDir * 5.5f, new Vector3(75, 0, 0));
        ModelKit.Dress(tool, "rig.cutter.stick", m => Boom(m.Paint, stickDir * 3.2f, 0.34f));
        var blade = ModelKit.Child(tool, Blade, stickDir * 3.4f);
        ModelKit.Dress(blade, "rig.cutter.jaws", m =>
        {
            m.Paint.Beam(Vector3.Zero, stickDir * 1.1f + new Vector3(0.35f, 0, 0), 0.22f, Dark);
            m.Paint.Beam(Vector3.Zero, stickDir * 1.1f - new Vector3(0.35f, 0, 0), 0.22f, Dark);
            m.Paint.CylX(Vector3.Zero, 0.26f, 0.7f, Metal, 10);
        });
        return root;
    }

    /// <summary>
    /// Breaker rig: slewing body with a two-part swing arm (Hand, then Tool, both about Y) carrying a
    /// hydraulic hammer whose bit (under Drill) strikes while the drill's "isTrue" is set.
    /// </summary>
    public static GameObject CreateHammer(Scene scene, string name = "HammerRig")
    {
        var root = ModelKit.Root(scene, name);
        Tracks(root, "rig.tracks", 3f, 4.2f);
        var (_, turret) = Slewing(root, new Vector3(0, 1.05f, 0), SlewRest);
        Cab(turret, "rig.hammer.cab");
        ModelKit.Dress(ModelKit.Child(turret, "Mast", new Vector3(0.6f, 1.2f, 1.1f)), "rig.hammer.mast", m =>
            m.Paint.Bevel(new Vector3(0, 1.4f, 0), new Vector3(0.5f, 2.8f, 0.5f), 0.06f, Body));
        var hand = ModelKit.Child(turret, Hand, new Vector3(0.6f, 3.6f, 1.1f), new Vector3(0, 5, 0));
        ModelKit.Dress(hand, "rig.hammer.jib", m =>
        {
            m.Paint.Bevel(new Vector3(0, 0, 2.2f), new Vector3(0.45f, 0.5f, 4.4f), 0.05f, Body);
            m.Paint.CylY(Vector3.Zero, 0.35f, 0.7f, Metal, 12);
        });
        var tool = ModelKit.Child(hand, Tool, new Vector3(0, -0.1f, 4.4f), new Vector3(0, 2, 0));
        ModelKit.Dress(tool, "rig.hammer.arm", m =>
        {
            m.Paint.Bevel(new Vector3(0, 0, 1.4f), new Vector3(0.38f, 0.42f, 2.8f), 0.05f, Body);
            m.Paint.CylY(Vector3.Zero, 0.3f, 0.6f, Metal, 12);
            m.Paint.Bevel(new Vector3(0, -0.9f, 2.8f), new Vector3(0.55f, 1.6f, 0.55f), 0.08f, Dark);
        });
        var drill = ModelKit.Child(tool, Drill, new Vector3(0, -1.7f, 2.8f));
        var bit = ModelKit.Child(drill, DrillBit, Vector3.Zero);
        ModelKit.Dress(bit, "rig.hammer.bit", m =>
        {
            m.Paint.CylY(new Vector3(0, -0.5f, 0), 0.11f, 1f, Metal, 8);
            m.Paint.Add(Primitives.Cone(0.11f, 0.3f, 8), new Vector3(0, -1.15f, 0), new Vector3(180, 0, 0), Metal);
        });
        return root;
    }

    /// <summary>The slewing body: a mount tipped so the body's Z is world up, and an upright frame to build on.</summary>
    internal static (GameObject Body, GameObject Upright) Slewing(GameObject root, Vector3 at, float angle)
    {
        var mount = ModelKit.Child(root, MainBody + "Mount", at, new Vector3(-90, 0, 0));
        var body = ModelKit.Child(mount, MainBody, Vector3.Zero, new Vector3(0, 0, angle));
        var upright = ModelKit.Child(body, "Upright", Vector3.Zero, new Vector3(90, 0, 0));
        return (body, upright);
    }

    /// <summary>Forward tipped up by <paramref name="elevation"/> degrees, in a joint's frame.</summary>
    internal static Vector3 Dir(float elevation) => VectorCalls.Rotate(Vector3.UnitZ, MathUtil.FromEuler(-elevation, 0, 0));

    internal static void Boom(MeshBuilder b, Vector3 to, float thickness)
    {
        b.Beam(Vector3.Zero, to, thickness, Body);
        b.CylX(Vector3.Zero, thickness * 0.7f, thickness * 1.6f, Metal, 10);
        b.CylX(to, thickness * 0.6f, thickness * 1.5f, Metal, 10);
    }

    internal static void Tracks(GameObject root, string key, float width, float length)
    {
        ModelKit.Dress(ModelKit.Child(root, "Undercarriage", Vector3.Zero), $"{key}:{width}:{length}", m =>
        {
            foreach (var s in new[] { -1f, 1f })
            {
                m.Paint.Bevel(new Vector3(s * (width * 0.5f - 0.35f), 0.42f, 0), new Vector3(0.7f, 0.84f, length), 0.3f, Dark);
                m.Paint.Box(new Vector3(s * (width * 0.5f - 0.35f), 0.45f, 0), new Vector3(0.74f, 0.3f, length - 0.9f), Metal);
            }
            m.Paint.Box(new Vector3(0, 0.7f, 0), new Vector3(width - 1.2f, 0.4f, length * 0.6f), Dark);
            m.Paint.CylY(new Vector3(0, 0.98f, 0), 0.9f, 0.16f, Metal, 16);
        });
    }

    internal static void Cab(GameObject turret, string key)
    {
        ModelKit.Dress(ModelKit.Child(turret, "House", Vector3.Zero), key, m =>
        {
            m.Paint.Bevel(new Vector3(0, 0.5f, -0.3f), new Vector3(2.6f, 0.9f, 3f), 0.12f, Body);
            m.Paint.Bevel(new Vector3(0, 0.55f, -1.75f), new Vector3(2.5f, 0.8f, 0.6f), 0.1f, Dark);
            m.Paint.Bevel(new Vector3(-0.6f, 1.55f, 0.4f), new Vector3(1f, 1.3f, 1.2f), 0.08f, Body);
            m.Glass.Box(new Vector3(-0.6f, 1.65f, 1.01f), new Vector3(0.86f, 0.9f, 0.02f), Palette.Glass);
            m.Glass.Box(new Vector3(-1.11f, 1.65f, 0.4f), new Vector3(0.02f, 0.9f, 1f), Palette.Glass);
            m.Lamps.CylY(new Vector3(-0.6f, 2.28f, 0.2f), 0.09f, 0.14f, Palette.ServiceOrange, 8);
        });
    }
}

using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>
/// Twin-engine narrow-body airliner, 38 m long, 34 m span, fuselage centre 3.7 m up.
/// Parts: Body, NoseGear (the push-back tow point; its leg can steer about Y), MainGear_L/R, DoorFront and DoorRear
/// (left side, hinged at their front edge, sill 3.4 m up), CargoDoor (right side), FuelPoint (under the right wing).
/// </summary>
public static class AirlinerModel
{
    public const float Length = 38f;
    public const float WingSpan = 34f;
    public const float FuselageRadius = 1.95f;
    public const float CentreHeight = 3.7f;
    public const float DoorSillHeight = 3.4f;

    /// <summary>Outside points at the passenger door sills, in the plane's own space (left side).</summary>
    public static readonly Vector3 FrontDoorSill = new(-FuselageRadius - 0.05f, DoorSillHeight, 13.6f);
    public static readonly Vector3 RearDoorSill = new(-FuselageRadius - 0.05f, DoorSillHeight, -13.4f);
    public static readonly WingPlan Wing = new(new Vector3(1.6f, CentreHeight - 1.35f, 3.8f), 6.4f, new Vector3(17f, CentreHeight - 0.35f, -4.6f), 1.6f, 0.6f);

    public static GameObject Create(Scene scene, string name = "Airliner")
    {
        var root = ModelKit.Root(scene, name);
        ModelKit.Body(root, "airliner", AirlinerBody.Build, 0.55f);
        Door(root, PartNames.DoorFront, FrontDoorSill + new Vector3(0, 0, 0.45f));
        Door(root, PartNames.DoorRear, RearDoorSill + new Vector3(0, 0, 0.45f));
        var cargo = ModelKit.Child(root, PartNames.CargoDoor, new Vector3(FuselageRadius * 0.8f + 0.02f, 2.6f, 9.5f));
        ModelKit.Dress(cargo, "airliner.cargo", m => m.Paint.Box(new Vector3(0, 0, 0), new Vector3(0.05f, 1.1f, 1.6f), Palette.Metal));
        var nose = ModelKit.Child(root, PartNames.NoseGear, new Vector3(0, 2.2f, 14.6f));
        ModelKit.Dress(nose, "airliner.nosegear", m => AircraftKit.GearLeg(m.Paint, 1.78f, 0.42f, 0.26f, 2));
        foreach (var (part, x) in new[] { (PartNames.MainGearLeft, -2.9f), (PartNames.MainGearRight, 2.9f) })
        {
            var main = ModelKit.Child(root, part, new Vector3(x, 2.3f, -1.2f));
            ModelKit.Dress(main, "airliner.maingear", m =>
            {
                AircraftKit.GearLeg(m.Paint, 1.66f, 0.64f, 0.36f, 2);
                m.Paint.Beam(new Vector3(0, -0.4f, 0), new Vector3(-Math.Sign(x) * 0.9f, 0.2f, 0), 0.1f, Palette.Metal);
            });
        }
        ModelKit.Child(root, PartNames.FuelPoint, new Vector3(7.5f, 2.6f, -2.5f));
        return root;
    }

    private static void Door(GameObject root, string name, Vector3 hinge)
    {
        // Hinge at the front edge: the panel runs back (-Z) from it and follows the fuselage's curve upwards.
        var go = ModelKit.Child(root, name, hinge);
        ModelKit.Dress(go, "airliner.door", m =>
        {
            var origin = new Vector3(hinge.X, hinge.Y, 0);
            const float low = -0.16f, high = 0.92f;
            CurvedPanel(m.Paint, R + 0.025f, low - 0.03f, high + 0.03f, 0.04f, -0.94f, origin, Palette.Trim);
            CurvedPanel(m.Paint, R + 0.04f, low, high, 0f, -0.9f, origin, Palette.Fuselage);
            CurvedPanel(m.Glass, R + 0.05f, 0.55f, 0.68f, -0.32f, -0.58f, origin, Palette.Glass);
            CurvedPanel(m.Paint, R + 0.05f, 0.1f, 0.14f, -0.66f, -0.82f, origin, Palette.Chrome);
        });
    }

    private const float R = FuselageRadius;

    /// <summary>A strip of the left side of the fuselage's cylinder between two angles (radians up from level).</summary>
    private static void CurvedPanel(MeshBuilder b, float radius, float from, float to, float zFront, float zBack, Vector3 origin, Color color)
    {
        const int rows = 6;
        var start = b.VertexCount;
        for (var i = 0; i <= rows; i++)
        {
            var a = from + (to - from) * i / rows;
            var (s, c) = MathF.SinCos(a);
            var n = new Vector3(-c, s, 0);
            var at = new Vector3(-c * radius, CentreHeight + s * radius, 0) - origin;
            b.AddVertex(at + new Vector3(0, 0, zFront), n, new Vector2(0, (float)i / rows), color);
            b.AddVertex(at + new Vector3(0, 0, zBack), n, new Vector2(1, (float)i / rows), color);
        }
        for (var i = 0; i < rows; i++)
        {
            var k = start + i * 2;
            b.AddQuad(k, k + 1, k + 3, k + 2);
        }
    }
}

using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>Wing, tail and gear pieces shared by the aircraft.</summary>
internal static class AircraftKit
{
    /// <summary>
    /// A flat, tapered slab from a root section to a tip section (wings, tailplanes, fins). Each section starts at
    /// its leading edge and runs back (-Z) by its chord; <paramref name="thicknessAxis"/> is the slab's thin direction.
    /// </summary>
    public static void Panel(MeshBuilder b, Vector3 rootFront, float rootChord, float rootThickness,
        Vector3 tipFront, float tipChord, float tipThickness, Vector3 thicknessAxis, Color color)
    {
        var rt = thicknessAxis * rootThickness * 0.5f;
        var tt = thicknessAxis * tipThickness * 0.5f;
        var back = -Vector3.UnitZ;
        // Leading edges are blunt, trailing edges thin: the back corners keep a third of the thickness.
        Vector3[] c =
        {
            rootFront + rt, rootFront - rt, rootFront + back * rootChord + rt * 0.35f, rootFront + back * rootChord - rt * 0.35f,
            tipFront + tt, tipFront - tt, tipFront + back * tipChord + tt * 0.35f, tipFront + back * tipChord - tt * 0.35f,
        };
        var centre = Vector3.Zero;
        foreach (var p in c) centre += p / c.Length;
        HullQuad(b, c[0], c[2], c[6], c[4], centre, color);
        HullQuad(b, c[1], c[3], c[7], c[5], centre, color);
        HullQuad(b, c[0], c[1], c[5], c[4], centre, color);
        HullQuad(b, c[2], c[3], c[7], c[6], centre, color);
        HullQuad(b, c[0], c[1], c[3], c[2], centre, color);
        HullQuad(b, c[4], c[5], c[7], c[6], centre, color);
    }

    /// <summary>A flat quad facing away from <paramref name="inside"/>.</summary>
    public static void HullQuad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 inside, Color color)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0) + Vector3.Cross(p2 - p0, p3 - p0);
        if (n.LengthSquared() < 1e-12f) return;
        n = Vector3.Normalize(n);
        if (Vector3.Dot(n, (p0 + p1 + p2 + p3) * 0.25f - inside) < 0) n = -n;
        b.AddFlatQuad(p0, p1, p2, p3, n, color);
    }

    /// <summary>Both halves of a wing, mirrored across X = 0.</summary>
    public static void Pair(MeshBuilder b, Vector3 rootFront, float rootChord, float rootThickness,
        Vector3 tipFront, float tipChord, float tipThickness, Color color)
    {
        Panel(b, rootFront, rootChord, rootThickness, tipFront, tipChord, tipThickness, Vector3.UnitY, color);
        var m = new Vector3(-1, 1, 1);
        Panel(b, rootFront * m, rootChord, rootThickness, tipFront * m, tipChord, tipThickness, Vector3.UnitY, color);
    }

    /// <summary>A gear leg from the origin (its top) down to an axle with <paramref name="wheels"/> wheels side by side.</summary>
    public static void GearLeg(MeshBuilder b, float length, float wheelRadius, float wheelWidth, int wheels)
    {
        b.CylY(new Vector3(0, -length * 0.5f, 0), 0.07f + wheelRadius * 0.1f, length, Palette.Metal, 8);
        var axleY = -length;
        b.CylX(new Vector3(0, axleY, 0), 0.05f, wheelWidth * wheels + 0.3f, Palette.Steel, 6);
        for (var i = 0; i < wheels; i++)
        {
            var x = wheels == 1 ? 0 : (i - (wheels - 1) * 0.5f) * (wheelWidth + 0.18f);
            b.Add(new MeshBuilder().Wheel(wheelRadius, wheelWidth, Palette.Rim, 0).ToMesh("w"), new Vector3(x, axleY, 0), Color.White);
        }
    }
}

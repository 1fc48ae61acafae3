using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>Fuel storage tank of the depot: a white drum with a domed roof, stair ladder and rail.</summary>
public static class FuelTankModel
{
    public static GameObject Create(Scene scene, float radius = 5f, float height = 7f, string name = "FuelTank")
    {
        var root = ModelKit.Root(scene, name);
        ModelKit.Dress(root, $"fueltank:{radius:F1}:{height:F1}", m => Append(m.Paint, Vector3.Zero, radius, height), 0.45f);
        return root;
    }

    /// <summary>Adds a tank standing at <paramref name="at"/> to a merged mesh.</summary>
    public static void Append(MeshBuilder b, Vector3 at, float radius, float height)
    {
        b.CylY(at + new Vector3(0, 0.15f, 0), radius + 0.3f, 0.3f, Palette.Concrete, 24);
        b.CylY(at + new Vector3(0, height * 0.5f + 0.3f, 0), radius, height, Palette.Tank, 24);
        b.CylY(at + new Vector3(0, height * 0.62f, 0), radius + 0.02f, 0.5f, Palette.ServiceRed, 24);
        b.Add(Primitives.Frustum(radius, radius * 0.25f, radius * 0.22f, 24), at + new Vector3(0, height + 0.3f + radius * 0.11f, 0), Palette.Tank);
        var top = height + 0.3f;
        // Rail round the roof edge and a ladder up the side.
        for (var i = 0; i < 16; i++)
        {
            var (s, c) = MathF.SinCos(i * MathF.Tau / 16);
            var (s2, c2) = MathF.SinCos((i + 1) * MathF.Tau / 16);
            var p = at + new Vector3(c * (radius - 0.1f), top, s * (radius - 0.1f));
            var q = at + new Vector3(c2 * (radius - 0.1f), top, s2 * (radius - 0.1f));
            b.Beam(p + Vector3.UnitY, q + Vector3.UnitY, 0.05f, Palette.ServiceYellow);
            b.Beam(p, p + Vector3.UnitY, 0.05f, Palette.ServiceYellow);
        }
        foreach (var dx in new[] { -0.3f, 0.3f })
            b.Beam(at + new Vector3(dx, 0.3f, -radius - 0.25f), at + new Vector3(dx, top + 1f, -radius - 0.25f), 0.06f, Palette.Steel);
        for (var y = 0.6f; y < top; y += 0.4f)
            b.Beam(at + new Vector3(-0.3f, y, -radius - 0.25f), at + new Vector3(0.3f, y, -radius - 0.25f), 0.04f, Palette.Steel);
    }
}

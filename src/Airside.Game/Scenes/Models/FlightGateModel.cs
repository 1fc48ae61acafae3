using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>
/// Gates to fly through. A ring stands upright facing +Z with its centre at the origin; a flag pair is two tall
/// poles <c>width</c> apart on the ground, the gap centred on the origin. Both glow so they read at a distance.
/// </summary>
public static class FlightGateModel
{
    public static GameObject CreateRing(Scene scene, float radius = 9f, string name = "FlightRing")
    {
        var root = ModelKit.Root(scene, name);
        var ring = ModelKit.Child(root, "Ring", Vector3.Zero, new Vector3(90, 0, 0));
        ModelKit.Dress(ring, $"gate.ring:{radius:F1}", m =>
        {
            m.Lamps.Add(Primitives.Torus(radius, radius * 0.06f, 40, 8), Vector3.Zero, Palette.ServiceOrange);
            for (var i = 0; i < 8; i++)
            {
                var (s, c) = MathF.SinCos(i * MathF.Tau / 8);
                m.Lamps.Sphere(new Vector3(c * radius, 0, s * radius), radius * 0.09f, Palette.ServiceYellow, 8, 5);
            }
        });
        return root;
    }

    public static GameObject CreateFlagPair(Scene scene, float width = 20f, float height = 12f, string name = "FlagGate")
    {
        var root = ModelKit.Root(scene, name);
        foreach (var s in new[] { -1f, 1f })
        {
            var pole = ModelKit.Child(root, s < 0 ? "Pole_L" : "Pole_R", new Vector3(s * width * 0.5f, 0, 0));
            ModelKit.Dress(pole, $"gate.pole:{height:F1}", m =>
            {
                m.Paint.CylY(new Vector3(0, 0.2f, 0), 0.6f, 0.4f, Palette.Concrete, 12);
                var bands = 6;
                for (var i = 0; i < bands; i++)
                    m.Paint.CylY(new Vector3(0, 0.4f + (height - 0.4f) * (i + 0.5f) / bands, 0), 0.15f, (height - 0.4f) / bands, i % 2 == 0 ? Palette.ServiceRed : Palette.Marking, 8);
                m.Lamps.Sphere(new Vector3(0, height + 0.2f, 0), 0.3f, Palette.ServiceYellow, 8, 5);
            });
            var flag = ModelKit.Child(pole, PartNames.Flag, new Vector3(0, height - 1.6f, 0));
            ModelKit.Dress(flag, $"gate.flag:{s}", m =>
            {
                // Flags fly inwards so the gap reads from behind and in front.
                m.Lamps.Add(Primitives.Quad(2.8f, 1.8f, true), new Vector3(-s * 1.5f, 0, 0), Palette.ServiceOrange);
                m.Lamps.Add(Primitives.Quad(1.0f, 1.82f, true), new Vector3(-s * 2.5f, 0, 0.005f), Palette.ServiceYellow);
            });
        }
        return root;
    }
}

using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>
/// Ground checkpoint for drivers: a glowing ring on the ground, four short posts and a floating arrow pointing
/// down into it. Parts: Ring, Arrow (bob or spin it). Origin at the ground centre.
/// </summary>
public static class CheckpointModel
{
    public static GameObject Create(Scene scene, float radius = 4f, string name = "Checkpoint", Color? color = null)
    {
        var c = color ?? Palette.TaxiLine;
        var root = ModelKit.Root(scene, name);
        var ring = ModelKit.Child(root, "Ring", new Vector3(0, 0.04f, 0));
        ModelKit.Dress(ring, $"checkpoint.ring:{radius:F1}:{c}", m =>
        {
            m.Lamps.Add(Primitives.Ring(radius - 0.35f, radius, 40), Vector3.Zero, c);
            m.Lamps.Add(Primitives.Ring(radius - 0.9f, radius - 0.7f, 40), Vector3.Zero, c * 0.85f);
            for (var i = 0; i < 4; i++)
            {
                var (s, co) = MathF.SinCos(i * MathF.Tau / 4 + MathF.PI / 4);
                m.Paint.CylY(new Vector3(co * radius, 0.5f, s * radius), 0.12f, 1f, Palette.Marking, 8);
                m.Lamps.CylY(new Vector3(co * radius, 1.05f, s * radius), 0.14f, 0.12f, c, 8);
            }
        });
        var arrow = ModelKit.Child(root, "Arrow", new Vector3(0, 4.5f, 0));
        ModelKit.Dress(arrow, $"checkpoint.arrow:{c}", m =>
        {
            m.Lamps.Add(Primitives.Cone(0.9f, 1.2f, 4), new Vector3(0, -0.6f, 0), new Vector3(180, 45, 0), c);
            m.Lamps.Add(Primitives.Box(0.6f, 1.1f, 0.6f), new Vector3(0, 0.5f, 0), new Vector3(0, 45, 0), c);
        });
        return root;
    }
}

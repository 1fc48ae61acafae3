using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>Palms for the coast and round leafy trees for inland; Append adds them to merged scenery, Lods gives the three levels of detail.</summary>
public static partial class TreeModel
{
    public static GameObject CreatePalm(Scene scene, float height = 7f, string name = "Palm")
    {
        var root = ModelKit.Root(scene, name);
        ModelKit.Dress(root, $"palm:{height:F1}", m => AppendPalm(m.Paint, Vector3.Zero, height, 0), 0.1f);
        return root;
    }

    public static GameObject CreateRound(Scene scene, float height = 6f, string name = "Tree")
    {
        var root = ModelKit.Root(scene, name);
        ModelKit.Dress(root, $"tree:{height:F1}", m => AppendRound(m.Paint, Vector3.Zero, height), 0.1f);
        return root;
    }

    /// <summary>A slightly leaning palm; <paramref name="yaw"/> (degrees) turns the way it leans.</summary>
    public static void AppendPalm(MeshBuilder b, Vector3 at, float height, float yaw)
    {
        var rot = MathUtil.FromEuler(0, yaw, 0);
        var lean = Vector3.Transform(new Vector3(0, 0, height * 0.12f), rot);
        const int rings = 6;
        var prev = at;
        for (var i = 1; i <= rings; i++)
        {
            var t = (float)i / rings;
            var next = at + new Vector3(0, height * t, 0) + lean * t * t;
            b.Rod(prev, next, MathUtil.Lerp(0.22f, 0.14f, t), i % 2 == 0 ? Palette.Bark : Palette.Bark * 1.12f, 7);
            prev = next;
        }
        b.Sphere(prev, 0.32f, Palette.Bark * 0.8f, 8, 5);
        for (var i = 0; i < 9; i++)
        {
            var frond = MathUtil.FromEuler(0, yaw + i * 40f + (i % 2) * 12f, 0);
            var leaf = i % 2 == 0 ? Palette.Foliage : Palette.FoliageLight;
            b.Add(Frond(leaf), prev, frond, new Vector3(1f, 1f, 1f) * (0.85f + 0.05f * (i % 3)), Color.White);
        }
    }

    /// <summary>One arching palm frond along +X from the crown, broad in the middle and drooping at the tip.</summary>
    private static Mesh Frond(Color color)
    {
        var b = new MeshBuilder();
        var spine = new[] { new Vector3(0, 0, 0), new Vector3(1.3f, 0.35f, 0), new Vector3(2.5f, 0.05f, 0), new Vector3(3.4f, -0.9f, 0) };
        var widths = new[] { 0.3f, 1.0f, 0.75f, 0.08f };
        for (var k = 0; k + 1 < spine.Length; k++)
            AircraftKit.Panel(b, spine[k] + new Vector3(0, 0, widths[k] * 0.5f), widths[k], 0.05f,
                spine[k + 1] + new Vector3(0, 0, widths[k + 1] * 0.5f), widths[k + 1], 0.04f, Vector3.UnitY, color);
        return b.ToMesh("Frond");
    }

    /// <summary>A round tree of a few faceted blobs on a short trunk.</summary>
    public static void AppendRound(MeshBuilder b, Vector3 at, float height)
    {
        var crown = height * 0.3f;
        b.Add(Primitives.Frustum(0.25f, 0.16f, height * 0.5f, 7), at + new Vector3(0, height * 0.25f, 0), Palette.Bark);
        b.Sphere(at + new Vector3(0, height - crown, 0), crown, Palette.Foliage, 9, 6);
        b.Sphere(at + new Vector3(crown * 0.55f, height - crown * 1.3f, crown * 0.2f), crown * 0.7f, Palette.FoliageLight, 8, 5);
        b.Sphere(at + new Vector3(-crown * 0.5f, height - crown * 1.2f, -crown * 0.3f), crown * 0.65f, Palette.GrassDark, 8, 5);
    }
}

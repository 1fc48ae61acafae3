using System.Collections.Concurrent;
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

public static partial class TreeModel
{
    // Heights snap to this step so a whole island of trees shares a few meshes; nobody sees a quarter metre.
    private const float HeightStep = 0.5f;

    private static readonly ConcurrentDictionary<float, MeshLods> Palms = new();
    private static readonly ConcurrentDictionary<float, MeshLods> Rounds = new();

    /// <summary>Snaps a height to the step the shared meshes are built at.</summary>
    public static float SnapHeight(float height) => MathF.Max(HeightStep, MathF.Round(height / HeightStep) * HeightStep);

    /// <summary>A palm at the origin leaning along +Z; turn its placement for another lean. Built once per height.</summary>
    public static MeshLods PalmLods(float height) => Palms.GetOrAdd(SnapHeight(height), h =>
    {
        var full = new MeshBuilder();
        AppendPalm(full, Vector3.Zero, h, 0);
        return new MeshLods(full.ToMesh($"palm {h:F1}"), CoarsePalm(h).ToMesh($"palm {h:F1} coarse"), FarPalm(h).ToMesh($"palm {h:F1} far"));
    });

    /// <summary>A round tree at the origin, built once per height.</summary>
    public static MeshLods RoundLods(float height) => Rounds.GetOrAdd(SnapHeight(height), h =>
    {
        var full = new MeshBuilder();
        AppendRound(full, Vector3.Zero, h);
        return new MeshLods(full.ToMesh($"tree {h:F1}"), CoarseRound(h).ToMesh($"tree {h:F1} coarse"), FarRound(h).ToMesh($"tree {h:F1} far"));
    });

    private static Vector3 PalmCrown(float height) => new(0, height, height * 0.12f);

    /// <summary>The same outline with a third of the faces: fewer trunk rings and sides, plainer fronds.</summary>
    private static MeshBuilder CoarsePalm(float height)
    {
        var b = new MeshBuilder();
        var lean = new Vector3(0, 0, height * 0.12f);
        var prev = Vector3.Zero;
        for (var i = 1; i <= 3; i++)
        {
            var t = i / 3f;
            var next = new Vector3(0, height * t, 0) + lean * t * t;
            b.Rod(prev, next, MathUtil.Lerp(0.22f, 0.14f, t), Palette.Bark * 1.06f, 5);
            prev = next;
        }
        for (var i = 0; i < 9; i++)
        {
            var yaw = MathUtil.FromEuler(0, i * 40f + (i % 2) * 12f, 0);
            var leaf = i % 2 == 0 ? Palette.Foliage : Palette.FoliageLight;
            FlatFrond(b, prev, yaw, 0.85f + 0.05f * (i % 3), leaf, true);
        }
        return b;
    }

    /// <summary>Seen from far off a palm is a thin trunk under a star of fronds: crossed cards and single leaves.</summary>
    private static MeshBuilder FarPalm(float height)
    {
        var b = new MeshBuilder();
        var crown = PalmCrown(height);
        CrossedTrunk(b, crown, 0.2f);
        for (var i = 0; i < 6; i++)
            FlatFrond(b, crown, MathUtil.FromEuler(0, i * 60f + 10f, 0), 0.9f, i % 2 == 0 ? Palette.Foliage : Palette.FoliageLight, false);
        return b;
    }

    private static MeshBuilder CoarseRound(float height)
    {
        var b = new MeshBuilder();
        var crown = height * 0.3f;
        b.Add(Primitives.Frustum(0.25f, 0.16f, height * 0.5f, 5), new Vector3(0, height * 0.25f, 0), Palette.Bark);
        b.Sphere(new Vector3(0, height - crown, 0), crown, Palette.Foliage, 6, 4);
        b.Sphere(new Vector3(crown * 0.55f, height - crown * 1.3f, crown * 0.2f), crown * 0.7f, Palette.FoliageLight, 5, 3);
        b.Sphere(new Vector3(-crown * 0.5f, height - crown * 1.2f, -crown * 0.3f), crown * 0.65f, Palette.GrassDark, 5, 3);
        return b;
    }

    private static MeshBuilder FarRound(float height)
    {
        var b = new MeshBuilder();
        var crown = height * 0.3f;
        CrossedTrunk(b, new Vector3(0, height * 0.5f, 0), 0.22f);
        b.Ellipsoid(new Vector3(0, height - crown * 1.1f, 0), new Vector3(crown * 1.25f, crown * 1.05f, crown * 1.2f), Palette.Foliage, 5, 3);
        return b;
    }

    /// <summary>Two crossed upright cards from the ground to <paramref name="top"/>, each showing both faces.</summary>
    private static void CrossedTrunk(MeshBuilder b, Vector3 top, float halfWidth)
    {
        foreach (var side in new[] { Vector3.UnitX, Vector3.UnitZ })
        {
            var w = side * halfWidth;
            var n = Vector3.Cross(side, Vector3.UnitY);
            b.AddFlatQuad(-w, w, top + w, top - w, n, Palette.Bark);
            b.AddFlatQuad(w, -w, top - w, top + w, -n, Palette.Bark);
        }
    }

    /// <summary>A frond as one or two bent faces along +X from the crown, shown from above and below.</summary>
    private static void FlatFrond(MeshBuilder b, Vector3 crown, Quaternion yaw, float scale, Color color, bool bent)
    {
        Vector3 P(float x, float y, float z) => crown + Vector3.Transform(new Vector3(x, y, z) * scale, yaw);
        var root = P(0, 0, 0);
        var tip = P(3.4f, -0.9f, 0);
        if (bent)
        {
            var midL = P(1.5f, 0.3f, 0.55f);
            var midR = P(1.5f, 0.3f, -0.55f);
            TwoSided(b, root, midL, midR, color);
            TwoSided(b, midL, tip, midR, color);
        }
        else TwoSided(b, root, P(2.0f, 0.1f, 0.6f), tip, color);
    }

    private static void TwoSided(MeshBuilder b, Vector3 a, Vector3 c, Vector3 d, Color color)
    {
        var n = Vector3.Normalize(Vector3.Cross(c - a, d - a));
        if (n.Y < 0) n = -n;
        for (var side = 0; side < 2; side++)
        {
            var s = side == 0 ? n : -n;
            var i = b.AddVertex(a, s, Vector2.Zero, color);
            var j = b.AddVertex(c, s, Vector2.Zero, color);
            var k = b.AddVertex(d, s, Vector2.Zero, color);
            b.AddTriangle(i, j, k);
        }
    }
}

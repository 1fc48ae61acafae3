/*
 * Checks that small scenery pieces are dropped with distance, in two halves. The first test groups
 * static renderers with StaticBatcher and counts the triangles each cell keeps per tier; the
 * second checks that SceneRenderer picks the tier matching a piece's size in pixels. Tier 0 is the
 * nearest and keeps the most.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Engine.Rendering;
using Airside.Engine.Testing;
using Airside.Rendering;

namespace Airside.Host.Tests;

public class SceneryDetailTests
{
    [Fact]
    public void Farther_levels_of_a_cell_leave_out_its_smaller_pieces_measured_as_placed()
    {
        var t = new TestWorld();
        var box = Primitives.Box(1, 1, 1).TriangleCount;
        var mixed = new MeshBuilder()
            .Add(Primitives.Box(10, 10, 10), new Vector3(0, 5, 0), Color.White)
            // Doubled by the placement below: 0.69 m across, kept until the far level; and 0.35 m, gone sooner.
            .Add(Primitives.Box(0.2f, 0.2f, 0.2f), new Vector3(8, 0, 0), Color.White)
            .Add(Primitives.Box(0.1f, 0.1f, 0.1f), new Vector3(-8, 0, 0), Color.White)
            .ToMesh("mixed");
        var kiosk = new MeshBuilder()
            .Add(Primitives.Box(4, 4, 4), new Vector3(0, 2, 0), Color.White)
            .Add(Primitives.Box(0.4f, 0.4f, 0.4f), new Vector3(3, 0, 0), Color.White)
            .ToMesh("kiosk");
        MeshRenderer small = null!, large = null!, middling = null!;
        t.Load("s", s =>
        {
            // Scale comes first, then the move, so the pieces at x = 8 and -8 land at 56 and 24,
            // in the same cell as the large box.
            small = Static(s, "mixed", mixed, Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(40, 0, 40));
            large = Static(s, "hangar", Primitives.Box(20, 10, 20), Matrix4x4.CreateTranslation(500, 5, 40));
            middling = Static(s, "kiosk", kiosk, Matrix4x4.CreateTranslation(40, 0, 500));
        });

        var groups = StaticBatcher.Group([small, large, middling]);

        var merged = groups.ToDictionary(g => g.Key, g => g.Value.Finish().Sum(m => m.TriangleCount));
        // Adds up the batches of a cell whose range from Tier to LastTier takes in the asked tier,
        // which is what would be drawn at that distance.
        int Triangles(int cellX, int cellZ, int tier) =>
            merged.Where(g => g.Key.CellX == cellX && g.Key.CellZ == cellZ && g.Key.Tier <= tier && tier <= g.Key.LastTier).Sum(g => g.Value);
        Assert.Equal(new[] { 3 * box, 2 * box, box }, new[] { Triangles(0, 0, 0), Triangles(0, 0, 1), Triangles(0, 0, 2) });
        Assert.All(groups.Keys.Where(k => k.CellX == 0 && k.CellZ == 0), k => Assert.True(k.BySize));
        // The kiosk's counter (0.69 m) stays until the far level: the near two share one batch.
        var kioskKeys = groups.Keys.Where(k => k.CellZ != 0).OrderBy(k => k.Tier).ToList();
        // The two batches are alternatives, not additions: the one for tiers 0 to 1 holds both
        // boxes, and the one for tier 2 holds the large box again, alone.
        Assert.Equal(new[] { (0, 1), (2, 2) }, kioskKeys.Select(k => (k.Tier, k.LastTier)));
        Assert.Equal(new[] { 2 * box, 2 * box, box }, new[] { Triangles(0, 3, 0), Triangles(0, 3, 1), Triangles(0, 3, 2) });
        // Nothing small in the hangar's cell: one batch for every distance, as before.
        var hangar = Assert.Single(groups.Keys, k => k.CellX != 0);
        Assert.Equal(BatchKey.AnyDistance, hangar.Tier);
    }

    private static MeshRenderer Static(Scene s, string name, Mesh mesh, Matrix4x4 world)
    {
        var o = s.CreateObject(name);
        // Transform takes position, rotation and scale apart. The matrices used here hold only
        // scale and translation, so nothing is lost in the split.
        Matrix4x4.Decompose(world, out var scale, out var rotation, out var position);
        o.Transform.Position = position;
        o.Transform.Rotation = rotation;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.IsStatic = true;
        return r;
    }

    [Theory]
    [InlineData(QualityLevel.Low, 10f, 0)]
    [InlineData(QualityLevel.Low, 200f, 0)]
    [InlineData(QualityLevel.Low, 220f, 1)]
    [InlineData(QualityLevel.Low, 420f, 2)]
    [InlineData(QualityLevel.High, 220f, 0)]
    [InlineData(QualityLevel.High, 500f, 1)]
    [InlineData(QualityLevel.High, 900f, 2)]
    public void A_piece_is_left_out_only_where_it_would_cover_fewer_pixels_than_the_quality_draws(QualityLevel quality, float distance, int tier)
    {
        const int height = 720;
        const float fov = 60f;
        var pixels = RenderSettings.For(quality).SmallestPixels;
        var chosen = SceneRenderer.PieceTierAt(distance, SceneRenderer.SmallestRatio(pixels, fov, height));

        Assert.Equal(tier, chosen);
        // Divides the size by the width of one pixel at that distance; fov × π / 360 is half the
        // angle in radians. At 220 m a pixel spans 2 × tan 30° × 220 / 720 ≈ 0.35 m.
        float PixelsAcross(float size) => size / distance / (2f * MathF.Tan(fov * MathF.PI / 360f) / height);
        // Together with the next check this makes the chosen tier the highest allowed: its size
        // limit stays within the pixel threshold and the next one exceeds it. The last tier has no
        // next size to compare.
        Assert.True(PixelsAcross(StaticBatcher.PieceTierSizes[chosen]) <= pixels);
        if (chosen + 1 < StaticBatcher.Tiers) Assert.True(PixelsAcross(StaticBatcher.PieceTierSizes[chosen + 1]) > pixels);
    }
}

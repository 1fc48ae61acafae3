/*
 * Checks the baking of full-detail scenery and the choice of when to have it ready. MeshMerger
 * collects placed parts, Finish bakes them into meshes, and TryBakeInPlace bakes them once more,
 * which must give the same arrays. StaticBatcher.StepFor then decides from the distance whether
 * such a batch is loaded, prefetched, kept or dropped.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Rendering;

namespace Airside.Host.Tests;

public class NearTreesTests
{
    [Fact]
    public void A_full_detail_batch_baked_again_in_place_matches_its_first_bake_every_time()
    {
        var t = new TestWorld();
        SceneryInstances trees = null!;
        var lods = new MeshLods(Primitives.Sphere(1, 12, 8), Primitives.Sphere(1, 6, 4), Primitives.Box(1, 1, 1));
        t.Load("s", s =>
        {
            trees = s.CreateObject("trees").AddComponent<SceneryInstances>();
            trees.Material = new Material(Color.Green);
            trees.Add(lods, Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(10, 1, 10));
            // A mirrored placement turns its triangles round: the second bake must do the same.
            trees.Add(lods, Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(20, 1, 10));
        });
        var full = StaticBatcher.Group([], [trees]).Single(g => g.Key.Tier == 0).Value;

        // keepParts leaves the merger its parts for the bakes below; without it a later bake comes
        // out empty.
        var first = Assert.Single(full.Finish(keepParts: true));

        // Two rounds show that one bake in place does not spoil what the next one reads.
        for (var round = 0; round < 2; round++)
        {
            Assert.True(full.TryBakeInPlace(out var again));
            Assert.Equal(first.Positions, again.Positions.ToArray());
            Assert.Equal(first.Normals, again.Normals.ToArray());
            Assert.Equal(first.Colors, again.Colors.ToArray());
            Assert.Equal(first.Indices, again.Indices.ToArray());
            Assert.Equal(Winding.NeedsFlip(first), Winding.NeedsFlip(again));
        }
    }

    [Fact]
    public void Only_whole_parts_that_fit_one_mesh_bake_in_place_and_a_plain_finish_keeps_nothing()
    {
        var box = Primitives.Box(1, 1, 1);
        var cut = new MeshMerger("cut");
        // Only a selection of the box is added, not the whole mesh, and that alone rules out
        // baking in place.
        cut.Add(box, Matrix4x4.Identity, Color.White, [0, 3]);
        Assert.False(cut.TryBakeInPlace(out _));

        var big = new MeshMerger("big");
        var sphere = Primitives.Sphere(1, 64, 32);
        // Stops at the first count whose total passes MaxVertices: the last sphere is added when
        // those before it still fit.
        for (var i = 0; i * sphere.Positions.Length <= MeshMerger.MaxVertices; i++) big.Add(sphere, Matrix4x4.Identity, Color.White);
        Assert.False(big.TryBakeInPlace(out _));

        var plain = new MeshMerger("plain");
        plain.Add(box, Matrix4x4.Identity, Color.White);
        Assert.Single(plain.Finish());
        Assert.True(plain.TryBakeInPlace(out var left));
        // With the parts let go, the call still returns true but hands back an empty mesh.
        Assert.Equal(0, left.Positions.Length);
    }

    /// <summary>
    /// Keep means leave things as they are: at 70 m an unloaded batch stays unloaded, and at 85 m a
    /// loaded one stays loaded. The gap between the two limits keeps a camera moving to and fro
    /// across one of them from loading and dropping the same trees repeatedly.
    /// </summary>
    [Theory]
    // Low's full-detail distance (45 m): ready by 67.5 m, let go only past 90 m.
    [InlineData(30f, 45f, false, StaticBatcher.NearStep.Load)]
    [InlineData(60f, 45f, false, StaticBatcher.NearStep.Prefetch)]
    [InlineData(70f, 45f, false, StaticBatcher.NearStep.Keep)]
    [InlineData(85f, 45f, true, StaticBatcher.NearStep.Keep)]
    [InlineData(95f, 45f, true, StaticBatcher.NearStep.Drop)]
    // Farther qualities look ahead by half their distance (120 m: ready by 180, let go past 240).
    [InlineData(170f, 120f, false, StaticBatcher.NearStep.Prefetch)]
    [InlineData(230f, 120f, true, StaticBatcher.NearStep.Keep)]
    [InlineData(250f, 120f, true, StaticBatcher.NearStep.Drop)]
    public void Near_trees_load_before_they_are_drawn_and_are_let_go_well_past_that(float distance, float full, bool loaded, StaticBatcher.NearStep expected) =>
        Assert.Equal(expected, StaticBatcher.StepFor(distance, full, loaded));
}

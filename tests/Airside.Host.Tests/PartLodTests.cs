/*
 * Checks the simplified meshes that stand in for detailed parts. One test swings the arm of a
 * PartRig and follows a chunk's coarse twin through update and prepare; the other calls PartLod on
 * a unit sphere directly.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Rendering;

namespace Airside.Host.Tests;

public class PartLodTests
{
    [Fact]
    public void A_chunk_of_round_parts_gets_a_coarse_twin_that_follows_the_pose()
    {
        var ball = Primitives.Sphere(0.5f, 24, 16);
        var rig = new PartRig(r => PartRig.Part(r.Arm, "Fist", new Vector3(0, -2f, 0), new Material(), ball));
        rig.Draw();
        var plain = rig.ChunkOf(rig.Body);
        var coarse = plain.Coarse!;
        Assert.Equal(1, coarse.Tier);
        Assert.InRange(coarse.Indices.Length, 3, plain.Indices.Length * 4 / 5);

        rig.Arm.Transform.LocalRotation = MathUtil.FromEuler(-60, 0, 0);
        rig.Batch.Update(rig.Root.Transform);
        Assert.True(coarse.Pending);
        // Update only marks the twin pending; its positions must be written by Prepare before they
        // are read below.
        rig.Batch.Prepare(coarse);
        // The coarse fist is drawn round the spot the swing took the fist to.
        Matrix4x4.Invert(rig.Root.Transform.LocalToWorld, out var toRoot);
        var centre = Vector3.Transform(rig.Root.Transform.FindDeep("Fist")!.Position, toRoot);
        var onFist = Enumerable.Range(0, coarse.VertexCount)
            .Select(i => new Vector3(coarse.Positions[i * 3], coarse.Positions[i * 3 + 1], coarse.Positions[i * 3 + 2]))
            .Count(v => MathF.Abs(Vector3.Distance(v, centre) - 0.5f) < 0.15f);
        Assert.True(onFist > 20, $"{onFist} coarse vertices on the swung fist");
    }

    [Theory]
    [InlineData(0.01f, false)]
    [InlineData(0.4f, true)]
    [InlineData(5f, true)]
    public void Coarse_copies_merge_vertices_per_grid_cell_and_drop_folded_triangles(float cell, bool fewer)
    {
        var ball = Primitives.Sphere(1f, 24, 16);
        var coarse = PartLod.Simplify(ball, cell);

        Assert.Equal(fewer, coarse.TriangleCount < ball.TriangleCount * 4 / 5);
        Assert.All(coarse.Indices, i => Assert.InRange(i, 0, coarse.Positions.Length - 1));
        // Points in one cubic cell lie at most √3 ≈ 1.73 cells apart, which limits how far a
        // merged vertex sinks into the sphere. For a cell of 0.4 the lower bound is 0.28; for 5 it
        // is negative, leaving only the upper one.
        Assert.All(coarse.Positions, p => Assert.InRange(p.Length(), 1f - cell * 1.8f, 1f + 1e-4f));
        Assert.Equal(coarse.Positions.Length, coarse.Normals.Length);
        Assert.Same(ball, PartLod.CoarseOf(ball, 0.001f));
    }
}

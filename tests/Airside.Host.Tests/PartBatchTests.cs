/*
 * Checks how the moving parts of one object are gathered into shared chunks of vertices and kept
 * up to date. Each test builds a PartRig and draws it so that the batch lays out its chunks; most
 * then change something, draw or update again, and read the chunks. The rig's body, arm and hand
 * are cubes of one surface and share a chunk, while a fourth part has another. Layouts counts how
 * often everything was laid out, which tells a full rebuild from a rewrite in place.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Rendering;

namespace Airside.Host.Tests;

public class PartBatchTests
{
    private static readonly Mesh Cube = PartRig.Cube;

    internal static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} vs {actual}");

    [Fact]
    public void Parts_of_one_surface_become_one_chunk_whose_vertices_sit_where_each_part_would_be_drawn()
    {
        var rig = new PartRig();
        rig.Draw();

        Assert.Equal(2, rig.Batch.Chunks.Count);
        var plain = rig.ChunkOf(rig.Body);
        Assert.Equal(3 * Cube.Positions.Length, plain.VertexCount);
        Assert.Equal(3 * Cube.Indices.Length, plain.Indices.Length);
        // Each part's indices must be shifted to where its vertices start in the chunk, and none
        // may point outside it.
        Assert.All(plain.Indices, i => Assert.InRange(i, 0, plain.VertexCount - 1));
        foreach (var part in new[] { rig.Body, rig.Arm, rig.Hand })
        {
            var placed = rig.Placed(part);
            // The expected place comes from the part's own transform, so it does not depend on the
            // batch's arithmetic.
            for (var i = 0; i < placed.Length; i++) AssertNear(part.Transform.TransformPoint(Cube.Positions[i]), placed[i]);
        }
        Assert.Equal(4, rig.Batch.Owned.Count);
    }

    [Fact]
    public void A_root_that_moves_rewrites_nothing_and_a_swinging_part_rewrites_only_its_own_vertices()
    {
        var rig = new PartRig();
        rig.Draw();
        var plain = rig.ChunkOf(rig.Arm);
        var version = plain.Version;

        rig.Root.Transform.Position += new Vector3(5, 0, 3);
        // The vertices are kept relative to the root, so moving the root moves them all without
        // touching one.
        rig.Batch.Update(rig.Root.Transform);
        Assert.False(plain.Pending);
        Assert.Equal(version, plain.Version);

        rig.Hand.Transform.LocalRotation = MathUtil.FromEuler(0, 0, 40);
        rig.Batch.Update(rig.Root.Transform);
        Assert.True(plain.Pending);
        Assert.NotEqual(version, plain.Version);
        // Prepare rewrites the pending vertices and sets the dirty range. DirtyEnd is exclusive:
        // the range starts at the hand's first vertex and ends one past its last.
        rig.Batch.Prepare(plain);
        Assert.Equal(rig.FirstVertex(rig.Hand), plain.DirtyFirst);
        Assert.Equal(rig.FirstVertex(rig.Hand) + Cube.Positions.Length, plain.DirtyEnd);
        var placed = rig.Placed(rig.Hand);
        for (var i = 0; i < placed.Length; i++) AssertNear(rig.Hand.Transform.TransformPoint(Cube.Positions[i]), placed[i]);
        Assert.Equal(1, rig.Batch.Layouts);
    }

    [Theory]
    [InlineData("inactive")]
    [InlineData("renderer off")]
    [InlineData("destroyed")]
    public void A_hidden_or_destroyed_part_draws_nothing_and_leaves_the_bounds(string how)
    {
        var rig = new PartRig();
        rig.Draw();
        var plain = rig.ChunkOf(rig.Hand);
        var fullMax = plain.Max;

        switch (how)
        {
            case "inactive": rig.Arm.SetActive(false); break;
            case "renderer off": rig.Arm.GetComponent<MeshRenderer>()!.Enabled = false; break;
            default:
                rig.T.World.Destroy(rig.Arm);
                rig.T.Frame();
                break;
        }
        rig.Draw();

        // Looked up again through the body, which stays shown in every case, because a new layout
        // may have replaced the chunk.
        var chunk = rig.ChunkOf(rig.Body);
        // Inactive takes the hand with the arm; a renderer switched off hides the arm alone.
        Assert.Equal(how == "renderer off" ? 2 : 1, chunk.ShownParts);
        Assert.True(chunk.Max.X < fullMax.X - 0.2f, "the arm reaching furthest out no longer counts");
        if (how == "destroyed")
        {
            // The hand goes with the destroyed arm, leaving one cube. Losing parts for good takes
            // a second layout, whereas hidden ones keep their place in the chunk.
            Assert.Equal(Cube.Positions.Length, chunk.VertexCount);
            Assert.Equal(2, rig.Batch.Layouts);
            return;
        }
        // Positions is a flat list of floats, three to a vertex, so the vertex number is
        // multiplied by 3.
        var arm = rig.FirstVertex(rig.Arm) * 3;
        // With every corner at the same point the arm's triangles have no area and draw nothing,
        // while the index list can stay as it is.
        Assert.All(chunk.Positions.Skip(arm).Take(Cube.Positions.Length * 3), v => Assert.Equal(0f, v));

        if (how == "inactive") rig.Arm.SetActive(true);
        else rig.Arm.GetComponent<MeshRenderer>()!.Enabled = true;
        rig.Draw();
        Assert.Equal(3, chunk.ShownParts);
        AssertNear(rig.Arm.Transform.TransformPoint(Cube.Positions[0]), rig.Placed(rig.Arm)[0]);
        // Hiding and showing again only rewrote vertices, so the first layout still stands.
        Assert.Equal(1, rig.Batch.Layouts);
    }

    [Fact]
    public void Parts_it_cannot_take_are_left_to_draw_by_themselves()
    {
        MeshRenderer glass = null!, still = null!, empty = null!, inner = null!;
        // The callback runs while the rig is being built, so these parts are there before the
        // first draw lays anything out.
        var rig = new PartRig(r =>
        {
            glass = PartRig.Part(r.Body, "Glass", Vector3.Zero, new Material(new Color(1, 1, 1, 0.5f))).GetComponent<MeshRenderer>()!;
            still = PartRig.Part(r.Body, "Still", Vector3.Zero, new Material()).GetComponent<MeshRenderer>()!;
            still.IsStatic = true;
            empty = PartRig.Part(r.Body, "Empty", Vector3.Zero, new Material()).GetComponent<MeshRenderer>()!;
            empty.Mesh = null;
            var rider = PartRig.Part(r.Body, "Rider", Vector3.Zero, new Material());
            // A part with a PartGroup of its own starts a separate group, so the outer batch must
            // leave its renderer alone.
            rider.AddComponent<PartGroup>();
            inner = rider.GetComponent<MeshRenderer>()!;
        });
        rig.Draw();

        Assert.Equal(4, rig.Batch.Owned.Count);
        Assert.DoesNotContain(glass, rig.Batch.Owned);
        Assert.DoesNotContain(still, rig.Batch.Owned);
        Assert.DoesNotContain(empty, rig.Batch.Owned);
        Assert.DoesNotContain(inner, rig.Batch.Owned);
    }

    // where a component is added in play, and whether the parts must be laid out again
    [Theory]
    [InlineData("joint on the root", false)]
    [InlineData("joint on a part", false)]
    [InlineData("renderer on a part", true)]
    public void A_component_added_in_play_lays_the_parts_out_again_only_when_it_draws(string what, bool laidOut)
    {
        var rig = new PartRig();
        rig.Draw();
        var plain = rig.ChunkOf(rig.Body);

        if (what == "joint on the root") rig.Root.AddComponent<BallJoint>();
        else if (what == "joint on a part") rig.Arm.AddComponent<BallJoint>();
        else
        {
            var extra = rig.Hand.AddComponent<MeshRenderer>();
            extra.Mesh = Cube;
            extra.Material = new Material();
        }
        rig.Draw();

        // A joint draws nothing, so the first layout stands. The extra renderer raises the owned
        // parts from 4 to 5 and needs a second one.
        Assert.Equal(laidOut ? 2 : 1, rig.Batch.Layouts);
        Assert.Equal(laidOut ? 5 : 4, rig.Batch.Owned.Count);
        if (!laidOut) Assert.Same(plain, rig.ChunkOf(rig.Body));
        // Still posed: a part that swings afterwards is rewritten where it now is.
        rig.Hand.Transform.LocalRotation = MathUtil.FromEuler(0, 0, 40);
        rig.Draw();
        var placed = rig.Placed(rig.Hand);
        for (var i = 0; i < placed.Length; i++) AssertNear(rig.Hand.Transform.TransformPoint(Cube.Positions[i]), placed[i]);
    }

    [Fact]
    public void A_part_whose_mesh_keeps_changing_leaves_the_batch_for_good()
    {
        var rig = new PartRig();
        rig.Draw();
        var hose = rig.Hand.GetComponent<MeshRenderer>()!;

        hose.Mesh = Primitives.Box(1, 2, 1);
        rig.Draw();
        hose.Mesh = Primitives.Box(1, 3, 1);
        rig.Draw();
        rig.Draw();

        Assert.DoesNotContain(hose, rig.Batch.Owned);
        // Two mesh changes over three draws cost only one layout beyond the first, the one that
        // leaves the hose out. Later changes to it cost the batch nothing.
        Assert.Equal(2, rig.Batch.Layouts);
        Assert.Equal(2 * Cube.Positions.Length, rig.ChunkOf(rig.Body).VertexCount);
    }

    [Fact]
    public void From_afar_a_chunk_draws_only_the_parts_big_enough_to_see_which_come_first()
    {
        var rig = new PartRig(r => PartRig.Part(r.Body, "Button", new Vector3(0, 0, 0.5f), new Material(), Primitives.Box(0.05f, 0.05f, 0.05f)));
        rig.Draw();

        var plain = rig.ChunkOf(rig.Body);
        var cube = Cube.Indices.Length / 3;
        // The count covers the leading triangles of the index list. At 0 all four parts count, at
        // 0.1 the 0.05 button drops out and three cubes remain, and at 10 nothing is left. This
        // works only while parts are sorted with the largest first.
        Assert.Equal(4 * cube, plain.TrianglesOfPartsAbove(0f));
        Assert.Equal(3 * cube, plain.TrianglesOfPartsAbove(0.1f));
        Assert.Equal(0, plain.TrianglesOfPartsAbove(10f));
        // The button's triangles are last, so the first three parts' triangles use only their own vertices.
        Assert.All(plain.Indices.Take(3 * Cube.Indices.Length), i => Assert.InRange(i, 0, 3 * Cube.Positions.Length - 1));
    }

    [Fact]
    public void Parts_past_the_index_limit_spill_into_another_chunk_of_the_same_surface()
    {
        var big = Primitives.Sphere(1, 200, 120);
        var rig = new PartRig(r =>
        {
            for (var i = 0; i < 3; i++) PartRig.Part(r.Body, $"Ball{i}", new Vector3(i, 0, 0), new Material(), big);
        });
        // Guards the set-up: two balls must fit one chunk and fill at least half of it. If the
        // limit or the sphere changes, this fails before the chunk counts below become puzzling.
        Assert.InRange(big.Positions.Length * 2, MeshMerger.MaxVertices / 2, MeshMerger.MaxVertices);
        rig.Draw();

        var plain = rig.Batch.Chunks.Where(c => c.Surface == Surface.Of(new Material())).ToList();
        Assert.Equal(2, plain.Count);
        // The sum shows that no part was lost or taken twice when the surface was split.
        Assert.Equal(3 * Cube.Positions.Length + 3 * big.Positions.Length, plain.Sum(c => c.VertexCount));
        Assert.All(plain, c => Assert.InRange(c.VertexCount, 1, MeshMerger.MaxVertices));
        // Indices start again from 0 in each chunk, so each is checked against its own chunk's
        // vertices.
        Assert.All(plain, c => Assert.All(c.Indices, i => Assert.InRange(i, 0, c.VertexCount - 1)));
    }
}

/*
 * Checks how static renderers are grouped into batches, merged into meshes and keyed to detect
 * change. A helper makes the renderers inside a fresh test world; StaticBatcher.Group then gives a
 * merger for each batch key, and Finish turns a merger into meshes. Splitting and bad indices are
 * tested on MeshMerger directly. Change is checked in two ways: Fingerprint covers a list of
 * renderers, while ContentKey covers one batch and must agree between separately built copies of a
 * scene.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Rendering;

namespace Airside.Host.Tests;

public class StaticBatchingTests
{
    /// <summary>
    /// Each renderer gets its own material, so a test can recolour one or make it glow without
    /// touching the rest; the mesh is shared when callers pass the same one.
    /// </summary>
    private static MeshRenderer Renderer(Scene scene, Mesh mesh, Vector3 at, Color color, float yaw = 0, Vector3? scale = null)
    {
        var o = scene.CreateObject("r");
        o.Transform.Position = at;
        o.Transform.Rotation = MathUtil.FromEuler(0, yaw, 0);
        o.Transform.LocalScale = scale ?? Vector3.One;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(color);
        r.IsStatic = true;
        return r;
    }

    [Fact]
    public void Merging_bakes_placement_and_colour_and_keeps_faces_outward_under_a_mirror()
    {
        var t = new TestWorld();
        var box = Primitives.Box(2, 2, 2);
        MeshRenderer a = null!, b = null!;
        t.Load("s", s =>
        {
            a = Renderer(s, box, new Vector3(10, 0, 0), Color.Red, yaw: 90);
            b = Renderer(s, box, new Vector3(30, 0, 0), Color.Blue, scale: new Vector3(-1, 1, 1));
        });

        var merged = Assert.Single(Assert.Single(StaticBatcher.Group([a, b])).Value.Finish());

        Assert.Equal(box.Positions.Length * 2, merged.Positions.Length);
        // The box is 2 wide: turned by 90 degrees at x = 10 it spans 9 to 11, and mirrored at x =
        // 30 it spans 29 to 31, so the outer edges are 9 and 31 only if placement was baked in.
        Assert.Equal(9f, merged.Bounds.Min.X, 3);
        Assert.Equal(31f, merged.Bounds.Max.X, 3);
        Assert.Equal(Color.Red, merged.Colors[0]);
        Assert.Equal(Color.Blue, merged.Colors[^1]);
        // A scale of -1 on X reverses triangle winding, so the mirrored box is merged alone to
        // show that its faces still end up pointing outward.
        var mirrored = Assert.Single(Assert.Single(StaticBatcher.Group([b])).Value.Finish());
        Assert.False(Winding.NeedsFlip(mirrored));
    }

    [Fact]
    public void Surfaces_apart_and_cells_apart_make_separate_batches_but_colours_do_not()
    {
        var t = new TestWorld();
        var box = Primitives.Box(1, 1, 1);
        var list = new List<MeshRenderer>();
        t.Load("s", s =>
        {
            list.Add(Renderer(s, box, Vector3.Zero, Color.Red));
            list.Add(Renderer(s, box, new Vector3(3, 0, 0), Color.Green));
            var glowing = Renderer(s, box, new Vector3(6, 0, 0), Color.Red);
            glowing.Material.Emissive = Color.White;
            list.Add(glowing);
            list.Add(Renderer(s, box, new Vector3(StaticBatcher.CellSize * 3, 0, 0), Color.Red));
        });
        // The red and green boxes at x = 0 and 3 share one batch; the emissive box has another
        // surface and the last box lies three cells away, which makes 3.
        Assert.Equal(3, StaticBatcher.Group(list).Count);
    }

    [Fact]
    public void A_mesh_too_big_for_16_bit_indices_is_split_into_parts_that_each_fit()
    {
        var b = new MeshBuilder();
        var sphere = Primitives.Sphere(1, 64, 40);
        // Adding stops once the count has passed the limit, so the mesh can't fit in one part,
        // whatever a single sphere's vertex count is.
        for (var i = 0; b.VertexCount <= MeshMerger.MaxVertices; i++) b.Add(sphere, new Vector3(i * 3, 0, 0), Color.White);
        var big = b.ToMesh("big");

        var parts = MeshMerger.Split(big).ToList();

        Assert.True(parts.Count >= 2);
        Assert.All(parts, p => Assert.True(p.Positions.Length <= MeshMerger.MaxVertices));
        Assert.Equal(big.TriangleCount, parts.Sum(p => p.TriangleCount));
    }

    [Fact]
    public void The_fingerprint_changes_when_static_scenery_is_hidden_recoloured_or_moved()
    {
        var t = new TestWorld();
        var list = new List<MeshRenderer>();
        t.Load("s", s =>
        {
            list.Add(Renderer(s, Primitives.Box(1, 1, 1), Vector3.Zero, Color.Red));
            list.Add(Renderer(s, Primitives.Box(1, 1, 1), Vector3.One, Color.Red));
        });
        var before = StaticBatcher.Fingerprint(list);
        Assert.Equal(before, StaticBatcher.Fingerprint(list));

        list[0].Material.Color = Color.Green;
        var recoloured = StaticBatcher.Fingerprint(list);
        // The changes pile up: this move is made on the already recoloured list, and the hidden
        // case below drops the second box from it.
        list[1].Transform.Position = new Vector3(5, 0, 0);
        var moved = StaticBatcher.Fingerprint(list);
        var hidden = StaticBatcher.Fingerprint(list[..1]);

        Assert.Equal(4, new[] { before, recoloured, moved, hidden }.Distinct().Count());
    }

    [Fact]
    public void Triangles_pointing_past_the_vertices_are_dropped_not_a_crash()
    {
        var box = Primitives.Box(1, 1, 1);
        // The five extra indices are one triangle that reaches for vertex 999 and a leftover pair
        // too short to form another; the box's own triangles must be what remains.
        var broken = new Mesh("broken", box.Positions, box.Normals, box.Uvs, box.Colors, [.. box.Indices, 0, 1, 999, 2, 3]);

        var merger = new MeshMerger("m");
        merger.Add(broken, Matrix4x4.Identity, Color.White);

        Assert.Equal(box.TriangleCount, Assert.Single(merger.Finish()).TriangleCount);
        Assert.Equal(box.TriangleCount, Assert.Single(MeshMerger.Split(broken)).TriangleCount);
        Assert.False(Winding.NeedsFlip(broken));
    }

    // A scene built again from fresh meshes: a box near the origin, a ground strip cut across two cells, and a
    // box three cells out that the change touches.
    private static Dictionary<BatchKey, long> GroupKeys(string change)
    {
        var t = new TestWorld();
        var list = new List<MeshRenderer>();
        var far = new Vector3(StaticBatcher.CellSize * 3 + 5, 0, 5);
        t.Load("s", s =>
        {
            list.Add(Renderer(s, Primitives.Box(1, 1, 1), new Vector3(5, 0, 5), Color.Red));
            list.Add(Renderer(s, Primitives.Plane(StaticBatcher.CellSize * 2, 10), Vector3.Zero, Color.Green));
            var box = change == "reshaped" ? Primitives.Box(1, 2, 1) : Primitives.Box(1, 1, 1);
            // The move is one unit along X from 5 units inside the cell, so the box keeps its
            // batch key and only the content differs.
            list.Add(Renderer(s, box, change == "moved" ? far + Vector3.UnitX : far, change == "recoloured" ? Color.Blue : Color.Red));
        });
        // Shared by the batches of one build but new on each call, so keys that match between
        // builds come from mesh content, not from a remembered Mesh object.
        var meshKeys = new Dictionary<Mesh, long>();
        return StaticBatcher.Group(list).ToDictionary(g => g.Key, g => g.Value.ContentKey(meshKeys));
    }

    [Theory]
    [InlineData("none", 0)]
    [InlineData("moved", 1)]
    [InlineData("recoloured", 1)]
    [InlineData("reshaped", 1)]
    public void A_scene_built_again_keys_its_batches_alike_except_in_the_cell_that_changed(string change, int differing)
    {
        var before = GroupKeys("none");
        var after = GroupKeys(change);

        Assert.True(before.Count >= 3);
        // The key sets must match before the lookup by key below, which would throw on a batch
        // missing from the second build.
        Assert.Equal(before.Keys.ToHashSet(), after.Keys.ToHashSet());
        var changed = before.Where(g => after[g.Key] != g.Value).Select(g => g.Key.CellX).ToList();
        Assert.Equal(differing, changed.Count);
        Assert.All(changed, x => Assert.Equal(3, x));
    }
}

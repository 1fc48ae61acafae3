/*
 * Tests the host's rendering and measuring helpers without opening a window. The first group
 * covers StaticBatcher, which sorts static meshes and scattered scenery into cells and gives their
 * content a key. The next covers how SceneRenderer, RenderSettings and GpuInfo choose detail and
 * quality. The rest covers the frame log, the CPU counters and the summary of slow frames. Scenes
 * are built through TestWorld.Load, and the batcher is then called directly on the components made
 * there.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Engine.Rendering;
using Airside.Engine.Testing;
using Airside.Hosting;
using Airside.Rendering;

namespace Airside.Host.Tests;

public class DetailTests
{
    [Fact]
    public void A_renderer_wider_than_a_cell_is_cut_along_cell_lines_keeping_every_triangle()
    {
        var t = new TestWorld();
        MeshRenderer r = null!;
        var strip = new MeshBuilder();
        // The boxes' centres lie 1 past 0, 0.5, 1, 1.5, 2 and 2.5 cells along X, so two fall in
        // each of three cells, which gives the three groups expected below.
        for (var i = 0; i < 6; i++) strip.Add(Primitives.Box(2, 2, 2), new Vector3(i * StaticBatcher.CellSize * 0.5f + 1, 1, 1), Color.White);
        var mesh = strip.ToMesh("strip");
        t.Load("s", s =>
        {
            r = s.CreateObject("strip").AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.IsStatic = true;
        });

        var groups = StaticBatcher.Group([r]);

        Assert.Equal(3, groups.Count);
        // Plain renderers have no coarser models, so their batches carry the tier that is drawn at
        // any distance.
        Assert.All(groups.Keys, k => Assert.Equal(BatchKey.AnyDistance, k.Tier));
        var merged = groups.Values.SelectMany(m => m.Finish()).ToList();
        // An equal sum shows that the cut neither dropped a triangle nor put one into two cells.
        Assert.Equal(mesh.TriangleCount, merged.Sum(m => m.TriangleCount));
        Assert.All(merged, m => Assert.True(m.Bounds.Max.X - m.Bounds.Min.X < StaticBatcher.CellSize));
    }

    [Fact]
    public void Scattered_models_go_whole_into_their_cell_once_per_level_of_detail()
    {
        var t = new TestWorld();
        SceneryInstances trees = null!;
        var lods = new MeshLods(Primitives.Sphere(1, 12, 8), Primitives.Sphere(1, 6, 4), Primitives.Box(1, 1, 1));
        t.Load("s", s =>
        {
            trees = s.CreateObject("trees").AddComponent<SceneryInstances>();
            trees.Add(lods, Matrix4x4.CreateTranslation(10, 1, 10));
            trees.Add(lods, Matrix4x4.CreateTranslation(20, 1, 10));
            // The first two trees share cell 0 and this one stands two cells further on. Two cells
            // times three levels of detail make the six groups.
            trees.Add(lods, Matrix4x4.CreateTranslation(StaticBatcher.DetailCellSize * 2 + 5, 1, 10));
        });
        var before = StaticBatcher.Fingerprint([], [trees]);

        var groups = StaticBatcher.Group([], [trees]);

        Assert.Equal(6, groups.Count);
        var near = groups.Where(g => g.Key.CellX == 0).OrderBy(g => g.Key.Tier).Select(g => Assert.Single(g.Value.Finish()).TriangleCount);
        // Cell 0 holds two trees, so each tier's merged mesh has twice the triangles of its model,
        // in the order full, coarse, far.
        Assert.Equal(new[] { lods.Full, lods.Coarse, lods.Far }.Select(m => m.TriangleCount * 2), near);
        trees.Add(lods, Matrix4x4.Identity);
        // The fingerprint has to notice one more instance in the same component, even though the
        // list of components is unchanged.
        Assert.NotEqual(before, StaticBatcher.Fingerprint([], [trees]));
    }

    [Fact]
    public void The_same_scenery_built_again_has_the_same_content_key_and_any_change_makes_another()
    {
        var t = new TestWorld();
        // Builds the same scene under another name with new objects and components, so equal keys
        // for two calls must come from content and not from object identity.
        MeshRenderer Scene(string name, Color color, out SceneryInstances trees)
        {
            MeshRenderer r = null!;
            SceneryInstances s = null!;
            t.Load(name, scene =>
            {
                r = scene.CreateObject("box").AddComponent<MeshRenderer>();
                r.Mesh = Primitives.Box(2, 2, 2);
                r.Material = new Material(color);
                r.IsStatic = true;
                s = scene.CreateObject("trees").AddComponent<SceneryInstances>();
                s.Add(Lods, Matrix4x4.CreateTranslation(5, 0, 5));
            });
            trees = s;
            return r;
        }
        var a = Scene("a", Color.Red, out var ta);
        var keyA = StaticBatcher.ContentKeyOf([a], [ta]);
        var b = Scene("b", Color.Red, out var tb);
        Assert.Equal(keyA, StaticBatcher.ContentKeyOf([b], [tb]));

        b.Material.Color = Color.Green;
        var recoloured = StaticBatcher.ContentKeyOf([b], [tb]);
        // The changes to b add up: planted has the new colour and the extra tree. The scenes c and
        // d start again from red and get one change each, to a position and to a texture
        // coordinate.
        tb.Add(Lods, Matrix4x4.Identity);
        var planted = StaticBatcher.ContentKeyOf([b], [tb]);
        var c = Scene("c", Color.Red, out var tc);
        c.Mesh!.Positions[0] += Vector3.UnitY;
        var reshaped = StaticBatcher.ContentKeyOf([c], [tc]);
        var d = Scene("d", Color.Red, out var td);
        d.Mesh!.Uvs[0] += Vector2.One;
        var remapped = StaticBatcher.ContentKeyOf([d], [td]);
        // Five distinct keys mean that no change was missed and that no two changes gave the same
        // key.
        Assert.Equal(5, new[] { keyA, recoloured, planted, reshaped, remapped }.Distinct().Count());
    }

    /// <summary>
    /// Shared by the scenes above, so their trees differ in nothing but what a test adds. It is
    /// given a single model rather than three.
    /// </summary>
    private static readonly MeshLods Lods = new(Primitives.Box(1, 1, 1));

    [Theory]
    [InlineData(0f, 0f, 10f, 0)]      // inside the cell, low: full
    [InlineData(-100f, 0f, 10f, 1)]   // 100 m west of it: coarse on low
    [InlineData(-400f, 0f, 10f, 2)]
    [InlineData(10f, 10f, 200f, 2)]   // right above it but high up: far
    public void Detail_follows_the_distance_to_the_nearest_spot_of_the_cell(float x, float z, float height, int tier)
    {
        // The cell spans 0 to 80 on both ground axes, and distance is taken from its nearest spot,
        // not its centre. A camera at x = -100 is therefore 100 away along the ground, not 140.
        var d = SceneRenderer.CellDistance(Vector2.Zero, new Vector2(80, 80), new Vector3(x, height, z));
        Assert.Equal(tier, SceneRenderer.TierAt(d, RenderSettings.For(QualityLevel.Low)));
    }

    /// <summary>
    /// Software renderers get Low and the integrated chip Medium. A null string is accepted and
    /// gives High, like the dedicated card.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", QualityLevel.Low)]
    [InlineData("softpipe", QualityLevel.Low)]
    [InlineData("Microsoft Basic Render Driver (software)", QualityLevel.Low)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", QualityLevel.Medium)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", QualityLevel.High)]
    [InlineData(null, QualityLevel.High)]
    public void Quality_is_picked_from_the_renderer_string(string? renderer, QualityLevel expected) =>
        Assert.Equal(expected, GpuInfo.QualityFor(renderer));

    [Fact]
    public void Low_draws_without_multisampling_and_hands_detail_over_sooner_than_high()
    {
        var low = RenderSettings.For(QualityLevel.Low);
        var high = RenderSettings.For(QualityLevel.High);
        Assert.False(low.Msaa);
        Assert.True(high.Msaa);
        // Both hand-over distances must be shorter, so that neither the full nor the coarse models
        // reach as far on Low.
        Assert.True(low.FullDetailDistance < high.FullDetailDistance && low.CoarseDetailDistance < high.CoarseDetailDistance);
    }

    [Fact]
    public void The_frame_log_writes_one_row_per_frame_under_its_header()
    {
        var text = new StringWriter();
        var log = new FrameLog(text);
        var stats = new RenderStats { DrawCalls = 12, Triangles = 3400, OpaqueMs = 1.25 };
        log.Write(new FrameTimes { TotalMs = 16.5, StepMs = 0.5 }, stats, 0);
        log.Write(new FrameTimes { TotalMs = 17 }, stats, 64);

        var lines = text.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(FrameLog.Header, lines[0]);
        // The header and two rows: it is written once, not before every Write.
        Assert.Equal(3, lines.Length);
        var columns = FrameLog.Header.Split(',').Length;
        // Splitting on commas also catches a number written with a decimal comma, which would add
        // a column.
        Assert.All(lines[1..], l => Assert.Equal(columns, l.Split(',').Length));
        Assert.StartsWith("1,16.5,0.5,", lines[1]);
        // The last argument of Write fills the last column.
        Assert.EndsWith(",64", lines[2]);
        Assert.Contains(",1.25,", lines[1]);
    }

    [Fact]
    public void A_thread_reads_its_own_cpu_time_within_what_the_whole_process_used()
    {
        var before = CpuUsage.Now();
        var x = 0.0;
        for (var i = 0; i < 2_000_000; i++) x += Math.Sqrt(i);
        var used = CpuUsage.Now() - before;

        // Using the sum keeps the loop from being optimised away, so there is real work to
        // measure.
        Assert.True(x > 0);
        // The counter values are checked on Linux only; elsewhere the test just proves that the
        // calls return.
        if (!OperatingSystem.IsLinux()) return;
        // The process total is read after the thread's figure and includes that thread, so it is
        // an upper bound.
        Assert.InRange(used.CpuMs, 0.0, System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds);
        Assert.InRange(CpuUsage.Now().CpuMs, 0.001, System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds);
        Assert.True(used.Preempted >= 0 && used.Faults >= 0);
        Assert.True(CpuUsage.Now(allThreads: true).CpuMs >= CpuUsage.Now().CpuMs);
    }

    [Fact]
    public void The_slowest_frames_are_set_beside_the_median_ones_with_what_they_used()
    {
        var tail = new FrameTail(200);
        // Times cycle through 20, 21 and 22 ms, 66 frames of each, which puts the median at 21
        // even with the two slow frames added.
        for (var i = 0; i < 198; i++) tail.Add(20 + i % 3, 14, 70, 10);
        // Two frames that waited: as much CPU as any other, pushed off their cores five times as often.
        tail.Add(45, 14, 71, 50);
        tail.Add(41, 15, 69, 48);

        var (slow, median) = tail.Split();

        // The slowest 1% of 200 frames is two frames, and their figures are averaged: (45 + 41) /
        // 2 = 43, (14 + 15) / 2 = 14.5, (71 + 69) / 2 = 70 and (50 + 48) / 2 = 49.
        Assert.Equal(new FrameCost(43, 14.5, 70, 49), slow);
        Assert.Equal(21, median.Ms);
        Assert.Equal(10, median.Preempted);
        Assert.Contains("slowest 1% of frames 43.0 ms", tail.Summary());
    }
}

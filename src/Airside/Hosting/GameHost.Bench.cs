using System.Diagnostics;
using System.Numerics;
using Airside.Engine;
using Airside.Rendering;
using Airside.Showcase;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Camera = Airside.Engine.Camera;

namespace Airside.Hosting;

public sealed partial class GameHost
{
    private const int BenchRounds = 15;
    private const int BenchFramesPerRound = 20;

    /// <summary>
    /// Frame time of the showcase under our renderer, and of a bare Raylib loop drawing the same meshes one by
    /// one with Raylib's default shader in the same window. The variants take turns in short rounds and the
    /// median round counts, so a busy machine skews them alike. Measured at the window's size and again in a
    /// small window, where pixel fill no longer hides the per-frame cost of the renderer itself.
    /// </summary>
    private int RunBench()
    {
        _world.Scenes.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        _world.Scenes.LoadImmediately(ShowcaseScene.Name);
        // Measure the full cost of every frame, as in play where things move.
        _scene.ReuseStillShadows = false;
        for (var i = 0; i < 30; i++) OurFrame(true);
        using var bare = new BareLoop(_world);
        var s = _scene.Stats;
        Console.WriteLine($"bench: {bare.MeshCount} meshes in the scene; ours draws {s.DrawCalls} ({s.StaticBatches} static batches), " +
                          $"{s.Triangles / 1000.0:0.0}k triangles, {s.ShadowDraws} shadow draws, " +
                          $"shadow taps blended by {(_scene.ComparesShadows ? "the driver" : "the shader")}");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) OurFrame(true);
        Console.WriteLine($"bench: managed allocation per showcase frame (step + 3D + UI): {(GC.GetAllocatedBytesForCurrentThread() - before) / 100} bytes");
        Measure(bare, "window");
        SetWindowSize(320, 180);
        for (var i = 0; i < 10; i++) OurFrame(true);
        Measure(bare, "small window");
        Dispose();
        return 0;
    }

    private void Measure(BareLoop bare, string label)
    {
        var w = GetScreenWidth();
        var h = GetScreenHeight();
        var full = new List<double>();
        var ours = new List<double>();
        var plain = new List<double>();
        var noShadow = new List<double>();
        var shadows = _scene.ShadowsEnabled;
        for (var r = 0; r < BenchRounds; r++)
        {
            full.Add(Time(() => OurFrame(true)));
            ours.Add(Time(() => OurFrame(false)));
            plain.Add(Time(bare.Frame));
            _scene.ShadowsEnabled = false;
            noShadow.Add(Time(() => OurFrame(false)));
            _scene.ShadowsEnabled = shadows;
        }
        var bareMs = Median(plain);
        Console.WriteLine($"bench [{label} {w}x{h}]: showcase frame (step + 3D + UI) {Median(full):0.00} ms; " +
                          $"3D {Median(ours):0.00} ms, without shadows {Median(noShadow):0.00} ms; bare Raylib loop {bareMs:0.00} ms");
        Console.WriteLine($"bench [{label} {w}x{h}]: renderer / bare = {Median(ours) / bareMs:0.00} " +
                          $"(without shadows {Median(noShadow) / bareMs:0.00}; goal at most 1.2)");

        static double Time(Action frame)
        {
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < BenchFramesPerRound; i++) frame();
            return sw.Elapsed.TotalMilliseconds / BenchFramesPerRound;
        }

        static double Median(List<double> v)
        {
            v.Sort();
            return v[v.Count / 2];
        }
    }

    private void OurFrame(bool full)
    {
        var w = GetScreenWidth();
        var h = GetScreenHeight();
        var start = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (full) _world.Step(1f / 60f);
        var stepped = Stopwatch.GetTimestamp();
        BeginDrawing();
        _scene.Draw(_world, w, h);
        var drawn = Stopwatch.GetTimestamp();
        if (full)
        {
            _ui.ReadyFonts(_world.Scenes.ActiveScene, _world.UI.UserScale, new Vector2(w, h));
            _ui.Draw(_world.UI, new Vector2(w, h));
        }
        if (_scene.WaitForEachPass) GpuInfo.Finish();
        var ui = Stopwatch.GetTimestamp();
        EndDrawing();
        LogFrame(start, stepped, drawn, ui, allocated);
    }
}

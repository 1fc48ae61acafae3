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
        var bare = new BareLoop(_world, _scene.Cache);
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
        if (full) _world.Step(1f / 60f);
        BeginDrawing();
        _scene.Draw(_world, w, h);
        if (full) _ui.Draw(_world.UI, new Vector2(w, h));
        EndDrawing();
    }

    /// <summary>The plain way: every renderer's mesh drawn by itself with Raylib's default material.</summary>
    private sealed class BareLoop
    {
        private readonly List<(Raylib_cs.Mesh Mesh, Matrix4x4 Model)> _draws = new();
        private readonly Raylib_cs.Material _material = LoadMaterialDefault();
        private readonly Camera _camera;

        public BareLoop(World world, GpuCache cache)
        {
            foreach (var r in world.FindComponents<MeshRenderer>())
            {
                if (!r.Enabled || r.Mesh == null) continue;
                var model = CameraMath.ToRaylib(r.Transform.LocalToWorld);
                foreach (var part in cache.GetMesh(r.Mesh)) _draws.Add((part, model));
            }
            MeshCount = _draws.Count;
            _camera = world.FindComponent<Camera>()!;
        }

        public int MeshCount { get; }

        public void Frame()
        {
            var w = GetScreenWidth();
            var h = GetScreenHeight();
            var view = CameraMath.View(_camera.Transform.Position, _camera.Transform.Rotation);
            var proj = CameraMath.Perspective(_camera.FieldOfView, w / (float)h, _camera.NearPlane, _camera.FarPlane);
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.SkyBlue);
            BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective));
            Rlgl.SetMatrixProjection(CameraMath.ToRaylib(proj));
            Rlgl.SetMatrixModelView(CameraMath.ToRaylib(view));
            // The same face culling as ours, or it would skip the ground it sees from above.
            Rlgl.SetCullFace(0);
            foreach (var (mesh, model) in _draws) DrawMesh(mesh, _material, model);
            Rlgl.SetCullFace(1);
            EndMode3D();
            EndDrawing();
        }
    }
}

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
    private const int BenchWarmup = 60;
    private const int BenchFrames = 300;

    /// <summary>
    /// Frame time of the showcase under our renderer, and of a bare Raylib loop drawing the same meshes one by
    /// one with Raylib's default shader in the same window, alternated in rounds so neither gets a warmer machine.
    /// </summary>
    private int RunBench()
    {
        _world.Scenes.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        _world.Scenes.LoadImmediately(ShowcaseScene.Name);
        var w = GetScreenWidth();
        var h = GetScreenHeight();
        for (var i = 0; i < BenchWarmup; i++) OurFrame(w, h, true);
        var bare = new BareLoop(_world, _scene.Cache);
        for (var i = 0; i < BenchWarmup; i++) bare.Frame(w, h);

        double ours3d = 0, oursFull = 0, bareMs = 0;
        const int rounds = 5;
        for (var r = 0; r < rounds; r++)
        {
            ours3d += Time(() => OurFrame(w, h, false));
            oursFull += Time(() => OurFrame(w, h, true));
            bareMs += Time(() => bare.Frame(w, h));
        }
        ours3d /= rounds;
        oursFull /= rounds;
        bareMs /= rounds;
        var s = _scene.Stats;
        Console.WriteLine($"bench: window {w}x{h}, {bare.MeshCount} meshes in the scene, ours drew {s.DrawCalls} draws " +
                          $"({s.StaticBatches} static batches, {s.Triangles / 1000.0:0.0}k triangles, shadows {(_scene.ShadowsEnabled ? "on" : "off")})");
        Console.WriteLine($"bench: showcase frame (world step + 3D + UI): {oursFull:0.000} ms");
        Console.WriteLine($"bench: our 3D renderer: {ours3d:0.000} ms; bare Raylib loop, same meshes: {bareMs:0.000} ms");
        Console.WriteLine($"bench: renderer / bare ratio: {ours3d / bareMs:0.00} (goal at most 1.2)");
        Dispose();
        return 0;

        static double Time(Action frame)
        {
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < BenchFrames; i++) frame();
            return sw.Elapsed.TotalMilliseconds / BenchFrames;
        }
    }

    private void OurFrame(int w, int h, bool full)
    {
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

        public void Frame(int w, int h)
        {
            var view = CameraMath.View(_camera.Transform.Position, _camera.Transform.Rotation);
            var proj = CameraMath.Perspective(_camera.FieldOfView, w / (float)h, _camera.NearPlane, _camera.FarPlane);
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.SkyBlue);
            BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective));
            Rlgl.SetMatrixProjection(CameraMath.ToRaylib(proj));
            Rlgl.SetMatrixModelView(CameraMath.ToRaylib(view));
            foreach (var (mesh, model) in _draws) DrawMesh(mesh, _material, model);
            EndMode3D();
            EndDrawing();
        }
    }
}

using System.Diagnostics;
using Airside.Engine;
using Airside.Game;
using Airside.Game.Gameplay;
using Airside.Game.Scenes;
using Airside.Rendering;
using static Raylib_cs.Raylib;

namespace Airside.Hosting;

public sealed partial class GameHost
{
    private const int LevelBenchRounds = 12;
    private const int LevelBenchFramesPerRound = 20;

    /// <summary>
    /// A level's scene as played (the autopilot driving, world stepped, 3D and HUD drawn), against a bare Raylib
    /// loop drawing the same level's full-detail meshes with the default shader. Rounds alternate, so a busy
    /// machine slows both alike; the ratio of the medians is the figure that means something here.
    /// </summary>
    private int RunLevelBench(int level)
    {
        _world.Scenes.Register(GameScenes.GamePlay, new GamePlaySceneBuilder());
        GameConstants.Reset();
        GameConstants.activeMode = 1;
        GameConstants.activeLevel = level;
        var load = Stopwatch.StartNew();
        _world.Scenes.LoadImmediately(GameScenes.GamePlay);
        var buildMs = load.Elapsed.TotalMilliseconds;
        OurFrame(true);
        var firstFrameMs = load.Elapsed.TotalMilliseconds;
        var mergeMs = _scene.Stats.LastRebuildMs;
        Autoplay.Seat(_world);
        // Past the opening dialog and into the drive, without drawing: the scene as a player sees it in play.
        for (var i = 0; i < 600; i++) _world.Step(1f / 60f);
        for (var i = 0; i < 60; i++) OurFrame(true);
        // As the game does once a level is in; the bare loop's own copies are not part of this figure.
        var releaseMs = ReleaseLoadLeftovers();
        Console.WriteLine($"bench [level {level}]: in play, {MemoryRelease.Summary()}, mesh buffers {GpuMesh.LiveBytes / 1048576.0:0} MB; " +
                          $"load's leftovers released in {releaseMs:0.0} ms");
        // What the release let go of because it was hidden just then (a blinking lamp's dark half) comes back in
        // the next moments of play, as it does after a load in the window: not part of the steady frames measured.
        for (var i = 0; i < 30; i++) OurFrame(true);

        using var bare = new BareLoop(_world);
        for (var i = 0; i < 5; i++) bare.Frame();
        var s = _scene.Stats;
        Console.WriteLine($"bench [level {level}]: load and first frame {firstFrameMs:0} ms (scene build {buildMs:0}, static merge {mergeMs:0}); ours draws {s.DrawCalls} ({s.StaticBatches} static batches, " +
                          $"{s.Culled} culled), {s.Triangles / 1000.0:0.0}k triangles, {s.ShadowDraws} shadow draws ({s.ShadowTriangles / 1000.0:0.0}k triangles); " +
                          $"bare draws {bare.MeshCount}, {bare.Triangles / 1000.0:0.0}k triangles");

        // Sized up front: a list growing inside a measured frame would count as the frame's garbage.
        const int samples = LevelBenchRounds * LevelBenchFramesPerRound;
        var ours = new List<double>(samples);
        var tail = new FrameTail(samples);
        var scene = new List<double>(samples);
        var plain = new List<double>(samples);
        var allocating = 0;
        long bytes = 0;
        for (var r = 0; r < LevelBenchRounds; r++)
        {
            for (var i = 0; i < LevelBenchFramesPerRound; i++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                tail.Begin();
                OurFrame(true);
                ours.Add(tail.End());
                var made = GC.GetAllocatedBytesForCurrentThread() - before;
                bytes += made;
                if (made > 0) allocating++;
            }
            // The same scope as the bare loop: the 3D scene alone, no world step and no HUD.
            for (var i = 0; i < LevelBenchFramesPerRound; i++)
            {
                var t = Stopwatch.GetTimestamp();
                OurFrame(false);
                scene.Add(FrameLog.Ms(Stopwatch.GetTimestamp() - t));
            }
            for (var i = 0; i < LevelBenchFramesPerRound; i++)
            {
                var t = Stopwatch.GetTimestamp();
                bare.Frame();
                plain.Add(FrameLog.Ms(Stopwatch.GetTimestamp() - t));
            }
        }
        var p50 = Percentile(ours, 0.5);
        var bareP50 = Percentile(plain, 0.5);
        var sceneP50 = Percentile(scene, 0.5);
        Console.WriteLine($"bench [level {level} {GetScreenWidth()}x{GetScreenHeight()} {_quality}]: frame p50 {p50:0.0} ms, " +
                          $"p99 {Percentile(ours, 0.99):0.0} ms; bare p50 {bareP50:0.0} ms; ours / bare = {sceneP50 / bareP50:0.00}; " +
                          $"alloc {bytes / ours.Count} B/frame");
        Console.WriteLine($"bench [level {level}]: {tail.Summary()}");
        Console.WriteLine($"bench [level {level}]: {allocating} of {ours.Count} frames allocated anything ({bytes} B in all); the rest made no garbage");
        Console.WriteLine($"bench [level {level}]: {MemoryRelease.Summary()}, " +
                          $"mesh buffers {GpuMesh.LiveBytes / 1048576.0:0} MB (bare loop's copies included)");
        Console.WriteLine($"bench [level {level}]: ours / bare compares the 3D scene alone (p50 {sceneP50:0.0} ms, p99 " +
                          $"{Percentile(scene, 0.99):0.0} ms); the whole frame (step + 3D + HUD) / bare = {p50 / bareP50:0.00}; " +
                          $"bare p99 {Percentile(plain, 0.99):0.0} ms; load average {LoadAverage()}");
        BenchGuidanceHud(level);
        BenchHudPictures(level);
        Dispose();
        return 0;
    }

    private static double Percentile(List<double> values, double p)
    {
        values.Sort();
        return values[Math.Min(values.Count - 1, (int)(p * values.Count))];
    }

    private static string LoadAverage()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return "unknown"; }
    }
}

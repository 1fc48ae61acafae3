using System.Diagnostics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game;
using Airside.Game.Gameplay;
using Airside.Game.Scenes;

namespace Airside.Bench;

/// <summary>
/// The gameplay scene: how long it takes to build and start a level, and what a frame costs while the
/// autopilot drives (physics, vehicles, HUD layout and every behaviour, without drawing).
/// </summary>
public sealed class GamePlayBench : IBench
{
    public void Run(BenchReport report, bool quick)
    {
        var t = new TestWorld();
        t.World.Scenes.Register(GamePlayManager.SceneName, new GamePlaySceneBuilder());
        var loads = quick ? 3 : 15;
        foreach (var level in new[] { 1, 2, 3 })
        {
            Start(t, level);
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < loads; i++) Start(t, level);
            clock.Stop();
            report.Figure($"gameplay scene load and first frame, level {level}", clock.Elapsed.TotalMilliseconds / loads, "ms");
        }

        foreach (var level in new[] { 1, 2, 3 })
        {
            Start(t, level);
            var pilot = Autoplay.Seat(t.World)!;
            // Past the dialog and the engine start, into the drive or the take-off roll.
            t.Run(12f);
            var frames = quick ? 600 : 3_000;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            var ran = 0;
            for (; ran < frames && !pilot.Finished; ran++)
            {
                t.Frame();
                t.LayoutUI();
            }
            clock.Stop();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            ran = Math.Max(ran, 1);
            report.Figure($"gameplay frame while driving, level {level}", clock.Elapsed.TotalMicroseconds / ran, "us");
            report.Figure($"gameplay bytes allocated per frame, level {level}", (double)bytes / ran, "B");
        }
    }

    private static void Start(TestWorld t, int level)
    {
        GameConstants.Reset();
        GameConstants.activeLevel = level;
        t.World.Time.TimeScale = 1f;
        t.World.Scenes.LoadImmediately(GamePlayManager.SceneName);
        t.Frame();
    }
}

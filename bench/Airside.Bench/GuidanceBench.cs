using System.Diagnostics;
using Airside.Engine.Testing;
using Airside.Game;
using Airside.Game.Gameplay;
using Airside.Game.Guidance;
using Airside.Game.Scenes;

namespace Airside.Bench;

/// <summary>
/// Guidance's share of a frame while the guidance pilot drives: the model's reading of the level (target,
/// route search, coupling, strain) and the HUD layers' refill (map, compass, pointer, guide, chevrons), timed
/// on their own, and the bytes they allocate per frame once warm.
/// </summary>
public sealed class GuidanceBench : IBench
{
    public void Run(BenchReport report, bool quick)
    {
        var t = new TestWorld();
        t.World.Scenes.Register(GamePlayManager.SceneName, new GamePlaySceneBuilder());
        foreach (var level in new[] { 1, 2, 9 })
        {
            GameConstants.Reset();
            GameConstants.activeLevel = level;
            t.World.Time.TimeScale = 1f;
            t.World.Scenes.LoadImmediately(GamePlayManager.SceneName);
            t.Frame();
            var pilot = GuidanceSeat.Seat(t.World)!;
            var model = pilot.guidance!;
            var view = t.World.FindComponent<GuidanceHudView>(includeInactive: true)!;
            var chevrons = t.World.FindComponent<RouteChevrons>(includeInactive: true)!;
            t.Run(8f);
            var frames = quick ? 600 : 3_000;
            long modelTicks = 0, hudTicks = 0, bytes = 0;
            var ran = 0;
            for (; ran < frames && !pilot.Finished; ran++)
            {
                t.Frame();
                t.LayoutUI();
                var before = GC.GetAllocatedBytesForCurrentThread();
                var a = Stopwatch.GetTimestamp();
                // A whole replan every time, the worst case; the game searches five times a second.
                model.Refresh(GuidanceModel.ReplanInterval);
                var b = Stopwatch.GetTimestamp();
                view.Refresh();
                chevrons.Refresh();
                var c = Stopwatch.GetTimestamp();
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                modelTicks += b - a;
                hudTicks += c - b;
            }
            ran = Math.Max(ran, 1);
            report.Figure($"guidance model update with a route search, level {level}", Us(modelTicks) / ran, "us");
            report.Figure($"guidance HUD layers update, level {level}", Us(hudTicks) / ran, "us");
            report.Figure($"guidance bytes allocated per frame, level {level}", (double)bytes / ran, "B");
        }
    }

    private static double Us(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;
}

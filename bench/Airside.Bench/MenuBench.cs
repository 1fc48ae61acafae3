/*
 * Times the menu scenes in two passes over one shared test world. The first pass loads each scene
 * repeatedly without stepping a frame, which gives the cost of a switch. The second lets a scene
 * settle, then times frames with their UI layout and counts the bytes this thread allocates.
 */
using System.Diagnostics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game;
using Airside.Game.Scenes;

namespace Airside.Bench;

/// <summary>Menu scenes: how long each takes to build and switch in, and what a menu frame costs at rest.</summary>
public sealed class MenuBench : IBench
{
    private static readonly string[] Scenes =
        ["Splash", GameScenes.MainMenu, GameScenes.ModeSelection, GameScenes.LevelSelection, GameScenes.CharacterSelection];

    public void Run(BenchReport report, bool quick)
    {
        GameConstants.Reset();
        var t = new TestWorld();
        // Set before any scene is registered or loaded, so all the loads below run with the same
        // stored value.
        t.World.Settings.SetInt(GameConstants.privacy, 1);
        GameScenes.RegisterAll(t.World);
        var loads = quick ? 5 : 30;
        foreach (var name in Scenes)
        {
            // This first load is not timed, so one-off costs stay out of the average.
            t.World.Scenes.LoadImmediately(name);
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < loads; i++) t.World.Scenes.LoadImmediately(name);
            clock.Stop();
            report.Figure($"menu scene load, {name}", clock.Elapsed.TotalMilliseconds / loads, "ms");
        }

        // An empty scene first: what the engine and the run-long objects cost without any menu.
        t.World.Scenes.Register("(empty)", _ => { });
        // The empty scene's figure is the baseline: subtract it from a menu's to see what that
        // menu adds.
        foreach (var name in new[] { "(empty)", GameScenes.MainMenu, GameScenes.CharacterSelection })
        {
            t.World.Scenes.LoadImmediately(name);
            // 120 untimed frames let the scene's start-up work pass before the bytes and the clock
            // are read.
            t.Frames(120);
            var frames = quick ? 500 : 5_000;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < frames; i++)
            {
                t.Frame();
                t.LayoutUI();
            }
            clock.Stop();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            report.Figure($"menu frame at rest, {name}", clock.Elapsed.TotalMicroseconds / frames, "us");
            report.Figure($"menu bytes allocated per frame, {name}", (double)bytes / frames, "B");
        }
    }
}

using System.Diagnostics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game;
using Airside.Game.Gameplay;
using Airside.Game.Scenes;
using Airside.Game.Scenes.Life;

namespace Airside.Bench;

/// <summary>
/// The gameplay scene with the airport's life running (traffic, walkers, lights, markers, rigs, truck): the
/// cost of a frame, the same frame with the life switched off, and what a frame allocates.
/// </summary>
public sealed class WorldLifeBench : IBench
{
    public void Run(BenchReport report, bool quick)
    {
        var t = new TestWorld();
        t.World.Scenes.Register(GamePlayManager.SceneName, new GamePlaySceneBuilder());
        var frames = quick ? 600 : 3_000;
        // A first round only warms the code up: the tiered compiler would otherwise bill its work to whichever runs first.
        Round(t, frames);
        var (withLife, without, bytes, bytesOff) = Round(t, frames);
        report.Figure("gameplay frame with world life, level 1", withLife, "us");
        report.Figure("gameplay bytes allocated per frame with world life, level 1", bytes, "B");
        report.Figure("gameplay frame with world life off, level 1", without, "us");
        report.Figure("gameplay bytes allocated per frame with world life off, level 1", bytesOff, "B");
        report.Figure("world life share of a gameplay frame, level 1", withLife - without, "us");
    }

    private static (double With, double Without, double Bytes, double BytesOff) Round(TestWorld t, int frames)
    {
        Start(t);
        var with = Measure(t, frames, out var bytes);
        Start(t);
        FindRoot(t).SetActive(false);
        var without = Measure(t, frames, out var bytesOff);
        return (with, without, bytes, bytesOff);
    }

    private static double Measure(TestWorld t, int frames, out double bytesPerFrame)
    {
        // Let start-up settle: first frames, pose drivers binding, the first blinks scheduled.
        t.Run(3f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) t.Frame();
        clock.Stop();
        bytesPerFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        return clock.Elapsed.TotalMicroseconds / frames;
    }

    private static GameObject FindRoot(TestWorld t) =>
        t.World.FindComponent<PhotoMode>(includeInactive: true)!.GameObject;

    private static void Start(TestWorld t)
    {
        GameConstants.Reset();
        GameConstants.activeLevel = 1;
        GameConstants.activeCharacter = 1;
        t.World.Time.TimeScale = 1f;
        t.World.Scenes.LoadImmediately(GamePlayManager.SceneName);
        t.Frame();
        t.ClickButton("DialogClose");
    }
}

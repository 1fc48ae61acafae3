using System.Diagnostics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game;
using Airside.Game.Gameplay;
using Airside.Game.Scenes;

namespace Airside.Bench;

/// <summary>
/// What keeping the chase camera out of the airport costs: one arm placement (its swept ball against the
/// buildings' tree and the moving bodies, tilting up where needed) from the autopilot's truck on the apron.
/// </summary>
public sealed class CameraArmBench : IBench
{
    public void Run(BenchReport report, bool quick)
    {
        GameConstants.Reset();
        GameConstants.activeLevel = 2;
        var t = new TestWorld();
        t.World.Scenes.Register(GamePlayManager.SceneName, new GamePlaySceneBuilder());
        t.World.Scenes.LoadImmediately(GamePlayManager.SceneName);
        t.Frame();
        Autoplay.Seat(t.World);
        t.Run(20f);
        var gpm = t.World.FindComponent<GamePlayManager>()!;
        var chase = gpm.mainCam!.GetComponent<ChaseCamera>()!;
        var target = chase.Target!;
        var body = target.GameObject.GetComponent<Rigidbody>();
        var arm = new SpringArm();
        var pivot = target.Position + System.Numerics.Vector3.UnitY * chase.LookHeight;
        var wished = pivot - target.Forward * chase.Distance + System.Numerics.Vector3.UnitY * chase.Height;
        var placements = quick ? 20_000 : 200_000;
        for (var i = 0; i < 2_000; i++) arm.Place(t.World.Physics, pivot, wished, 1f / 60f, body);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < placements; i++) arm.Place(t.World.Physics, pivot, wished, 1f / 60f, body);
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        report.Figure("camera arm placement on the apron", clock.Elapsed.TotalMicroseconds / placements, "us");
        report.Figure("camera arm bytes allocated per placement", (double)bytes / placements, "B");
    }
}

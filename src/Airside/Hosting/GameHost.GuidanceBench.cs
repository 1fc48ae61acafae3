using System.Diagnostics;
using System.Numerics;
using Airside.Game.Guidance;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Airside.Hosting;

public sealed partial class GameHost
{
    private const int GuidanceBenchRounds = 10;
    private const int GuidanceBenchDraws = 30;

    /// <summary>
    /// What the guidance layers add to the HUD's drawing, in all and layer by layer: the HUD drawn (and its batch
    /// flushed) with a layer and without it, in alternating rounds so a busy machine slows both alike; the
    /// difference of the medians, and the bytes the HUD's drawing allocates either way.
    /// </summary>
    private void BenchGuidanceHud(int level)
    {
        var view = _world.FindComponent<GuidanceHudView>(includeInactive: true);
        if (view == null) return;
        view.Refresh();
        var layers = view.GameObject;
        var (added, bytesWith, bytesWithout) = DrawCostOf(layers);
        Console.WriteLine($"bench [level {level}]: guidance adds {added:0.000} ms to the HUD's drawing; " +
                          $"the HUD allocates {bytesWith} B/frame with it, {bytesWithout} B/frame without");
        for (var i = 0; i < layers.Transform.ChildCount; i++)
        {
            var part = layers.Transform.GetChild(i).GameObject;
            if (part.ActiveSelf) Console.WriteLine($"bench [level {level}]: guidance {part.Name} {DrawCostOf(part).Ms:0.000} ms");
        }
    }

    private (double Ms, long BytesWith, long BytesWithout) DrawCostOf(Engine.GameObject part)
    {
        var size = new Vector2(GetScreenWidth(), GetScreenHeight());
        // Sized up front: a list growing inside the measured draw would count as the HUD's garbage.
        var with = new List<double>(GuidanceBenchRounds * GuidanceBenchDraws);
        var without = new List<double>(GuidanceBenchRounds * GuidanceBenchDraws);
        long bytesWith = 0, bytesWithout = 0;
        for (var r = 0; r < GuidanceBenchRounds; r++)
            foreach (var shown in new[] { true, false })
            {
                part.SetActive(shown);
                for (var i = 0; i < GuidanceBenchDraws; i++)
                {
                    BeginDrawing();
                    ClearBackground(Color.Black);
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    var t = Stopwatch.GetTimestamp();
                    _ui.Draw(_world.UI, size);
                    Rlgl.DrawRenderBatchActive();
                    var ms = FrameLog.Ms(Stopwatch.GetTimestamp() - t);
                    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                    (shown ? with : without).Add(ms);
                    if (shown) bytesWith += bytes;
                    else bytesWithout += bytes;
                    EndDrawing();
                }
            }
        part.SetActive(true);
        return (Percentile(with, 0.5) - Percentile(without, 0.5), bytesWith / with.Count, bytesWithout / without.Count);
    }
}

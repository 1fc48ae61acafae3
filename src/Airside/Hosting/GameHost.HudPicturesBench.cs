using System.Diagnostics;

namespace Airside.Hosting;

public sealed partial class GameHost
{
    private const int HudPicturesRounds = 40;
    private const int HudPicturesFrames = 10;

    /// <summary>
    /// What drawing the HUD's settled items as pictures saves a whole frame: short rounds of frames with the
    /// pictures and without them, alternating, so each pair of rounds saw the same load; the median of the pairs'
    /// differences, and the main thread's CPU either way.
    /// </summary>
    private void BenchHudPictures(int level)
    {
        if (!_ui.Layers) return;
        const int samples = HudPicturesRounds / 2 * HudPicturesFrames;
        var on = new List<double>(samples);
        var off = new List<double>(samples);
        var onCpu = new List<double>(samples);
        var offCpu = new List<double>(samples);
        var round = new List<double>(HudPicturesFrames);
        var pairs = new List<double>(HudPicturesRounds / 2);
        var onRound = 0.0;
        for (var r = 0; r < HudPicturesRounds; r++)
        {
            var pictures = r % 2 == 0;
            _ui.Layers = pictures;
            // A few frames to settle in: the first with pictures again may make some.
            for (var i = 0; i < 3; i++) OurFrame(true);
            round.Clear();
            for (var i = 0; i < HudPicturesFrames; i++)
            {
                var cpu = CpuUsage.Now();
                var t = Stopwatch.GetTimestamp();
                OurFrame(true);
                var ms = FrameLog.Ms(Stopwatch.GetTimestamp() - t);
                round.Add(ms);
                (pictures ? on : off).Add(ms);
                (pictures ? onCpu : offCpu).Add((CpuUsage.Now() - cpu).CpuMs);
            }
            if (pictures) onRound = Percentile(round, 0.5);
            else pairs.Add(onRound - Percentile(round, 0.5));
        }
        _ui.Layers = true;
        Console.WriteLine($"bench [level {level}]: HUD pictures ({_ui.LayerCount} held): frame p50 {Percentile(off, 0.5):0.00} -> {Percentile(on, 0.5):0.00} ms, " +
                          $"paired rounds {Percentile(pairs, 0.5):+0.00;-0.00} ms; main thread CPU {Percentile(offCpu, 0.5):0.00} -> {Percentile(onCpu, 0.5):0.00} ms");
    }
}

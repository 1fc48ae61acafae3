/*
 * Measures analytics from two sides: the time and bytes each send costs the calling thread, and
 * how soon the whole batch is through the writer. A service writing to a temporary folder is
 * attached to a test world, and the static Analytics calls then feed it. One running stopwatch
 * gives both totals, read once after the last send and again after the flush.
 */
using System.Diagnostics;
using Airside.Engine.Testing;
using Airside.Game;

namespace Airside.Bench;

/// <summary>What sending an analytics event costs the frame, and how fast the writer gets events to disk.</summary>
public sealed class AnalyticsBench : IBench
{
    public void Run(BenchReport report, bool quick)
    {
        var folder = Directory.CreateTempSubdirectory("airside-bench-analytics");
        try
        {
            var t = new TestWorld();
            var service = new AnalyticsService(folder.FullName);
            AnalyticsService.Use(t.World, service);
            Analytics.initialize(true);
            var events = quick ? 5_000 : 50_000;
            for (var i = 0; i < 1_000; i++) Analytics.LogLevelStart(i % 14 + 1);
            // Flushed before the clock starts, so that writing the warm-up events is not charged
            // to the measured ones.
            service.Flush();

            var clock = Stopwatch.StartNew();
            var worst = 0.0;
            var over100 = 0;
            var gcs = GC.CollectionCount(0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < events; i++)
            {
                var start = clock.Elapsed.TotalMicroseconds;
                Analytics.LogEvent("GamePlay", "MinutesPlayed:GreaterThanTwo", i % 7);
                var took = clock.Elapsed.TotalMicroseconds - start;
                worst = Math.Max(worst, took);
                if (took > 100) over100++;
            }
            // Read before the flush, so the per-event figure covers the sending loop alone, with
            // its own two clock reads per event.
            var sent = clock.Elapsed.TotalMicroseconds;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            service.Flush();
            var flushed = clock.Elapsed.TotalMicroseconds;

            report.Figure("analytics event sent, main thread", sent / events, "us");
            report.Figure("analytics slowest single send", worst, "us");
            report.Figure("analytics sends over 100 us (collections meanwhile: " + (GC.CollectionCount(0) - gcs) + ")",
                over100, "");
            report.Figure("analytics bytes allocated per event, main thread", (double)bytes / events, "B");
            // The time runs from the first send to the end of the flush: 50,000 events in 200,000
            // us would give 250,000 per second.
            report.Figure("analytics events written per second", events / (flushed / 1e6), "1/s");
        }
        finally { folder.Delete(true); }
    }
}

/*
 * Times the merge of the airport scene's opaque static meshes and scenery instances, on the CPU
 * only. The sources are gathered once; each run then groups them, bakes the groups through Finish
 * on the calling thread, groups again and bakes through StaticBatcher.Bake. First-run times are
 * reported apart from the medians of the later runs, so cold-start cost does not blur the steady
 * figures.
 */
using System.Diagnostics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Scenes.Airport;
using Airside.Rendering;

namespace Airside.Bench;

/// <summary>The CPU side of merging the airport's static scenery into batches: grouping, then baking the groups.</summary>
public sealed class StaticMergeBench : IBench
{
    public void Run(BenchReport report, bool quick)
    {
        var t = new TestWorld();
        t.Load("airport", s => AirportWorld.Build(s));
        var objects = t.World.Scenes.ActiveScene!.Roots.SelectMany(r => r.GetComponentsInChildren<Component>(false)).ToList();
        var statics = objects.OfType<MeshRenderer>()
            .Where(r => r.IsStatic && r.Mesh != null && !Surface.Of(r.Material).IsTransparent).ToList();
        var scattered = objects.OfType<SceneryInstances>().Where(s => !Surface.Of(s.Material).IsTransparent).ToList();
        report.Figure("static merge sources", statics.Count + scattered.Count, "");

        var runs = quick ? 3 : 10;
        var group = new List<double>();
        var serial = new List<double>();
        var parallel = new List<double>();
        var vertices = 0;
        for (var i = 0; i < runs; i++)
        {
            var clock = Stopwatch.StartNew();
            var groups = StaticBatcher.Group(statics, scattered).Values.ToArray();
            group.Add(clock.Elapsed.TotalMilliseconds);
            clock.Restart();
            // Counting vertices happens inside the timed span, and it is what drives Finish over
            // the groups. The count is overwritten each run, so the report shows the last run's
            // total.
            vertices = groups.Sum(m => m.Finish().Sum(mesh => mesh.Positions.Length));
            serial.Add(clock.Elapsed.TotalMilliseconds);

            // Grouped afresh so that Bake starts from groups Finish has not yet run on; the clock
            // restarts afterwards, leaving this second grouping untimed.
            groups = StaticBatcher.Group(statics, scattered).Values.ToArray();
            clock.Restart();
            StaticBatcher.Bake(groups);
            parallel.Add(clock.Elapsed.TotalMilliseconds);
        }
        report.Figure("static merge output vertices", vertices, "");
        report.Figure("static merge grouping (first run)", group[0], "ms");
        report.Figure("static merge baking, one thread (first run)", serial[0], "ms");
        report.Figure("static merge grouping", Median(group.Skip(1)), "ms");
        report.Figure("static merge baking, one thread", Median(serial.Skip(1)), "ms");
        report.Figure("static merge baking, on workers", Median(parallel.Skip(1)), "ms");
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        // Takes the upper middle value for an even count: a quick run leaves two values and
        // reports the larger, a full run leaves nine and reports the fifth. An empty sequence
        // would throw.
        return sorted[sorted.Count / 2];
    }
}

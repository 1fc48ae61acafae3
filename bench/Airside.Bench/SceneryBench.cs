/*
 * Loads airport scenes and model instances into one test world and reports build times and
 * geometry counts. The plain airport is built once cold, then repeatedly for a warm average, then
 * once more with the parked set. The renderers are counted on that last scene, before the models
 * are loaded.
 */
using System.Diagnostics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Scenes.Airport;
using Airside.Game.Scenes.Models;

namespace Airside.Bench;

/// <summary>Airport scenery and models: build time and how much geometry the renderer gets.</summary>
public sealed class SceneryBench : IBench
{
    public void Run(BenchReport report, bool quick)
    {
        var t = new TestWorld();
        var clock = Stopwatch.StartNew();
        t.Load("airport", s => AirportWorld.Build(s));
        // Taken from the first build in this world, so it includes one-off costs that the warm
        // average below leaves out.
        report.Figure("airport build, first", clock.Elapsed.TotalMilliseconds, "ms");

        var runs = quick ? 3 : 10;
        clock.Restart();
        for (var i = 0; i < runs; i++) t.Load($"airport {i}", s => AirportWorld.Build(s));
        report.Figure("airport build, warm", clock.Elapsed.TotalMilliseconds / runs, "ms");

        GameObject? root = null;
        clock.Restart();
        t.Load("dressed", s => root = AirportDressing.AddParked(s, AirportWorld.Build(s)));
        report.Figure("airport build with parked set", clock.Elapsed.TotalMilliseconds, "ms");
        var scene = t.World.Scenes.ActiveScene!;
        var renderers = scene.Roots.SelectMany(r => r.GetComponentsInChildren<MeshRenderer>(true)).ToList();
        report.Figure("airport renderers", renderers.Count, "");
        // Summed per renderer, so a mesh shared by several renderers counts once for each of them.
        report.Figure("airport vertices", renderers.Sum(r => r.Mesh!.Positions.Length), "");
        report.Figure("airport triangles", renderers.Sum(r => r.Mesh!.TriangleCount), "");

        // Models share meshes after the first build, so later instances cost only their objects.
        clock.Restart();
        var count = 0;
        t.Load("models", s =>
        {
            for (var i = 0; i < (quick ? 2 : 10); i++)
                foreach (var (_, create) in ModelCatalog.All)
                {
                    create(s);
                    count++;
                }
        });
        // Averaged over all instances, catalogue entries times rounds. A quick run has only 2
        // rounds, so any first builds weigh more in it than in the full run's 10.
        report.Figure("model instance build", clock.Elapsed.TotalMicroseconds / count, "us");
    }
}

/*
 * Builds a row of walkers, gives each its own PartBatch and times the batches without drawing
 * anything. The first Update of each batch is timed alone as the layout cost. After that the local
 * Frame function swings the limbs, updates each batch and prepares its chunks, once per frame and
 * for one tier of copies at a time. The batches and limbs are shared by both tiers, so the coarse
 * run continues with batches the full run has already used.
 */
using System.Diagnostics;
using System.Numerics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Scenes.Models;
using Airside.Rendering;

namespace Airside.Bench;

/// <summary>
/// The CPU side of drawing walkers as one mesh each: laying a person's parts out, and each frame bringing the
/// swung limbs' vertices up to date (full and coarse copies), for a crowd the size of the busiest level's.
/// </summary>
public sealed class PartBatchBench : IBench
{
    private const int People = 17;

    public void Run(BenchReport report, bool quick)
    {
        var t = new TestWorld();
        var people = new List<GameObject>();
        t.Load("crowd", s =>
        {
            for (var i = 0; i < People; i++)
            {
                var p = PersonModel.Create(s, PersonLook.Passenger(i), $"Walker{i}");
                p.Transform.Position = new Vector3(i * 2f, 0, 0);
                people.Add(p);
            }
        });
        // The order matters, as Frame picks limbs by index: 0 and 1 are the left and right arm, 2
        // and 3 the left and right thigh.
        var limbs = people.Select(p => new[]
        {
            p.Transform.FindDeep(PartNames.UpperArmLeft)!, p.Transform.FindDeep(PartNames.UpperArmRight)!,
            p.Transform.FindDeep(PartNames.ThighLeft)!, p.Transform.FindDeep(PartNames.ThighRight)!,
        }).ToList();
        var batches = people.Select(_ => new PartBatch()).ToList();

        var clock = Stopwatch.StartNew();
        for (var i = 0; i < People; i++) batches[i].Update(people[i].Transform);
        report.Figure("part batch layout per person (first, with simplifying)", clock.Elapsed.TotalMilliseconds / People, "ms");
        report.Figure("part batch vertices per person", batches[0].Chunks.Sum(c => c.VertexCount), "");
        // A chunk without a coarse copy counts with its full vertices, matching what Frame
        // prepares for it.
        report.Figure("part batch coarse vertices per person", batches[0].Chunks.Sum(c => c.Coarse?.VertexCount ?? c.VertexCount), "");

        var frames = quick ? 200 : 2000;
        for (var tier = 0; tier < 2; tier++)
        {
            // One untimed frame per tier, so that first-use work on that tier's copies is kept out
            // of the time and the bytes.
            Frame(0, tier);
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            for (var f = 1; f <= frames; f++) Frame(f, tier);
            // Microseconds per frame for the whole crowd, not per walker.
            var us = clock.Elapsed.TotalMilliseconds * 1000 / frames;
            var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
            var name = tier == 0 ? "full" : "coarse";
            report.Figure($"part batch frame, {People} walkers swinging, {name} copies", us, "us");
            report.Figure($"part batch frame garbage, {name} copies", bytes, "B");
        }

        void Frame(int f, int tier)
        {
            // Swings between -30 and 30; a full cycle takes about 63 frames, as f * 0.1 has to
            // cover 2π.
            var swing = MathF.Sin(f * 0.1f) * 30f;
            for (var i = 0; i < People; i++)
            {
                var l = limbs[i];
                l[0].LocalRotation = MathUtil.FromEuler(swing, 0, 0);
                l[1].LocalRotation = MathUtil.FromEuler(-swing, 0, 0);
                l[2].LocalRotation = MathUtil.FromEuler(-swing, 0, 0);
                l[3].LocalRotation = MathUtil.FromEuler(swing, 0, 0);
                var b = batches[i];
                // Update comes after the limbs are posed and before Prepare, so the chunks are
                // prepared from this frame's pose.
                b.Update(people[i].Transform);
                foreach (var c in b.Chunks)
                {
                    var drawn = tier == 1 && c.Coarse != null ? c.Coarse : c;
                    b.Prepare(drawn);
                    drawn.ClearDirty();
                }
            }
        }
    }
}

/*
 * Times physics by stepping a test world whose frame is exactly one fixed step long. Build fills
 * the scene with a grid of static boxes and triggers and hands the moving bodies back through the
 * movers list. Stir then uses that list before every step to push slow bodies, in the warm-up and
 * in the timed loop alike, so its small cost is part of the figures.
 */
using System.Diagnostics;
using System.Numerics;
using Airside.Engine;
using Airside.Engine.Testing;

namespace Airside.Bench;

/// <summary>
/// A physics step with 50 moving bodies (crates, balls and a few wheeled carts) among 1,000 static
/// colliders (a town of boxes and two trigger volumes per block): microseconds and bytes allocated per step.
/// </summary>
public sealed class PhysicsBench : IBench
{
    public void Run(BenchReport report, bool quick)
    {
        // With the frame as long as the fixed step, one Frame call should advance physics by one
        // step, which lets the totals be divided by the frame count.
        var t = new TestWorld { FrameStep = Time.FixedStep };
        var movers = new List<Rigidbody>();
        t.Load("bench", s => Build(s, movers));
        // The fixed seed repeats the same sequence of random numbers on each run, which keeps runs
        // comparable.
        var random = new Random(7);
        void Stir()
        {
            // Keep everything moving, as traffic and the player would.
            foreach (var b in movers)
                if (b.Velocity.LengthSquared() < 4f)
                    b.Velocity += new Vector3(random.NextSingle() * 8f - 4f, 2f, random.NextSingle() * 8f - 4f);
        }
        // Long enough for the JIT to settle on optimised code.
        for (var i = 0; i < 3000; i++)
        {
            Stir();
            t.Frame();
        }
        var steps = quick ? 500 : 5_000;
        var clock = Stopwatch.StartNew();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < steps; i++)
        {
            Stir();
            t.Frame();
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var us = clock.Elapsed.TotalMicroseconds / steps;
        report.Figure("physics step, 50 bodies among 1000 static colliders", us, "us");
        report.Figure("physics bytes allocated per step", (double)bytes / steps, "B");
        report.Figure("physics contact points per step", t.World.Physics.ContactCount, "");
    }

    private static void Build(Scene s, List<Rigidbody> movers)
    {
        // Each block adds 5 colliders, so the count reaches 1,000 after 200 blocks: x runs from 0
        // to 9 with 20 blocks each, and both loops then stop.
        var statics = 0;
        for (var x = 0; x < 20 && statics < 1000; x++)
        for (var z = 0; z < 20 && statics < 1000; z++)
        {
            var at = new Vector3(x * 12f, 0, z * 12f);
            Static(s, at + new Vector3(0, 2, 0), new Vector3(4, 4, 4), false);
            Static(s, at + new Vector3(5, 0.5f, 0), new Vector3(1, 1, 6), false);
            Static(s, at + new Vector3(0, 0.5f, 5), new Vector3(6, 1, 1), false);
            Static(s, at + new Vector3(6, 1, 6), new Vector3(3, 2, 3), true);
            Static(s, at + new Vector3(-4, 1, 4), new Vector3(2, 2, 2), true);
            statics += 5;
        }
        for (var i = 0; i < 50; i++)
        {
            var o = s.CreateObject($"mover {i}");
            // Ten bodies to a row, 10 units apart; i / 10 is an integer division that picks the
            // row. Body 37 lands at x = 96, y = 2.5, z = 56.
            o.Transform.Position = new Vector3(20f + (i % 10) * 10f + 6f, 1.5f + i % 3, 20f + i / 10 * 10f + 6f);
            o.AddComponent(i % 3 == 0 ? new SphereCollider { Radius = 0.6f } : new BoxCollider { Size = new Vector3(1.2f, 1f, 1.6f) });
            var rb = o.AddComponent<Rigidbody>();
            rb.Mass = 200f;
            // Every fifth body becomes a cart with four wheels, ten in all. Those whose number
            // also divides by 3 (0, 15, 30, 45) have a sphere for a body.
            if (i % 5 == 0)
                foreach (var (wx, wz) in new[] { (-0.6f, 0.7f), (0.6f, 0.7f), (-0.6f, -0.7f), (0.6f, -0.7f) })
                {
                    var w = o.CreateChild("wheel");
                    w.Transform.LocalPosition = new Vector3(wx, -0.2f, wz);
                    w.AddComponent(new Wheel { Radius = 0.3f });
                }
            movers.Add(rb);
        }
    }

    private static void Static(Scene s, Vector3 at, Vector3 size, bool trigger)
    {
        var o = s.CreateObject("static");
        o.Transform.Position = at;
        o.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
    }
}

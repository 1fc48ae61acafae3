using System.Diagnostics;
using System.Numerics;
using Airside.Engine;

namespace Airside.Bench;

/// <summary>The frame loop with 1,000 running behaviours: time per frame and bytes allocated per frame.</summary>
public sealed class EngineBench : IBench
{
    private const int Behaviours = 1000;

    public void Run(BenchReport report, bool quick)
    {
        var frames = quick ? 2_000 : 20_000;
        var (mixedUs, mixedBytes) = Measure(Build(bare: false), frames, quick);
        var (bareUs, bareBytes) = Measure(Build(bare: true), frames, quick);
        report.Figure("engine.frame_1000_behaviours", mixedUs, "us/frame");
        report.Figure("engine.frame_1000_bare_behaviours", bareUs, "us/frame");
        report.Figure("engine.alloc_per_frame", Math.Max(mixedBytes, bareBytes), "bytes/frame");
    }

    private static (double Microseconds, double Bytes) Measure(World world, int frames, bool quick)
    {
        // Warm up until the loop runs fully optimised code: first calls, starts and tiered compilation are
        // one-off costs, not the steady state.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < TimeSpan.FromSeconds(quick ? 1.0 : 2.0)) Frames(world, 100);

        var clock = new Stopwatch(); // made before counting: it is an allocation of its own
        var before = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        Frames(world, frames);
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (clock.Elapsed.TotalMicroseconds / frames, (double)allocated / frames);
    }

    private static void Frames(World world, int count)
    {
        for (var i = 0; i < count; i++) world.Step(1f / 60f);
    }

    /// <summary>Bare: every behaviour only counts, so the loop's own cost shows. Mixed: work like a level's.</summary>
    private static World Build(bool bare)
    {
        var world = new World();
        world.Scenes.Register("bench", scene =>
        {
            var root = scene.CreateObject("root");
            for (var i = 0; i < Behaviours; i++)
            {
                var o = scene.CreateObject($"spinner {i}", root.Transform);
                if (bare) { o.AddComponent<Ticker>(); continue; }
                // A mix like a level's: most update, some also late-update or step with physics.
                switch (i % 4)
                {
                    case 0: o.AddComponent<Spinner>(); break;
                    case 1: o.AddComponent<Follower>(); break;
                    case 2: o.AddComponent<Stepper>(); break;
                    default: o.AddComponent<Ticker>(); break;
                }
            }
            var gate = scene.CreateObject("gate");
            var animator = gate.AddComponent<Animator>();
            var door = gate.CreateChild("door").AddComponent<PoseDriver>();
            door.Setup(animator, "isOpen", Pose.Identity.Turned(new Vector3(0, 90, 0)), 1f);
            gate.AddComponent<DoorCycler>();
        });
        world.Scenes.LoadImmediately("bench");
        return world;
    }

    private sealed class Spinner : Behaviour
    {
        protected override void OnUpdate() => Transform.Rotate(new Vector3(0, 90f * Time.DeltaTime, 0));
    }

    private sealed class Follower : Behaviour
    {
        private Vector3 _velocity;

        protected override void OnUpdate() =>
            Transform.LocalPosition = MathUtil.SmoothDamp(Transform.LocalPosition, Vector3.One, ref _velocity, 0.3f, Time.DeltaTime);

        protected override void OnLateUpdate() => Transform.LookAt(Vector3.Zero);
    }

    private sealed class Stepper : Behaviour
    {
        private float _speed;

        protected override void OnFixedUpdate() => _speed = MathUtil.MoveTowards(_speed, 10f, Time.DeltaTime);
    }

    /// <summary>Does next to nothing, so the loop's own cost shows.</summary>
    private sealed class Ticker : Behaviour
    {
        private float _next;

        protected override void OnUpdate()
        {
            if (Time.TimeSinceStart < _next) return;
            _next = Time.TimeSinceStart + 1f;
        }
    }

    private sealed class DoorCycler : Behaviour
    {
        private Animator _animator = null!;

        protected override void OnStart() => _animator = GetComponent<Animator>()!;

        protected override void OnUpdate() => _animator.SetBool("isOpen", (int)Time.TimeSinceStart % 4 < 2);
    }
}

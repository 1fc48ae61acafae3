/*
 * Pins down the order and timing of behaviour callbacks, scheduled calls, routines, deferred
 * destruction, scene loads, quitting and copying. Most tests build a scene through Setup, which
 * returns with the scene live but no frame stepped, then advance the world and read a shared
 * journal or a counter. Small nested behaviours supply what a test needs, such as a counted tick
 * or a throwing update. Whether something happens at once or in the next frame is often the very
 * thing checked, so the place of each frame step matters.
 */
using System.Collections;
using Airside.Engine.Testing;

namespace Airside.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Created and enabled are already in the journal on return, because the load wakes the objects
    /// once the build callback is done.
    /// </summary>
    private static (TestWorld t, List<string> journal) Setup(Action<Scene, List<string>> build)
    {
        var t = new TestWorld();
        var journal = new List<string>();
        t.Load("s", s => build(s, journal));
        return (t, journal);
    }

    /// <summary>
    /// The journal, label and enabled state are set after AddComponent. That works because waking
    /// waits for the end of the scene build; otherwise the created entry would go to the recorder's
    /// own list under an empty label.
    /// </summary>
    private static Recorder Add(GameObject o, List<string> j, string label, bool enabled = true)
    {
        var r = o.AddComponent<Recorder>();
        r.Journal = j;
        r.Label = label;
        r.Enabled = enabled;
        return r;
    }

    [Fact]
    public void First_frame_runs_created_enabled_start_then_fixed_update_late()
    {
        var (t, j) = Setup((s, j) => Add(s.CreateObject("a"), j, "a"));
        Assert.Equal(new[] { "a.created", "a.enabled" }, j);
        t.World.Step(0.02f);
        Assert.Equal(new[] { "a.created", "a.enabled", "a.start", "a.fixed", "a.update", "a.late" }, j);
    }

    [Fact]
    public void Disabled_behaviour_is_created_but_starts_only_once_enabled()
    {
        Recorder? r = null;
        var (t, j) = Setup((s, j) => r = Add(s.CreateObject("a"), j, "a", enabled: false));
        t.Frames(3);
        Assert.Equal(new[] { "a.created" }, j);
        r!.Enabled = true;
        // Enabled is heard inside the setter, while start waits for the next frame.
        Assert.Equal("a.enabled", j[^1]);
        t.Frame();
        Assert.Contains("a.start", j);
        Assert.Single(j, x => x == "a.start");
    }

    [Fact]
    public void Object_built_inactive_waits_for_created_until_activated()
    {
        GameObject? o = null;
        var (t, j) = Setup((s, j) =>
        {
            o = s.CreateObject("a");
            // Hidden before the child exists, so the recorder is inactive through its parent from
            // the outset.
            o.SetActive(false);
            Add(o.CreateChild("child"), j, "c");
        });
        t.Frames(2);
        Assert.Empty(j);
        o!.SetActive(true);
        Assert.Equal(new[] { "c.created", "c.enabled" }, j);
        o.SetActive(false);
        Assert.Equal("c.disabled", j[^1]);
        o.SetActive(true);
        // Going active again repeats enabled, but created happens once in a lifetime.
        Assert.Single(j, x => x == "c.created");
    }

    private sealed class Scheduling : Behaviour
    {
        public int Runs;
        public void Tick() => Runs++;
    }

    [Fact]
    public void Scheduled_call_runs_after_deactivation_twice_when_scheduled_twice_and_never_at_time_scale_zero()
    {
        Scheduling? b = null;
        var (t, _) = Setup((s, _) => b = s.CreateObject("a").AddComponent<Scheduling>());
        t.Frame();
        // The same method is scheduled by name and then by delegate; the two entries are kept
        // apart, so both run.
        b!.Invoke("Tick", 0.5f);
        b.Invoke(b.Tick, 0.5f);
        b.GameObject.SetActive(false);
        // 0.4 s falls short of the 0.5 s delay, and the next 0.2 s passes it. The object stays
        // inactive throughout, which must not hold the calls back.
        t.Run(0.4f);
        Assert.Equal(0, b.Runs);
        t.Run(0.2f);
        Assert.Equal(2, b.Runs);

        b.Invoke(b.Tick, 0.1f);
        // Delays count scaled time, which stands still here, so five seconds do not bring the 0.1
        // s call due. It stays pending and runs once the scale returns to 1.
        t.World.Time.TimeScale = 0;
        t.Run(5f);
        Assert.Equal(2, b.Runs);
        t.World.Time.TimeScale = 1;
        t.Run(0.2f);
        Assert.Equal(3, b.Runs);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(7 * 24 * 3600.0)]
    public void Delays_end_on_time_however_long_the_game_has_run(double playedSeconds)
    {
        Scheduling? b = null;
        var (t, _) = Setup((s, _) => b = s.CreateObject("a").AddComponent<Scheduling>());
        // Moved before Invoke, so that the due time is counted from the shifted clock.
        t.World.Time.ScaledClock = playedSeconds;
        t.World.Time.UnscaledClock = playedSeconds;
        t.Frame();
        var before = t.World.Time.ScaledClock;
        b!.Invoke(b.Tick, 1f);

        t.Run(0.9f);
        Assert.Equal(0, b.Runs);
        t.Run(0.2f);
        Assert.Equal(1, b.Runs);
        Assert.Equal(1.1, t.World.Time.ScaledClock - before, 2);
    }

    private sealed class Looping : Behaviour
    {
        public int Steps;

        public IEnumerator Body()
        {
            while (true)
            {
                // Counted before the wait, so the first step happens inside StartRoutine, before
                // any frame.
                Steps++;
                yield return Wait.Seconds(0.1f);
            }
        }
    }

    [Fact]
    public void Routine_ends_when_its_object_is_deactivated()
    {
        Looping? b = null;
        var (t, _) = Setup((s, _) => b = s.CreateObject("a").AddComponent<Looping>());
        var r = b!.StartRoutine(b.Body());
        Assert.Equal(1, b.Steps);
        t.Run(0.35f);
        // One step at the start and one per 0.1 s give about four; the range allows for where the
        // frame edges fall.
        Assert.InRange(b.Steps, 3, 5);
        var seen = b.Steps;
        b.GameObject.SetActive(false);
        Assert.True(r.IsDone);
        // Reactivating must not revive the routine; the count stays where deactivation left it.
        b.GameObject.SetActive(true);
        t.Run(1f);
        Assert.Equal(seen, b.Steps);
    }

    private sealed class Thrower : Behaviour
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Exception_in_one_behaviour_is_logged_and_the_frame_goes_on()
    {
        var (t, j) = Setup((s, j) =>
        {
            s.CreateObject("bad").AddComponent<Thrower>();
            Add(s.CreateObject("good"), j, "g");
        });
        t.Frame();
        Assert.Contains("g.update", j);
        // The log entry names both the behaviour's type and its object.
        Assert.True(t.Capture.Contains("Thrower on bad"));
    }

    [Fact]
    public void Destroy_is_deferred_to_end_of_frame_and_drops_pending_calls()
    {
        Scheduling? b = null;
        var (t, _) = Setup((s, _) => b = s.CreateObject("a").AddComponent<Scheduling>());
        b!.Invoke(b.Tick, 0.1f);
        t.World.Destroy(b.GameObject);
        // Destroy only queues the object, which stays whole until the coming frame ends.
        Assert.False(b.IsDestroyed);
        t.Frame();
        Assert.True(b.IsDestroyed);
        // Runs well past the 0.1 s delay, so a count of zero means the pending call went with its
        // object.
        t.Run(1f);
        Assert.Equal(0, b.Runs);
    }

    [Fact]
    public void Survivor_stays_across_loads_and_the_rest_is_destroyed()
    {
        var t = new TestWorld();
        var j = new List<string>();
        GameObject? keep = null, drop = null;
        t.World.Scenes.Register("one", s =>
        {
            keep = s.CreateObject("keep");
            Add(keep, j, "k");
            drop = s.CreateObject("drop");
            Add(drop, j, "d");
        });
        t.World.Scenes.Register("two", s => s.CreateObject("new"));
        t.World.Scenes.LoadImmediately("one");
        // Must come before the second load, which destroys whatever was not marked to stay.
        t.World.KeepAcrossLoads(keep!);
        t.World.Scenes.LoadScene("two");
        // LoadScene only asks for the change; the old scene stays active until the next frame,
        // unlike with LoadImmediately.
        Assert.Equal("one", t.World.Scenes.ActiveScene!.Name);
        t.Frame();
        Assert.Equal("two", t.World.Scenes.ActiveScene!.Name);
        Assert.False(keep!.IsDestroyed);
        Assert.True(drop!.IsDestroyed);
        Assert.Contains("d.destroyed", j);
        Assert.NotNull(t.World.Find("keep"));
    }

    [Fact]
    public void Async_load_holds_at_exactly_point_nine_until_allowed()
    {
        var t = new TestWorld();
        t.World.Scenes.Register("one", s => s.CreateObject("first"));
        t.World.Scenes.Register("two", s => s.CreateObject("second"));
        // Scenes can also be picked by order of registration; index 0 is "one".
        t.World.Scenes.LoadImmediately(0);
        var load = t.World.Scenes.LoadSceneAsync("two");
        load.AllowSceneActivation = false;
        var seen = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            t.Frame();
            seen.Add(load.Progress);
        }
        Assert.Equal(0.9f, load.Progress);
        // At least three different values, so progress climbs in steps and does not jump straight
        // to 0.9.
        Assert.True(seen.Distinct().Count() >= 3);
        Assert.False(load.IsDone);
        Assert.Equal("one", t.World.Scenes.ActiveScene!.Name);
        load.AllowSceneActivation = true;
        t.Frame();
        Assert.True(load.IsDone);
        Assert.Equal("two", t.World.Scenes.ActiveScene!.Name);
        Assert.NotNull(t.World.Find("second"));
    }

    [Fact]
    public void Scene_built_only_never_wakes_and_leaves_the_active_scene()
    {
        var (t, j) = Setup((s, j) => Add(s.CreateObject("live"), j, "live"));
        t.World.Scenes.Register("rehearsal", s => Add(s.CreateObject("built"), j, "built"));
        // Runs the build callback and returns the scene without waking it, so its recorder stays
        // silent even though it writes to the shared journal.
        var built = t.World.Scenes.BuildOnly("rehearsal");
        t.Frames(2);
        Assert.False(built.IsLive);
        Assert.Single(built.Objects);
        Assert.Equal("s", t.World.Scenes.ActiveScene!.Name);
        Assert.Null(t.World.Find("built"));
        Assert.DoesNotContain(j, x => x.StartsWith("built.", StringComparison.Ordinal));
    }

    [Fact]
    public void Quitting_reaches_every_behaviour_once_even_when_one_adds_parts_on_the_way_out()
    {
        var quits = new List<string>();
        var (t, _) = Setup((s, _) =>
        {
            for (var i = 0; i < 3; i++) s.CreateObject($"o{i}").AddComponent<Quitter>().Heard = quits;
        });
        t.World.NotifyQuit();
        // The second notice must add nothing to the list.
        t.World.NotifyQuit();

        Assert.Equal(new[] { "o0", "o1", "o2" }, quits);
    }

    // Adds a component to its own object and a new object while quitting, as a last save or report might.
    private sealed class Quitter : Behaviour
    {
        public List<string> Heard = new();

        protected override void OnApplicationQuit()
        {
            // Noted before anything is added, so the journal shows who was reached even while the
            // set of objects grows during the notification.
            Heard.Add(GameObject.Name);
            GameObject.AddComponent<Holder>();
            GameObject.Scene.CreateObject("late");
        }
    }

    [Fact]
    public void Instantiated_copy_points_at_its_own_parts()
    {
        var (t, _) = Setup((s, _) => { });
        var template = t.World.CreateObject("tpl");
        var child = template.CreateChild("part");
        var holder = template.AddComponent<Holder>();
        // A reference inside the template's own tree; in the copy it must lead to the matching
        // child, not back to this one.
        holder.Target = child;
        // The copy is taken from an inactive template, so it is activated explicitly below.
        template.SetActive(false);
        var copy = t.World.Instantiate(template);
        copy.SetActive(true);
        var h = copy.GetComponent<Holder>()!;
        Assert.NotSame(child, h.Target);
        Assert.Same(copy.Transform.Find("part")!.GameObject, h.Target);
        Assert.True(h.Created);
    }

    private sealed class Holder : Behaviour
    {
        public GameObject? Target;
        public bool Created;
        protected override void OnCreated() => Created = true;
    }
}

/*
 * Keeps delayed calls and coroutine-style routines for behaviours and runs them when their time or
 * condition comes. Schedule stores calls that RunDueCalls picks out by due time; StartRoutine runs
 * a body to its first yield, and ResumeRoutines takes it further whenever Ready agrees. Advance
 * turns each yielded value into the wait that Ready later tests. Stopping a routine only sets
 * IsDone; the entry leaves the list at the end of ResumeRoutines, so a routine may stop others
 * during the walk.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>Scheduled calls and waiting routines, both on scaled time.</summary>
internal sealed class Scheduler
{
    private struct Call
    {
        public Behaviour Owner;
        public Action Action;
        public double Due;
        /// <summary>
        /// Rising number that breaks ties between equal due times and tells calls made during a run
        /// from earlier ones.
        /// </summary>
        public long Order;
    }

    private readonly World _world;
    // Room up front: lights and timers keep several calls pending, and growing the list in play is garbage.
    private readonly List<Call> _calls = new(64);
    private readonly List<Routine> _routines = new(32);
    private long _order;

    public Scheduler(World world) => _world = world;

    public int PendingCalls => _calls.Count;

    public void Schedule(Behaviour owner, Action action, float seconds)
    {
        // A negative delay counts as 0, which means due at once but still subject to the order
        // limit in RunDueCalls.
        _calls.Add(new Call
        {
            Owner = owner,
            Action = action,
            Due = _world.Time.ScaledClock + MathF.Max(0f, seconds),
            Order = _order++,
        });
    }

    /// <summary>Runs the calls that are due, earliest first; calls scheduled now wait for the next frame.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void RunDueCalls()
    {
        if (_calls.Count == 0) return;
        var now = _world.Time.ScaledClock;
        // With _order at 7 here, calls 0 to 6 may run; one scheduled by a callback gets 7 and
        // waits, so a call that reschedules itself with no delay cannot loop for ever.
        var limit = _order;
        while (true)
        {
            var best = -1;
            // Searched afresh after every call, because a callback may add or drop entries. With
            // now at 2.0, calls due at 2.0 (order 5), 1.5 (order 6) and 1.5 (order 3) run as 3, 6,
            // 5.
            for (var i = 0; i < _calls.Count; i++)
            {
                var c = _calls[i];
                if (c.Due > now || c.Order >= limit) continue;
                if (best < 0 || c.Due < _calls[best].Due || (c.Due == _calls[best].Due && c.Order < _calls[best].Order))
                    best = i;
            }
            if (best < 0) return;
            var call = _calls[best];
            // Removed before it is run, while the index still holds and so that it runs only once.
            _calls.RemoveAt(best);
            // Only destruction cancels a call here; an inactive or disabled owner still gets it.
            if (call.Owner.IsDestroyed) continue;
            _world.Safely(call.Owner, call.Action);
        }
    }

    public void DropCallsOf(Behaviour owner) => _calls.RemoveAll(c => c.Owner == owner);

    public Routine StartRoutine(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            _world.Log.Warning($"Routine not started: {owner} is inactive");
            r.IsDone = true;
            return r;
        }
        // The first step runs before the caller gets the routine back, and a body that ends in it
        // never enters the list.
        Advance(r);
        if (!r.IsDone) _routines.Add(r);
        return r;
    }

    public void StopRoutines(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.IsDone = true;
    }

    public void StopRoutinesOf(GameObject obj)
    {
        foreach (var r in _routines)
            if (r.Owner.GameObject == obj) r.IsDone = true;
    }

    public void ResumeRoutines()
    {
        if (_routines.Count == 0) return;
        // Routines started during the walk are appended past n and wait for the next one.
        var n = _routines.Count;
        for (var i = 0; i < n; i++)
        {
            var r = _routines[i];
            if (r.IsDone || !Ready(r)) continue;
            Advance(r);
        }
        _routines.RemoveAll(static r => r.IsDone);
    }

    private bool Ready(Routine r)
    {
        // Whatever it waits for, a routine resumes at the earliest on the frame after it yielded.
        if (_world.Time.FrameCount <= r.AdvancedFrame) return false;
        // A stopped or failed inner routine also counts as done, so the outer one carries on.
        if (r.WaitingFor != null) return r.WaitingFor.IsDone;
        if (r.Condition != null) return SafeCondition(r);
        var now = r.ResumeScaled ? _world.Time.ScaledClock : _world.Time.UnscaledClock;
        return now >= r.ResumeAt;
    }

    private bool SafeCondition(Routine r)
    {
        try { return r.Condition!(); }
        catch (Exception e)
        {
            _world.Log.Error($"Routine condition failed in {r.Owner}: {e}");
            // Ends the routine; returning false keeps its body from being advanced once more.
            r.IsDone = true;
            return false;
        }
    }

    private void Advance(Routine r)
    {
        r.WaitingFor = null;
        r.Condition = null;
        // Yielding in frame 10 makes frame 11 the earliest resume, even for a wait of zero
        // seconds.
        r.AdvancedFrame = _world.Time.FrameCount;
        bool more;
        try { more = r.Body.MoveNext(); }
        catch (Exception e)
        {
            _world.Log.Error($"Routine failed in {r.Owner.GetType().Name} on {r.Owner.GameObject.Name}: {e}");
            r.IsDone = true;
            return;
        }
        if (!more) { r.IsDone = true; return; }
        switch (r.Body.Current)
        {
            case WaitSeconds w:
                r.ResumeScaled = w.Scaled;
                r.ResumeAt = (w.Scaled ? _world.Time.ScaledClock : _world.Time.UnscaledClock) + w.Duration;
                break;
            case WaitCondition c:
                r.Condition = c.Condition;
                break;
            // Routine is itself a pending operation, so yielding one already started waits for it
            // instead of starting it again.
            case IPendingOperation op:
                r.WaitingFor = op;
                break;
            case IEnumerator nested:
                // The nested body takes its first step right now, under the same owner. If it
                // finishes there, the outer routine still waits for the next frame.
                r.WaitingFor = StartRoutine(r.Owner, nested);
                break;
            default:
                // null or anything else: the next frame.
                r.ResumeScaled = false;
                r.ResumeAt = double.NegativeInfinity;
                break;
        }
    }

    public void PurgeDestroyed()
    {
        // Calls go at once, while routines are only marked and leave at the next ResumeRoutines.
        _calls.RemoveAll(static c => c.Owner.IsDestroyed);
        foreach (var r in _routines)
            if (r.Owner.IsDestroyed) r.IsDone = true;
    }
}

/*
 * Turns the overlaps and touches recorded during a physics step into calls on behaviours. Mark
 * stores each pair in a list, with an index from pair key to list position, and CollectEvents
 * compares the step a pair was last seen in with the current one to tell enter, stay and exit
 * apart. DeliverEvents then calls both sides, reports broken joints and destroys them. Pairs must
 * be marked before DeliverEvents runs in a step, because an unmarked pair counts as ended.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

public sealed partial class PhysicsWorld
{
    private readonly record struct TouchInfo(Vector3 Point, Vector3 Normal, float Speed);

    /// <summary>
    /// A value type: changes are made on a copy, which must be written back to its list slot to
    /// count.
    /// </summary>
    private struct PairState
    {
        public Collider A, B;
        public long Key;
        /// <summary>
        /// The step id of the last mark, or -1 once EndPairsOf has ended the pair.
        /// </summary>
        public int Seen;
        /// <summary>
        /// True from the first mark until CollectEvents has reported the pair, which is what
        /// separates enter from stay.
        /// </summary>
        public bool Fresh;
        public TouchInfo Touch;
    }

    private enum EventKind : byte { Enter, Stay, Exit, ContactStart }

    private readonly record struct PairEvent(EventKind Kind, Collider A, Collider B, TouchInfo Touch);

    // The per-step lists start with room for a busy scene's pairs: growing one in play is that frame's garbage.
    private readonly List<PairState> _overlaps = new(64);
    private readonly Dictionary<long, int> _overlapIndex = new(64);
    private readonly List<PairState> _touches = new(32);
    private readonly Dictionary<long, int> _touchIndex = new(32);
    private readonly List<PairEvent> _events = new(64);
    private readonly List<PairEvent> _pendingExits = new(16);

    // One cached delegate per callback: delivering an event allocates nothing.
    private Collider? _other;
    private Contact? _contact;
    private float _breakForce;
    private Action<Behaviour>? _enter, _stay, _exit, _touch, _break;

    private void Mark(List<PairState> list, Dictionary<long, int> index, Collider a, Collider b, TouchInfo touch)
    {
        // Keep the lower id first so the order of the two sides never depends on which one moved.
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
            touch = touch with { Normal = -touch.Normal };
        }
        var key = PairKey(a.Id, b.Id);
        if (index.TryGetValue(key, out var i))
        {
            // Marking a known pair again replaces its touch but leaves Fresh alone, so a pair
            // marked several times in one step still enters once.
            var s = list[i];
            s.Seen = _stepId;
            s.Touch = touch;
            list[i] = s;
            return;
        }
        index[key] = list.Count;
        list.Add(new PairState { A = a, B = b, Key = key, Seen = _stepId, Fresh = true, Touch = touch });
    }

    /// <summary>A collider went inactive: its overlaps end now, and the other side hears the exit next step.</summary>
    private void EndPairsOf(Collider c)
    {
        for (var i = 0; i < _overlaps.Count; i++)
        {
            var p = _overlaps[i];
            if (p.A != c && p.B != c) continue;
            _pendingExits.Add(new PairEvent(EventKind.Exit, p.A, p.B, default));
            p.Seen = -1;
            _overlaps[i] = p;
        }
        // With keep at -1 only the pairs just marked go; the others may still carry an earlier
        // step's id and must survive.
        Compact(_overlaps, _overlapIndex, -1, null);
        for (var i = 0; i < _touches.Count; i++)
        {
            var p = _touches[i];
            if (p.A != c && p.B != c) continue;
            // Touches end silently, as there is no event kind for the end of a contact.
            p.Seen = -1;
            _touches[i] = p;
        }
        Compact(_touches, _touchIndex, -1, null);
    }

    /// <summary>Drops the pairs not seen in step <paramref name="keep"/> (all marked -1 when keep is -1),
    /// keeping the order of the rest.</summary>
    private static void Compact(List<PairState> list, Dictionary<long, int> index, int keep, List<PairEvent>? exits)
    {
        // Kept pairs slide down to slot w while r runs ahead, and the index follows each move.
        // With P, Q, R and Q gone, R moves from slot 2 to slot 1 and the last slot is cut off.
        var w = 0;
        for (var r = 0; r < list.Count; r++)
        {
            var p = list[r];
            var gone = keep < 0 ? p.Seen == -1 : p.Seen != keep;
            if (gone)
            {
                index.Remove(p.Key);
                exits?.Add(new PairEvent(EventKind.Exit, p.A, p.B, default));
                continue;
            }
            list[w] = p;
            index[p.Key] = w;
            w++;
        }
        list.RemoveRange(w, list.Count - w);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CollectEvents()
    {
        _events.Clear();
        _events.AddRange(_pendingExits);
        _pendingExits.Clear();
        for (var i = 0; i < _overlaps.Count; i++)
        {
            var p = _overlaps[i];
            // Pairs not seen this step are left for Compact below, which adds their exits.
            if (p.Seen != _stepId) continue;
            _events.Add(new PairEvent(p.Fresh ? EventKind.Enter : EventKind.Stay, p.A, p.B, default));
            p.Fresh = false;
            _overlaps[i] = p;
        }
        Compact(_overlaps, _overlapIndex, _stepId, _events);
        for (var i = 0; i < _touches.Count; i++)
        {
            var p = _touches[i];
            // Only the first step of a touch is reported; a lasting contact stays quiet until it
            // is lost and made again.
            if (p.Seen != _stepId || !p.Fresh) continue;
            _events.Add(new PairEvent(EventKind.ContactStart, p.A, p.B, p.Touch));
            p.Fresh = false;
            _touches[i] = p;
        }
        Compact(_touches, _touchIndex, _stepId, null);
    }

    private void DeliverEvents()
    {
        CollectEvents();
        _enter ??= b => b.DoTriggerEnter(_other!);
        _stay ??= b => b.DoTriggerStay(_other!);
        _exit ??= b => b.DoTriggerExit(_other!);
        _touch ??= b => b.DoContactStart(_contact!);
        _break ??= b => b.DoJointBreak(_breakForce);
        // A handler may deactivate a collider here. EndPairsOf then writes to the pair lists and
        // the pending exits, not to the list being walked, so that exit waits for the next step.
        foreach (var e in _events)
        {
            // A pair whose side went away before its turn is not reported; once begun, both sides hear it.
            if (e.Kind != EventKind.Exit && (!e.A.Active || !e.B.Active)) continue;
            switch (e.Kind)
            {
                case EventKind.Enter: Both(e.A, e.B, _enter); break;
                case EventKind.Stay: Both(e.A, e.B, _stay); break;
                case EventKind.Exit: Both(e.A, e.B, _exit); break;
                case EventKind.ContactStart:
                    var speed = e.Touch.Speed;
                    _contact ??= new Contact(e.B, e.Touch.Point, -e.Touch.Normal, speed);
                    // One Contact object is refilled for each side, A with the negated normal and
                    // B with the stored one, so a handler that keeps it will see its values
                    // change.
                    _contact.Set(e.B, e.Touch.Point, -e.Touch.Normal, speed);
                    Tell(e.A, _touch);
                    _contact.Set(e.A, e.Touch.Point, e.Touch.Normal, speed);
                    Tell(e.B, _touch);
                    break;
            }
        }
        _events.Clear();
        foreach (var (joint, force) in _broken)
        {
            _breakForce = force;
            TellObject(joint.GameObject, _break);
            // Destroyed only after its object's behaviours have heard the break.
            _world.Destroy(joint);
        }
        _broken.Clear();
        _other = null;
    }

    private void Both(Collider a, Collider b, Action<Behaviour> call)
    {
        _other = b;
        Tell(a, call);
        _other = a;
        Tell(b, call);
    }

    /// <summary>The collider's own object hears it, and its body's object when that is another one.</summary>
    private void Tell(Collider c, Action<Behaviour> call)
    {
        if (c.IsDestroyed) return;
        TellObject(c.GameObject, call);
        var body = c.Body;
        if (body != null && body.GameObject != c.GameObject && !body.IsDestroyed) TellObject(body.GameObject, call);
    }

    private void TellObject(GameObject obj, Action<Behaviour> call)
    {
        var comps = obj.Components;
        // IsRunning is read just before each call, so a behaviour stopped by an earlier handler is
        // passed over.
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour { IsRunning: true } b) _world.Safely(b, call);
    }
}

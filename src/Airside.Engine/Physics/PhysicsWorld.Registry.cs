/*
 * Keeps the world's lists of colliders, bodies, joints and wheels, and derives from them the
 * working lists that steps and queries use. Parts join through Register, are switched by SetActive
 * and leave through Unregister; these change flags and the master lists and set _dirty. Rebuild
 * later sorts the active parts again in one go, so many changes between two uses cost one rebuild.
 * ShareLoad finishes it by dividing each body's weight over its wheels.
 */
using System.Runtime.CompilerServices;

namespace Airside.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Joint> _joints = new();
    private readonly List<Wheel> _wheels = new();

    /// <summary>
    /// The tree's query results are positions in this list, so its order must not change without
    /// building the tree again.
    /// </summary>
    private readonly List<Collider> _statics = new();
    private readonly List<Collider> _moving = new();

    // Statics whose transform or shape changed since the last step; the rest cannot have moved.
    private readonly List<Collider> _queuedStatics = new(16);
    private readonly List<Rigidbody> _activeBodies = new();
    private readonly List<Joint> _activeJoints = new();
    private readonly List<Wheel> _activeWheels = new();
    /// <summary>
    /// Keys made from body ids, for joined pairs whose joint leaves EnableCollision off.
    /// </summary>
    private readonly HashSet<long> _jointedPairs = new();
    private readonly StaticTree _tree = new();
    private bool _dirty;
    /// <summary>
    /// Colliders and bodies draw from this one counter, and a part that is registered again gets a
    /// new id.
    /// </summary>
    private int _nextId = 1;

    internal void MarkDirty() => _dirty = true;

    internal void QueueStatic(Collider c)
    {
        // The flag says that the collider is already waiting; this method adds it without looking
        // for a duplicate. Rebuild clears both flag and list.
        c.MoveQueued = true;
        _queuedStatics.Add(c);
    }

    /// <summary>A registered collider became a trigger or a solid: queries that want one kind look again.</summary>
    internal void KindChanged() => _tree.KindsChanged();

    /// <summary>
    /// A part on an inactive object is registered too, but stays switched off until
    /// ObjectActivated.
    /// </summary>
    internal void ComponentAdded(Component c) => Register(c, c.GameObject.IsLive && c.GameObject.ActiveInHierarchy);

    internal void ComponentRemoved(Component c)
    {
        Unregister(c);
        _dirty = true;
    }

    /// <summary>The frame loop brings an object up: its physics parts join (again).</summary>
    internal void ObjectActivated(GameObject obj)
    {
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++) Register(comps[i], true);
    }

    /// <summary>Its overlaps end at once: the side still active hears one exit at the next step, and
    /// nothing is told to the inactive side; coming back inside a volume enters it again.</summary>
    internal void ObjectDeactivated(GameObject obj)
    {
        var comps = obj.Components;
        // The parts remain registered and keep their ids, so activation only has to switch them on
        // again.
        for (var i = 0; i < comps.Count; i++) SetActive(comps[i], false);
    }

    internal void ObjectDestroyed(GameObject obj)
    {
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++) Unregister(comps[i]);
    }

    private void Register(Component c, bool active)
    {
        // The Registered guards make a repeated call harmless: a known part skips the switch and
        // only has its active state set.
        switch (c)
        {
            case Collider col when !col.Registered:
                col.Registered = true;
                col.Id = _nextId++;
                col.Transform.AddCollider(col);
                _colliders.Add(col);
                break;
            case Rigidbody b when !b.Registered:
                b.Registered = true;
                b.Id = _nextId++;
                _bodies.Add(b);
                break;
            case Joint j when !j.Registered:
                j.Registered = true;
                _joints.Add(j);
                break;
            case Wheel w when !w.Registered:
                w.Registered = true;
                _wheels.Add(w);
                break;
        }
        // Has to come after registration, because SetActive ignores unregistered parts.
        SetActive(c, active);
    }

    private void SetActive(Component c, bool active)
    {
        switch (c)
        {
            // Acts only on a real change, so pairs are ended once and an unneeded rebuild is
            // avoided.
            case Collider col when col.Registered && col.Active != active:
                col.Active = active;
                if (!active) EndPairsOf(col);
                _dirty = true;
                break;
            case Rigidbody b when b.Registered && b.Active != active:
                b.Active = active;
                _dirty = true;
                break;
            case Joint j when j.Registered && j.Active != active:
                j.Active = active;
                _dirty = true;
                break;
            case Wheel w when w.Registered && w.Active != active:
                w.Active = active;
                _dirty = true;
                break;
        }
    }

    private void Unregister(Component c)
    {
        // Done while the part still counts as registered; otherwise SetActive would ignore it and
        // a collider's overlaps would never be ended.
        SetActive(c, false);
        switch (c)
        {
            case Collider col when col.Registered:
                col.Registered = false;
                col.Transform.RemoveCollider(col);
                _colliders.Remove(col);
                break;
            case Rigidbody b when b.Registered:
                b.Registered = false;
                _bodies.Remove(b);
                break;
            case Joint j when j.Registered:
                j.Registered = false;
                _joints.Remove(j);
                break;
            case Wheel w when w.Registered:
                w.Registered = false;
                _wheels.Remove(w);
                break;
        }
        _dirty = true;
    }

    /// <summary>Sorts the active parts into static scenery and moving bodies after anything changed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Rebuild()
    {
        _dirty = false;
        _activeBodies.Clear();
        foreach (var b in _bodies)
            if (b.Active) _activeBodies.Add(b);
        // Cleared on the old list first, since a collider that has gone inactive is skipped below
        // and would keep the flag.
        foreach (var c in _statics) c.IsStatic = false;
        _statics.Clear();
        _moving.Clear();
        // Every collider's shape is worked out below, so none waits to be looked at again.
        foreach (var c in _queuedStatics) c.MoveQueued = false;
        _queuedStatics.Clear();
        foreach (var c in _colliders)
        {
            if (!c.Active) continue;
            var body = c.GameObject.GetComponentInParent<Rigidbody>();
            // With no body, or an inactive one, the collider becomes static scenery.
            c.Body = body is { Active: true } ? body : null;
            c.RefreshShape();
            c.IsStatic = c.Body == null;
            (c.IsStatic ? _statics : _moving).Add(c);
        }
        // Needs the body links and refreshed shapes from the loop above.
        foreach (var b in _activeBodies) b.ComputeInertia(_moving);
        _tree.Build(_statics);
        _sweep.Clear();

        _activeJoints.Clear();
        _jointedPairs.Clear();
        foreach (var j in _joints)
        {
            if (!j.Active || j.IsBroken) continue;
            // A joint takes the body on its own object only, whereas colliders and wheels also
            // look up through the parents.
            j.Body = j.GameObject.GetComponent<Rigidbody>();
            if (j.Body is not { Active: true }) continue;
            // A missing connected body passes this test, as such a joint holds to a point in the
            // world; only an inactive one rules the joint out.
            if (j.ConnectedBody is { Active: false }) continue;
            _activeJoints.Add(j);
            if (!j.EnableCollision && j.ConnectedBody != null) _jointedPairs.Add(PairKey(j.Body.Id, j.ConnectedBody.Id));
        }

        _activeWheels.Clear();
        foreach (var w in _wheels)
        {
            if (!w.Active) continue;
            var body = w.GameObject.GetComponentInParent<Rigidbody>();
            w.Body = body is { Active: true } ? body : null;
            if (w.Body != null) _activeWheels.Add(w);
        }
        // Runs last because it reads the finished list of active wheels and their body links.
        foreach (var b in _activeBodies) ShareLoad(b);
    }

    /// <summary>Splits a body's weight between its wheels by where they stand fore and aft of the centre
    /// of mass, so each spring rests at the same compression and a nose wheel far ahead is not over-sprung.</summary>
    private void ShareLoad(Rigidbody body)
    {
        int front = 0, rear = 0;
        float frontZ = 0f, rearZ = 0f;
        var comZ = body.CenterOfMass.Z;
        foreach (var w in _activeWheels)
        {
            if (w.Body != body) continue;
            var z = body.Transform.InverseTransformPoint(w.Transform.Position).Z;
            // A wheel exactly at the centre of mass counts as rear, here and in the second loop,
            // so both passes group the wheels alike.
            if (z > comZ) { front++; frontZ += z; }
            else { rear++; rearZ += z; }
        }
        var all = front + rear;
        if (all == 0) return;
        var frontShare = 0f;
        if (front > 0 && rear > 0)
        {
            frontZ /= front;
            rearZ /= rear;
            // The lever rule on the average wheel positions. With the centre of mass at 0, a nose
            // wheel at 4 and two main wheels at -1, the front share is 1 / 5 = 0.2, leaving 0.4
            // for each main wheel. The divisor is above zero because front wheels lie strictly
            // ahead of the centre and rear ones do not. The clamp keeps at least 5% on either end.
            frontShare = Math.Clamp((comZ - rearZ) / (frontZ - rearZ), 0.05f, 0.95f);
        }
        foreach (var w in _activeWheels)
        {
            if (w.Body != body) continue;
            w.WheelsOnBody = all;
            // With all wheels on one side there is no lever to work out, so they share equally.
            if (front == 0 || rear == 0) { w.LoadShare = 1f / all; continue; }
            var isFront = body.Transform.InverseTransformPoint(w.Transform.Position).Z > comZ;
            w.LoadShare = isFront ? frontShare / front : (1f - frontShare) / rear;
        }
    }

    /// <summary>
    /// The same key for either order: the lower id fills the upper 32 bits and the higher id the
    /// lower 32, so (7, 3) and (3, 7) both give 3 above 7. The cast to uint stops sign extension
    /// from spilling into the upper half.
    /// </summary>
    internal static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}

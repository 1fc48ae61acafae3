/*
 * Takes behaviours through created, enabled, started, disabled and destroyed as their objects are
 * activated, deactivated or destroyed. Activate, ComponentAdded and EnabledChanged lead to Run,
 * and the opposite paths to Halt; these two flip IsRunning and keep the per-callback lists in step
 * with it. Run also queues a first start, which RunStarts delivers later. Callbacks can change the
 * state being walked, so WasCreated, IsRunning and WasStarted are set before their callback, and
 * activity is tested again after it.
 */
namespace Airside.Engine;

/// <summary>Runs created / enabled / disabled callbacks and keeps the per-callback lists.</summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    internal readonly BehaviourList Starting = new();
    internal readonly BehaviourList Updating = new();
    internal readonly BehaviourList LateUpdating = new();
    internal readonly BehaviourList FixedUpdating = new();
    internal readonly BehaviourList Kinematics = new();

    public Lifecycle(World world) => _world = world;

    /// <summary>An object (and its subtree) became active or inactive in the hierarchy.</summary>
    public void HierarchyActivationChanged(GameObject root, bool active)
    {
        if (active) Activate(root);
        else Deactivate(root);
    }

    /// <summary>Brings a live object's subtree up: created then enabled, object by object.</summary>
    public void Activate(GameObject obj)
    {
        // A child switched off itself ends the descent here, so its subtree stays down even when
        // the parent comes up.
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        _world.Physics.ObjectActivated(obj);
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.IsDestroyed) continue;
            if (!b.WasCreated)
            {
                // Set before the callback, so a nested activation from inside it cannot create the
                // behaviour twice. The mask must also be there before Run reads it.
                b.WasCreated = true;
                b.Mask = CallbackMasks.Of(b.GetType());
                _world.Safely(b, static x => x.DoCreated());
            }
            // The created callback may have turned the object off again.
            if (!obj.ActiveInHierarchy) return;
            // The created callback may already have led to Run; the IsRunning test keeps the
            // enabled callback from firing twice.
            if (b.Enabled && !b.IsRunning) Run(b);
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!obj.ActiveInHierarchy) return;
            Activate(children[i].GameObject);
        }
    }

    public void Deactivate(GameObject obj)
    {
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour { IsRunning: true } b) Halt(b);
        // Stops the routines of the whole object. Halt alone does not, so disabling one behaviour
        // leaves its routines to the scheduler, and scheduled calls stay pending in both cases.
        _world.Scheduler.StopRoutinesOf(obj);
        _world.Physics.ObjectDeactivated(obj);
        var children = obj.Transform.Children;
        // A child that is off itself was not up under this parent, so there is nothing to take
        // down.
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) Deactivate(children[i].GameObject);
    }

    public void ComponentAdded(Component c)
    {
        _world.Physics.ComponentAdded(c);
        // On an inactive object WasCreated stays false, and Activate does the creating once the
        // object comes up.
        if (c is not Behaviour b || !c.GameObject.ActiveInHierarchy) return;
        b.WasCreated = true;
        b.Mask = CallbackMasks.Of(b.GetType());
        _world.Safely(b, static x => x.DoCreated());
        if (b.Enabled && !b.IsRunning && b.GameObject.ActiveInHierarchy) Run(b);
    }

    public void EnabledChanged(Behaviour b)
    {
        // Nothing to do while the object is inactive: Activate reads Enabled when it comes up.
        if (!b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled && !b.IsRunning) Run(b);
        else if (!b.Enabled && b.IsRunning) Halt(b);
    }

    private void Run(Behaviour b)
    {
        // Flag and lists are settled before the enabled callback, so a callback that disables its
        // own behaviour finds it running and Halt can undo all of it.
        b.IsRunning = true;
        var m = b.Mask;
        if ((m & CallbackMask.Update) != 0) Updating.Add(b);
        if ((m & CallbackMask.LateUpdate) != 0) LateUpdating.Add(b);
        if ((m & CallbackMask.FixedUpdate) != 0) FixedUpdating.Add(b);
        if ((m & CallbackMask.InverseKinematics) != 0) Kinematics.Add(b);
        // Halt leaves the Starting entry alone, so StartQueued prevents a second entry when a
        // behaviour is disabled and enabled again before its first start.
        if (!b.WasStarted && !b.StartQueued)
        {
            b.StartQueued = true;
            Starting.Add(b);
        }
        _world.Safely(b, static x => x.DoEnabled());
    }

    private void Halt(Behaviour b)
    {
        b.IsRunning = false;
        var m = b.Mask;
        if ((m & CallbackMask.Update) != 0) Updating.Remove(b);
        if ((m & CallbackMask.LateUpdate) != 0) LateUpdating.Remove(b);
        if ((m & CallbackMask.FixedUpdate) != 0) FixedUpdating.Remove(b);
        if ((m & CallbackMask.InverseKinematics) != 0) Kinematics.Remove(b);
        _world.Safely(b, static x => x.DoDisabled());
    }

    /// <summary>First-frame callbacks for every behaviour that is running and has not started.</summary>
    public void RunStarts()
    {
        // The bound is taken once, before any callback. The loop removes entries while its index
        // goes up, so it relies on removal during a walk keeping the other positions, with null as
        // a gap.
        var n = Starting.BeginWalk();
        try
        {
            for (var i = 0; i < n; i++)
            {
                var b = Starting[i];
                if (b == null) continue;
                // Clearing StartQueued as the entry goes keeps the two in agreement; otherwise Run
                // would not queue the behaviour again.
                if (b.IsDestroyed) { Starting.Remove(b); b.StartQueued = false; continue; }
                // A behaviour disabled before its first frame waits until it is enabled again.
                if (!b.IsRunning) { Starting.Remove(b); b.StartQueued = false; continue; }
                Starting.Remove(b);
                b.StartQueued = false;
                b.WasStarted = true;
                _world.Safely(b, static x => x.DoStart());
            }
        }
        finally { Starting.EndWalk(); }
    }

    /// <summary>Destroys one object's subtree: disabled and destroyed callbacks, calls dropped.</summary>
    public void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        var children = obj.Transform.Children;
        // Children go first, so their callbacks still find the parent undestroyed. Counting down
        // tolerates the visited child leaving the list.
        for (var i = children.Count - 1; i >= 0; i--) DestroyNow(children[i].GameObject);
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b) continue;
            if (b.IsRunning) Halt(b);
            // A behaviour whose object was never active had no created callback, so it gets no
            // destroyed one.
            if (b.WasCreated) _world.Safely(b, static x => x.DoDestroyed());
        }
        _world.Scheduler.StopRoutinesOf(obj);
        _world.Physics.ObjectDestroyed(obj);
        // Marked only after the callbacks, so during them sibling components do not yet count as
        // destroyed. A waiting Starting entry is left for RunStarts to drop.
        for (var i = 0; i < comps.Count; i++) comps[i].IsDestroyed = true;
        obj.IsDestroyed = true;
        _world.Unregister(obj);
    }

    public void DestroyComponentNow(Component c)
    {
        // A Transform goes only with its whole object.
        if (c.IsDestroyed || c is Transform) return;
        if (c is Behaviour b)
        {
            if (b.IsRunning) Halt(b);
            if (b.WasCreated) _world.Safely(b, static x => x.DoDestroyed());
            Starting.Remove(b);
        }
        _world.Physics.ComponentRemoved(c);
        c.IsDestroyed = true;
        c.GameObject.RemoveComponentInternal(c);
    }
}

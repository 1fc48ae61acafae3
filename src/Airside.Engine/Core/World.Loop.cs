using System.Runtime.CompilerServices;

namespace Airside.Engine;

public sealed partial class World
{
    /// <summary>Most physics steps one frame may run; the rest of a long stall is dropped, not replayed.</summary>
    public const int MaxStepsPerFrame = 8;

    /// <summary>Physics steps run during the last frame.</summary>
    public int StepsLastFrame { get; private set; }

    /// <summary>
    /// One frame: input and UI events, a completed scene load, first-frame callbacks, physics steps,
    /// per-frame callbacks, due calls and routines, late callbacks and animation, then end-of-frame work
    /// (destroys and scene loads). The host draws after this returns.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Step(float realDeltaSeconds)
    {
        _current = this;
        var dt = Math.Clamp(realDeltaSeconds, 0f, Time.MaxFrame);
        Time.FrameCount++;
        Time.UnscaledDeltaTime = dt;
        Time.UnscaledClock += dt;
        var scaled = dt * Time.TimeScale;
        Time.DeltaTime = scaled;
        Time.ScaledClock += scaled;

        Input.BeginFrame();
        UI.ProcessInput();
        Web.DeliverCompleted();

        Scenes.SwitchCompletedLoad();

        Lifecycle.RunStarts();

        RunPhysics(scaled);

        Time.DeltaTime = scaled;
        Walk(Lifecycle.Updating, CallbackMask.Update);

        Scheduler.RunDueCalls();
        Scheduler.ResumeRoutines();

        Walk(Lifecycle.LateUpdating, CallbackMask.LateUpdate);
        Animation.Evaluate(Time.DeltaTime);
        Walk(Lifecycle.Kinematics, CallbackMask.InverseKinematics);
        Animation.ApplyKinematics();

        Audio.Update();
        EndOfFrame();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RunPhysics(float scaled)
    {
        StepsLastFrame = 0;
        if (Time.TimeScale <= 0f) return;
        _accumulator += scaled;
        if (_accumulator >= Time.FixedStep) Physics.RestorePoses();
        Time.InFixedStep = true;
        Time.DeltaTime = Time.FixedStep;
        while (_accumulator >= Time.FixedStep)
        {
            if (StepsLastFrame == MaxStepsPerFrame)
            {
                _accumulator = 0;
                break;
            }
            _accumulator -= Time.FixedStep;
            StepsLastFrame++;
            Walk(Lifecycle.FixedUpdating, CallbackMask.FixedUpdate);
            Physics.Step(Time.FixedStep);
        }
        Time.InFixedStep = false;
        Physics.Interpolate(_accumulator / Time.FixedStep);
    }

    // One callback kind per walk, called directly: a delegate per behaviour per frame costs more than the switch.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Walk(BehaviourList list, CallbackMask callback)
    {
        var n = list.BeginWalk();
        try
        {
            for (var i = 0; i < n; i++)
            {
                var b = list[i];
                // Only running, started behaviours get per-frame calls; a world nothing draws skips the looks.
                if (b == null || !b.IsRunning || !b.WasStarted || (Headless && b.LooksOnly)) continue;
                try { Call(b, callback); }
                catch (Exception e) { LogFailure(b, e); }
            }
        }
        finally { list.EndWalk(); }
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static void Call(Behaviour b, CallbackMask callback)
    {
        switch (callback)
        {
            case CallbackMask.Update: b.DoUpdate(); break;
            case CallbackMask.LateUpdate: b.DoLateUpdate(); break;
            case CallbackMask.FixedUpdate: b.DoFixedUpdate(); break;
            case CallbackMask.InverseKinematics: b.DoInverseKinematics(); break;
        }
    }

    private void EndOfFrame()
    {
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].Due > Time.ScaledClock) continue;
            Destroy(_delayedDestroys[i].Target);
            _delayedDestroys.RemoveAt(i);
        }
        if (_componentDestroyQueue.Count > 0)
        {
            foreach (var c in _componentDestroyQueue) Lifecycle.DestroyComponentNow(c);
            _componentDestroyQueue.Clear();
        }
        if (_destroyQueue.Count > 0)
        {
            for (var i = 0; i < _destroyQueue.Count; i++)
            {
                var obj = _destroyQueue[i];
                if (obj.IsDestroyed) continue;
                Lifecycle.DestroyNow(obj);
                obj.Transform.DetachFromParentForDestroy();
            }
            _destroyQueue.Clear();
            Scheduler.PurgeDestroyed();
        }
        Scenes.EndOfFrame();
    }

    /// <summary>Tells every running behaviour the application is quitting, once.</summary>
    public void NotifyQuit()
    {
        if (Application.HasQuit) return;
        Application.HasQuit = true;
        // A copy of the object lists, walked by index: a quitting behaviour may add or remove objects.
        var objects = new GameObject[ObjectCount];
        for (var i = 0; i < objects.Length; i++) objects[i] = ObjectAt(i);
        foreach (var o in objects)
        {
            if (o.IsDestroyed) continue;
            var comps = o.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is Behaviour { WasCreated: true } b) Safely(b, static x => x.DoApplicationQuit());
        }
        Application.RaiseQuitting();
        // Whatever the game changed and did not flush yet is not lost on the way out.
        Settings.Save();
    }
}

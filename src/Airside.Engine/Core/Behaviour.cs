using System.Collections;

namespace Airside.Engine;

/// <summary>
/// A scripted component. Callbacks, all optional:
/// created (once, when its object is first active in the hierarchy), enabled / disabled,
/// first frame (once, before the first per-frame call, only while enabled and active),
/// per frame, late per frame, per physics step, triggers and contacts, joint break,
/// application quit, inverse kinematics, destroyed.
/// Only overridden per-frame callbacks cost anything: the world keeps a list per callback.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool WasCreated;
    internal bool IsRunning;     // enabled and active: enabled callback has run
    internal bool WasStarted;
    internal bool StartQueued;
    internal CallbackMask Mask;

    /// <summary>
    /// It changes only what is drawn (limbs swinging, wheels turning, birds circling) and nothing reads what it
    /// moves: a world nothing draws skips its per-frame calls.
    /// </summary>
    public bool LooksOnly { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsDestroyed && GameObject.IsLive) World.Lifecycle.EnabledChanged(this);
        }
    }

    internal override void ResetForClone()
    {
        WasCreated = false;
        IsRunning = false;
        WasStarted = false;
        StartQueued = false;
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    public Time Time => World.Time;
    public Input Input => World.Input;
    public Log Log => World.Log;

    protected virtual void OnCreated() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnFixedUpdate() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnContactStart(Contact contact) { }
    protected virtual void OnJointBreak(float breakForce) { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnInverseKinematics() { }
    protected virtual void OnDestroyed() { }


    // The world calls these; the callbacks themselves stay protected.
    internal void DoCreated() => OnCreated();
    internal void DoEnabled() => OnEnabled();
    internal void DoDisabled() => OnDisabled();
    internal void DoStart() => OnStart();
    internal void DoUpdate() => OnUpdate();
    internal void DoLateUpdate() => OnLateUpdate();
    internal void DoFixedUpdate() => OnFixedUpdate();
    internal void DoTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void DoTriggerStay(Collider other) => OnTriggerStay(other);
    internal void DoTriggerExit(Collider other) => OnTriggerExit(other);
    internal void DoContactStart(Contact contact) => OnContactStart(contact);
    internal void DoJointBreak(float breakForce) => OnJointBreak(breakForce);
    internal void DoApplicationQuit() => OnApplicationQuit();
    internal void DoInverseKinematics() => OnInverseKinematics();
    internal void DoDestroyed() => OnDestroyed();

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of scaled time, even if this
    /// object is deactivated meanwhile. Nothing cancels it; a destroyed behaviour's calls are dropped.</summary>
    public void Invoke(Action action, float seconds) => World.Scheduler.Schedule(this, action, seconds);

    /// <summary>Schedules a public or private parameterless method of this behaviour by its name.</summary>
    public void Invoke(string methodName, float seconds)
    {
        // Bound once per name: lights and timers that reschedule themselves would otherwise make garbage each time.
        _boundByName ??= new Dictionary<string, Action>(StringComparer.Ordinal);
        if (!_boundByName.TryGetValue(methodName, out var action)) _boundByName[methodName] = action = MethodBinder.Bind(this, methodName);
        Invoke(action, seconds);
    }

    private Dictionary<string, Action>? _boundByName;

    /// <summary>Starts a waiting routine at once; it runs to its first wait inside this call.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Scheduler.StartRoutine(this, routine);

    public void StopRoutine(Routine routine) => routine.Stop();

    public void StopAllRoutines() => World.Scheduler.StopRoutines(this);

    public GameObject? FindWithTag(string tag) => World.FindWithTag(tag);

    public void Destroy(GameObject target) => World.Destroy(target);

    public void Destroy(GameObject target, float delay) => World.Destroy(target, delay);
}

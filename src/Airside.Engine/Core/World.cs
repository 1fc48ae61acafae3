namespace Airside.Engine;

/// <summary>
/// The running game: scenes, objects, time, physics, input, audio, UI and services, stepped one frame at a
/// time by <see cref="Step"/>. Hosts and tests each own one.
/// </summary>
public sealed partial class World
{
    [ThreadStatic] private static World? _current;

    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<(GameObject Target, double Due)> _delayedDestroys = new();
    private readonly Scene _persistent;
    private float _accumulator;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new Log();
        Time = new Time();
        Random = new Random(options.Seed);
        LooksRandom = new Random(options.Seed);
        Headless = options.Headless;
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Scenes = new SceneManager(this);
        Input = new Input(options.InputBackend ?? new ScriptedInput());
        Physics = new PhysicsWorld(this);
        UI = new UISystem(this);
        Audio = new AudioSystem(this, options.AudioBackend ?? new RecordingAudioBackend());
        Settings = options.Settings ?? SettingsStore.InMemory(Log);
        Web = new WebRequests(this);
        Animation = new AnimationPass();
        Application = new Application(this, options.UrlOpener);
        _persistent = new Scene(this, "(survivors)", -1) { IsLive = true };
        _current = this;
    }

    /// <summary>The world most recently created or stepped on this thread, for static game classes.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world on this thread.");

    public static World? CurrentOrNull => _current;

    public Log Log { get; }
    public Time Time { get; }
    public Random Random { get; }

    /// <summary>Draws for what only changes the look (<see cref="Behaviour.LooksOnly"/>): a world nothing draws skips
    /// that, so it draws here and leaves <see cref="Random"/>'s sequence to play, the same drawn or not.</summary>
    public Random LooksRandom { get; }

    /// <summary>No window draws this world; what only shows need not be built.</summary>
    public bool Headless { get; }

    public SceneManager Scenes { get; }
    public Input Input { get; }
    public PhysicsWorld Physics { get; }
    public UISystem UI { get; }
    public AudioSystem Audio { get; }
    public SettingsStore Settings { get; }
    public WebRequests Web { get; }
    public Application Application { get; }
    public AnimationPass Animation { get; }

    /// <summary>Counts shows, hides and moves in the object tree: objects keep whether they are active in the
    /// hierarchy until it changes.</summary>
    internal int HierarchyVersion;

    internal Lifecycle Lifecycle { get; }
    internal Scheduler Scheduler { get; }

    /// <summary>The scene that builders add to; null outside a build.</summary>
    internal Scene? BuildingScene { get; set; }

    /// <summary>Where new objects go: the scene being built, else the active scene.</summary>
    public Scene TargetScene => BuildingScene ?? Scenes.ActiveScene ?? _persistent;

    public GameObject CreateObject(string name, Transform? parent = null) => TargetScene.CreateObject(name, parent);

    /// <summary>Keeps an object (a root) alive across scene loads.</summary>
    public void KeepAcrossLoads(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        if (root.SurvivesLoads) return;
        MarkSurvivor(root);
        if (root.Scene != _persistent) _persistent.Adopt(root);
    }

    private void MarkSurvivor(GameObject obj)
    {
        obj.SurvivesLoads = true;
        foreach (var c in obj.Transform.Children)
        {
            if (c.GameObject.Scene != _persistent) _persistent.Adopt(c.GameObject);
            MarkSurvivor(c.GameObject);
        }
    }

    /// <summary>Objects kept across scene loads; with the active scene's, what <see cref="AllObjects"/> walks.</summary>
    public IReadOnlyList<GameObject> SurvivorObjects => _persistent.Objects;

    /// <summary>Live objects of the active scene, then the survivors.</summary>
    public IEnumerable<GameObject> AllObjects
    {
        get
        {
            if (Scenes.ActiveScene != null)
                foreach (var o in Scenes.ActiveScene.Objects) yield return o;
            foreach (var o in _persistent.Objects) yield return o;
        }
    }

    // The finds walk the two object lists by index: the AllObjects iterator, and a foreach over each object's
    // read-only component list, would allocate on every call, and some callers look things up each frame.
    private int ObjectCount => (Scenes.ActiveScene?.Objects.Count ?? 0) + _persistent.Objects.Count;

    private GameObject ObjectAt(int index)
    {
        var scene = Scenes.ActiveScene?.Objects;
        var n = scene?.Count ?? 0;
        return index < n ? scene![index] : _persistent.Objects[index - n];
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        for (var i = 0; i < ObjectCount; i++)
        {
            var o = ObjectAt(i);
            if (o.Tag == tag && !o.IsDestroyed && o.ActiveInHierarchy) return o;
        }
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        for (var i = 0; i < ObjectCount; i++)
        {
            var o = ObjectAt(i);
            if (o.Tag == tag && !o.IsDestroyed && o.ActiveInHierarchy) list.Add(o);
        }
        return list;
    }

    /// <summary>The first active object with this name, or null.</summary>
    public GameObject? Find(string name)
    {
        for (var i = 0; i < ObjectCount; i++)
        {
            var o = ObjectAt(i);
            if (o.Name == name && !o.IsDestroyed && o.ActiveInHierarchy) return o;
        }
        return null;
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        for (var i = 0; i < ObjectCount; i++)
        {
            var o = ObjectAt(i);
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (var i = 0; i < ObjectCount; i++)
        {
            var o = ObjectAt(i);
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            var comps = o.Components;
            for (var k = 0; k < comps.Count; k++)
                if (comps[k] is T t && !comps[k].IsDestroyed) list.Add(t);
        }
        return list;
    }

    /// <summary>Destroys an object and its children at the end of the frame.</summary>
    public void Destroy(GameObject obj)
    {
        if (!obj.IsDestroyed && !_destroyQueue.Contains(obj)) _destroyQueue.Add(obj);
    }

    public void Destroy(GameObject obj, float delaySeconds) =>
        _delayedDestroys.Add((obj, Time.ScaledClock + delaySeconds));

    public void Destroy(Component component) => _componentDestroyQueue.Add(component);

    private readonly List<Component> _componentDestroyQueue = new();

    /// <summary>Copies a template's subtree (components and their fields) into the target scene.</summary>
    public GameObject Instantiate(GameObject template, Transform? parent = null) =>
        Cloner.Clone(this, template, parent);

    internal void Unregister(GameObject obj) => obj.Scene.Remove(obj);

    /// <summary>Runs a callback; an exception is logged with the behaviour and object, and the frame goes on.</summary>
    internal void Safely(Behaviour b, Action<Behaviour> callback)
    {
        try { callback(b); }
        catch (Exception e) { LogFailure(b, e); }
    }

    internal void Safely(Behaviour b, Action callback)
    {
        try { callback(); }
        catch (Exception e) { LogFailure(b, e); }
    }

    private void LogFailure(Behaviour b, Exception e)
    {
        var name = b.IsDestroyed ? "(destroyed)" : b.GameObject.Name;
        Log.Error($"{b.GetType().Name} on {name}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }
}

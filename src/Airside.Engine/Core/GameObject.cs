using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>A named, tagged node of a scene with a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal GameObject(World world, Scene scene, string name)
    {
        World = world;
        Scene = scene;
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
    }

    public World World { get; }
    public Scene Scene { get; internal set; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The list itself, for the engine's per-frame loops (no interface calls).</summary>
    internal List<Component> ComponentList => _components;

    /// <summary>The UI's view of this object, kept until a component is added or removed.</summary>
    internal UIParts UIParts => _uiParts ??= new UIParts(_components);

    private UIParts? _uiParts;
    public bool IsDestroyed { get; internal set; }

    /// <summary>True once the object has been switched into the running world.</summary>
    internal bool IsLive => Scene.IsLive && !IsDestroyed;

    /// <summary>Marks the object to survive scene loads.</summary>
    public bool SurvivesLoads { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get
        {
            // Asked many times a frame; found again only after something was shown, hidden or moved in the tree.
            var version = World.HierarchyVersion;
            if (_activeFoundAt == version) return _activeInHierarchy;
            var active = true;
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (t.GameObject._activeSelf) continue;
                active = false;
                break;
            }
            _activeInHierarchy = active;
            _activeFoundAt = version;
            return active;
        }
    }

    private bool _activeInHierarchy;
    private int _activeFoundAt = -1;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Activation takes effect at once: enable and disable callbacks run inside this call.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        var before = ActiveInHierarchy;
        _activeSelf = active;
        World.HierarchyVersion++;
        var after = ActiveInHierarchy;
        if (before != after && IsLive) World.Lifecycle.HierarchyActivationChanged(this, after);
    }

    internal void OnParentChanged(bool wasActive)
    {
        // A collider moved under another body (or out from under one) must move with it.
        if (IsLive) World.Physics.MarkDirty();
        var now = ActiveInHierarchy;
        if (wasActive != now && IsLive) World.Lifecycle.HierarchyActivationChanged(this, now);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        _uiParts = null;
        if (IsLive) World.Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponentInternal(Component c)
    {
        _components.Remove(c);
        _uiParts = null;
    }

    /// <summary>For copying: no callbacks, the copy is brought up as a whole afterwards.</summary>
    internal void AttachSilently(Component c)
    {
        c.Attach(this);
        _components.Add(c);
        _uiParts = null;
        World.Physics.ComponentAdded(c);
    }

    internal void SetActiveSilently(bool active)
    {
        _activeSelf = active;
        World.HierarchyVersion++;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // By index: a foreach over the read-only child list boxes an enumerator per object visited.
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) instead of making a new list: for lookups made every frame.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T found && !c.IsDestroyed) list.Add(found);
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Creates a child object in the same scene.</summary>
    public GameObject CreateChild(string name)
    {
        var child = Scene.CreateObject(name);
        child.Transform.SetParent(Transform, false);
        return child;
    }

    public override string ToString() => Name;
}

namespace Airside.Engine;

/// <summary>Anything attached to a <see cref="GameObject"/>.</summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private Transform? _transform;

    // Read by every behaviour many times a frame: kept small enough to inline, the throw out of line.
    public GameObject GameObject => _gameObject ?? NotAttached<GameObject>();
    public Transform Transform => _transform ?? NotAttached<Transform>();
    public World World => GameObject.World;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;
    public bool IsDestroyed { get; internal set; }

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        _transform = owner.Transform;
    }

    private static T NotAttached<T>() => throw new InvalidOperationException("Component is not attached.");

    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy._transform = null;
        copy.IsDestroyed = false;
        copy.ResetForClone();
        return copy;
    }

    /// <summary>Clears run-time state a copy must not share with its template.</summary>
    internal virtual void ResetForClone() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public override string ToString() => $"{GetType().Name} on {_gameObject?.Name ?? "(detached)"}";
}

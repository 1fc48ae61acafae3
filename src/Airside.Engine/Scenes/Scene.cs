namespace Airside.Engine;

/// <summary>A set of objects that is switched in and out as one.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _objects = new();
    private readonly List<GameObject> _shownLater = new();

    internal Scene(World world, string name, int buildIndex)
    {
        World = world;
        Name = name;
        BuildIndex = buildIndex;
    }

    public World World { get; }
    public string Name { get; }
    public int BuildIndex { get; }

    /// <summary>False while it is being built; objects of a scene that is not live get no callbacks.</summary>
    public bool IsLive { get; internal set; }

    public IReadOnlyList<GameObject> Objects => _objects;

    public GameObject CreateObject(string name)
    {
        var obj = new GameObject(World, this, name);
        _objects.Add(obj);
        return obj;
    }

    /// <summary>Hidden objects, with everything under them, that this scene will show as it plays.</summary>
    public IReadOnlyList<GameObject> ShownLater => _shownLater;

    /// <summary>
    /// Says that a hidden object will be shown while this scene plays, so the host can ready its drawing
    /// while the scene loads instead of on the frame it appears.
    /// </summary>
    public void WillShow(GameObject obj) => _shownLater.Add(obj);

    internal void Register(GameObject obj) => _objects.Add(obj);

    public GameObject CreateObject(string name, Transform? parent)
    {
        var obj = CreateObject(name);
        if (parent != null) obj.Transform.SetParent(parent, false);
        return obj;
    }

    internal void Adopt(GameObject obj)
    {
        obj.Scene.Remove(obj);
        obj.Scene = this;
        _objects.Add(obj);
    }

    internal void Remove(GameObject obj) => _objects.Remove(obj);

    public IEnumerable<GameObject> Roots
    {
        get
        {
            foreach (var o in _objects)
                if (o.Transform.Parent == null) yield return o;
        }
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}

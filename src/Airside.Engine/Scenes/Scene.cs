namespace Airside.Engine;

/// <summary>A set of objects that is switched in and out as one.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _objects = new();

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

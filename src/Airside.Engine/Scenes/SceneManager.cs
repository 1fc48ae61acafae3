namespace Airside.Engine;

/// <summary>Scenes registered by name with a build index, loaded by name or index.</summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly List<(string Name, ISceneBuilder Builder)> _registry = new();
    private int? _pendingIndex;
    private SceneLoad? _async;

    internal SceneManager(World world) => _world = world;

    public Scene? ActiveScene { get; private set; }
    public int SceneCount => _registry.Count;

    /// <summary>Raised after a scene has been switched in.</summary>
    public event Action<Scene>? SceneLoaded;

    public int Register(string name, ISceneBuilder builder)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene '{name}' is already registered.");
        _registry.Add((name, builder));
        return _registry.Count - 1;
    }

    public int Register(string name, Action<Scene> build) => Register(name, new SceneBuilder(build));

    public string GetName(int buildIndex) => _registry[buildIndex].Name;

    public int IndexOf(string name) => _registry.FindIndex(r => r.Name == name);

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public void LoadScene(string name) => LoadScene(Resolve(name));

    public void LoadScene(int buildIndex)
    {
        Check(buildIndex);
        _pendingIndex = buildIndex;
    }

    public SceneLoad LoadSceneAsync(string name) => LoadSceneAsync(Resolve(name));

    public SceneLoad LoadSceneAsync(int buildIndex)
    {
        Check(buildIndex);
        if (_async != null && !_async.IsDone)
            _world.Log.Warning($"Scene load of #{_async.BuildIndex} replaced by #{buildIndex}");
        _async = new SceneLoad(buildIndex);
        return _async;
    }

    /// <summary>
    /// Builds a registered scene without switching it in: it never goes live, so nothing in it wakes or runs, and
    /// the active scene stays as it is. For rehearsing a load, e.g. in a world of its own on another thread.
    /// </summary>
    public Scene BuildOnly(string name)
    {
        var scene = Build(Resolve(name));
        // Which callbacks each behaviour type has is looked up when it wakes; a rehearsal readies that too.
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var comps = objects[i].Components;
            for (var j = 0; j < comps.Count; j++)
                if (comps[j] is Behaviour b) CallbackMasks.Of(b.GetType());
        }
        return scene;
    }

    /// <summary>Builds and switches a scene in at once; for start-up and tests.</summary>
    public void LoadImmediately(string name) => Switch(Build(Resolve(name)));

    public void LoadImmediately(int buildIndex)
    {
        Check(buildIndex);
        Switch(Build(buildIndex));
    }

    /// <summary>Frame step 2: an asynchronous load whose switch is allowed comes in.</summary>
    internal void SwitchCompletedLoad()
    {
        var load = _async;
        if (load == null || load.Staged == null || load.Stage < 3 || !load.AllowSceneActivation) return;
        _async = null;
        Switch(load.Staged);
        load.Progress = 1f;
        load.IsDone = true;
    }

    /// <summary>End of frame: a plain load replaces the scene; an asynchronous one builds one stage.</summary>
    internal void EndOfFrame()
    {
        if (_pendingIndex is { } index)
        {
            _pendingIndex = null;
            if (_async != null) _async = null;
            Switch(Build(index));
            return;
        }
        var load = _async;
        if (load == null || load.Stage >= 3) return;
        // Three stages over three frames so a loading screen can show its progress moving.
        switch (load.Stage)
        {
            case 0: load.Progress = 0.1f; break;
            case 1: load.Staged = Build(load.BuildIndex); load.Progress = 0.6f; break;
            case 2: load.Progress = 0.9f; break;
        }
        load.Stage++;
    }

    private Scene Build(int buildIndex)
    {
        var (name, builder) = _registry[buildIndex];
        var scene = new Scene(_world, name, buildIndex);
        _world.BuildingScene = scene;
        try { builder.Build(scene); }
        catch (Exception e) { _world.Log.Error($"Building scene '{name}' failed: {e}"); }
        finally { _world.BuildingScene = null; }
        return scene;
    }

    private void Switch(Scene next)
    {
        var old = ActiveScene;
        if (old != null)
        {
            old.IsLive = false;
            foreach (var root in old.Roots.ToList()) _world.Lifecycle.DestroyNow(root);
        }
        _world.Scheduler.PurgeDestroyed();
        ActiveScene = next;
        next.IsLive = true;
        foreach (var root in next.Roots.ToList()) _world.Lifecycle.Activate(root);
        SceneLoaded?.Invoke(next);
    }

    private int Resolve(string name)
    {
        var i = IndexOf(name);
        if (i < 0) throw new ArgumentException($"No scene named '{name}'.");
        return i;
    }

    private void Check(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _registry.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene with build index {buildIndex}.");
    }
}

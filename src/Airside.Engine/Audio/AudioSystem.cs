namespace Airside.Engine;

/// <summary>Sources, the listener and the global pause, played through a backend.</summary>
public sealed class AudioSystem
{
    private readonly World _world;

    internal AudioSystem(World world, IAudioBackend backend)
    {
        _world = world;
        Backend = backend;
    }

    public IAudioBackend Backend { get; set; }

    /// <summary>Pauses every source at once.</summary>
    public bool Paused { get; set; }

    internal void Update() { }
}

namespace Airside.Engine;

/// <summary>Opens addresses in the browser.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}

/// <summary>Quitting, the quit notification and opening web addresses.</summary>
public sealed class Application
{
    private readonly World _world;

    internal Application(World world, IUrlOpener? opener)
    {
        _world = world;
        Opener = opener;
    }

    public IUrlOpener? Opener { get; set; }
    public bool QuitRequested { get; private set; }
    public bool HasQuit { get; internal set; }

    public event Action? Quitting;

    /// <summary>Asks the host to close after this frame.</summary>
    public void Quit() => QuitRequested = true;

    internal void RaiseQuitting() => Quitting?.Invoke();
}

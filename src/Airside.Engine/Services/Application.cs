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

    /// <summary>
    /// Hands an absolute http or https address to the desktop's opener. Anything else (other schemes, relative
    /// paths, files) is refused and logged, so a bad or hostile link never starts a program. False when refused
    /// or when opening failed.
    /// </summary>
    public bool OpenUrl(string url)
    {
        if (!WebRequests.TryParse(url, out var address))
        {
            _world.Log.Warning($"Address not opened: \"{WebRequests.Redact(url ?? "")}\" is not an absolute http or https address");
            return false;
        }
        if (Opener == null)
        {
            _world.Log.Warning($"Address not opened: no browser on this system ({WebRequests.Redact(url)})");
            return false;
        }
        try
        {
            Opener.Open(address);
            _world.Log.Info($"Opened {WebRequests.Redact(url)}");
            return true;
        }
        catch (Exception e)
        {
            _world.Log.Error($"Address not opened: {WebRequests.Redact(url)}: {e.Message}");
            return false;
        }
    }

    internal void RaiseQuitting() => Quitting?.Invoke();
}

using System.Runtime.CompilerServices;
using Airside.Engine;

namespace Airside.Game;

/// <summary>
/// The game's own analytics service: one session per run, events kept in order and written as JSON lines
/// by a background writer. Events sent before the service starts wait and are written once it starts.
/// </summary>
public sealed class AnalyticsService
{
    /// <summary>How many of the latest events <see cref="Sent"/> keeps for inspection.</summary>
    public const int SentCapacity = 1024;

    private static readonly ConditionalWeakTable<World, AnalyticsService> PerWorld = new();
    private static readonly AnalyticsService Detached = new(null);

    /// <summary>Most events kept while the session has not started (no consent answer yet); older ones are dropped.</summary>
    public const int WaitingCapacity = 1024;

    private readonly Queue<AnalyticsEvent> _waiting = new();
    private readonly Queue<AnalyticsEvent> _sent = new();
    private readonly Func<DateTime> _clock;
    private AnalyticsWriter? _writer;

    /// <param name="dataFolder">Folder that receives analytics/; null keeps events in memory only.</param>
    public AnalyticsService(string? dataFolder, Func<DateTime>? clockUtc = null, Log? log = null)
    {
        DataFolder = dataFolder;
        _clock = clockUtc ?? (() => DateTime.UtcNow);
        Log = log;
    }

    /// <summary>
    /// The data folder a service created for a world writes to. When unset, the folder of the world's settings
    /// file is used; a world whose settings live only in memory keeps its events in memory too.
    /// </summary>
    public static string? DefaultDataFolder { get; set; }

    public string? DataFolder { get; }
    public Log? Log { get; }
    public bool IsStarted { get; private set; }
    public string SessionId { get; private set; } = "";

    /// <summary>The latest events the game sent, oldest first, whether written yet or not.</summary>
    public IReadOnlyCollection<AnalyticsEvent> Sent => _sent;

    /// <summary>The world's service, created on first use with <see cref="DefaultDataFolder"/>.</summary>
    public static AnalyticsService For(World? world) =>
        world == null ? Detached : PerWorld.GetValue(world, w => new AnalyticsService(FolderFor(w), null, w.Log));

    private static string? FolderFor(World world) =>
        DefaultDataFolder ?? (world.Settings.FilePath is { } file ? Path.GetDirectoryName(file) : null);

    /// <summary>Puts a given service in place for a world, e.g. one over a test folder.</summary>
    public static void Use(World world, AnalyticsService service) => PerWorld.AddOrUpdate(world, service);

    /// <summary>Starts the session; a second start leaves the running one as it is.</summary>
    public void Start()
    {
        if (IsStarted) return;
        IsStarted = true;
        SessionId = Guid.NewGuid().ToString("N");
        if (DataFolder != null)
        {
            _writer = new AnalyticsWriter(DataFolder, SessionId, Log);
            // A normal exit that skips the quit notification still gets its last events out.
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush();
        }
        _writer?.Enqueue(new AnalyticsEvent(AnalyticsEventKind.SessionStart, _clock()));
        foreach (var e in _waiting) _writer?.Enqueue(e);
        _waiting.Clear();
    }

    public void DesignEvent(string id) =>
        Send(new AnalyticsEvent(AnalyticsEventKind.Design, _clock()) { Id = id });

    public void ProgressionEvent(ProgressionStatus status, string progression1, string progression2, int score) =>
        Send(new AnalyticsEvent(AnalyticsEventKind.Progression, _clock())
        {
            Status = status,
            Progression1 = progression1,
            Progression2 = progression2,
            Score = score,
        });

    public void AdEvent(AdAction action, AdType type, string network, string placement) =>
        Send(new AnalyticsEvent(AnalyticsEventKind.Ad, _clock())
        {
            Action = action,
            AdType = type,
            Network = network,
            Placement = placement,
        });

    public void EndSession() => Send(new AnalyticsEvent(AnalyticsEventKind.SessionEnd, _clock()));

    /// <summary>Waits (briefly) until every event sent so far is on disk. True when all are.</summary>
    public bool Flush() => Flush(TimeSpan.FromSeconds(2));

    /// <summary>Waits up to <paramref name="timeout"/> for every event so far to be written; false if it was not.</summary>
    public bool Flush(TimeSpan timeout) => _writer == null || _writer.Flush(timeout);

    private void Send(AnalyticsEvent e)
    {
        _sent.Enqueue(e);
        if (_sent.Count > SentCapacity) _sent.Dequeue();
        if (IsStarted)
        {
            _writer?.Enqueue(e);
            return;
        }
        // A run that never reaches the consent panel (a demo, a level started from the command line) must not pile up.
        _waiting.Enqueue(e);
        if (_waiting.Count > WaitingCapacity) _waiting.Dequeue();
    }
}

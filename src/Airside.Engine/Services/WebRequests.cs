using System.Collections.Concurrent;

namespace Airside.Engine;

/// <summary>
/// Web requests for text and pictures. They run on background threads; their results are handed to the
/// main loop, which publishes them at the start of the next frame, so game code never sees a request change
/// in the middle of a frame. Only http and https, within a time limit and a body size cap.
/// </summary>
public sealed class WebRequests
{
    private readonly World _world;
    private readonly ConcurrentQueue<(WebRequest Request, WebResult Result)> _completed = new();
    // The HTTP client once a request needs one. Held as an object: see WebNames.
    private object? _client;
    private readonly Lock _clientGate = new();
    private int _inFlight;

    internal WebRequests(World world) => _world = world;

    /// <summary>How long a request may take from start to its last byte.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>The largest body accepted; a larger one fails as <see cref="WebError.TooLarge"/>.</summary>
    public long MaxBodyBytes { get; set; } = 8L << 20;

    /// <summary>The largest picture decoded (width times height), so a small file cannot unpack into a huge one.</summary>
    public long MaxPicturePixels { get; set; } = 4096L * 4096L;

    /// <summary>True once a request has needed the HTTP client; until then none was built.</summary>
    internal bool ClientBuilt => Volatile.Read(ref _client) != null;

    /// <summary>Requests started and not yet published.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    public WebRequest GetText(string url, Action<WebRequest>? whenDone = null) => Start(url, false, whenDone);

    public WebRequest GetPicture(string url, Action<WebRequest>? whenDone = null) => Start(url, true, whenDone);

    private WebRequest Start(string url, bool picture, Action<WebRequest>? whenDone)
    {
        var request = new WebRequest(url ?? "", picture, whenDone);
        Interlocked.Increment(ref _inFlight);
        if (!TryParse(url, out var uri))
        {
            // Refused at once: done on return, its handler still runs on the next frame like any other.
            var refused = WebResult.Failed(WebError.RequestError, "only absolute http and https addresses are allowed");
            request.Complete(refused);
            _completed.Enqueue((request, refused));
            return request;
        }
        var limits = new WebFetch.Limits(Timeout, MaxBodyBytes, MaxPicturePixels);
        _ = Task.Run(async () =>
        {
            WebResult result;
            try { result = await Send(uri, picture, limits).ConfigureAwait(false); }
            // Whatever went wrong, the request must still complete, or a routine waits for it forever.
            catch (Exception e) { result = WebResult.Failed(WebError.NetworkError, e.Message); }
            _completed.Enqueue((request, result));
        });
        return request;
    }

    private async Task<WebResult> Send(Uri uri, bool picture, WebFetch.Limits limits)
    {
        using var timer = new CancellationTokenSource(limits.Timeout);
        try
        {
            if (!ClientBuilt && await WebNames.Unresolved(uri, timer.Token).ConfigureAwait(false) is { } why)
                return WebResult.Failed(WebError.NetworkError, why);
        }
        catch (OperationCanceledException)
        {
            return WebResult.TimedOut(limits.Timeout);
        }
        object client;
        lock (_clientGate) client = _client ??= WebFetch.CreateClient();
        return await WebFetch.Run(client, uri, picture, limits, timer.Token).ConfigureAwait(false);
    }

    /// <summary>Publishes finished requests and runs their handlers; called by the world at the start of a frame.</summary>
    internal void DeliverCompleted()
    {
        while (_completed.TryDequeue(out var done))
        {
            var (request, result) = done;
            Interlocked.Decrement(ref _inFlight);
            if (!request.IsDone) request.Complete(result);
            if (result.Error != WebError.None)
                _world.Log.Warning($"Web request {request} failed: {result.Error}: {result.Message}");
            if (request.WhenDone is { } handler)
            {
                try { handler(request); }
                catch (Exception e) { _world.Log.Error($"Handler of {request} failed: {e.GetType().Name}: {e.Message}"); }
            }
        }
    }

    internal static bool TryParse(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    /// <summary>An address fit for the log: no query, fragment or user info, which may carry keys.</summary>
    internal static string Redact(string url)
    {
        var cut = url.IndexOfAny(['?', '#']);
        var shown = cut >= 0 ? url[..cut] + "?..." : url;
        if (Uri.TryCreate(shown, UriKind.Absolute, out var u) && u.UserInfo.Length > 0)
            shown = shown.Replace(u.UserInfo + "@", "", StringComparison.Ordinal);
        return shown.Length > 120 ? shown[..120] + "..." : shown;
    }
}

using System.Net;
using System.Net.Sockets;

namespace Airside.Engine;

internal static partial class WebFetch
{
    public const int MaxRedirects = 5;

    /// <summary>The final answer of a request, or why a redirect on the way was not followed.</summary>
    private readonly record struct Answer(HttpResponseMessage? Message, string? Refused) : IDisposable
    {
        public void Dispose() => Message?.Dispose();
    }

    /// <summary>
    /// Sends the request and follows redirects by hand, so that every hop passes the same rules as the first
    /// address: http or https only, no step down from https, and no turn towards this machine or its private
    /// network unless the request was already talking to that very server.
    /// </summary>
    private static async Task<Answer> Follow(HttpClient client, Uri uri, CancellationToken token)
    {
        var current = uri;
        for (var hop = 0; ; hop++)
        {
            var response = await client.GetAsync(current, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            if (!IsRedirect(response.StatusCode) || response.Headers.Location is not { } location) return new Answer(response, null);
            response.Dispose();
            if (hop == MaxRedirects) return new Answer(null, $"more than {MaxRedirects} redirects");
            var next = location.IsAbsoluteUri ? location : new Uri(current, location);
            if (await RedirectProblem(current, next, token).ConfigureAwait(false) is { } why)
                return new Answer(null, $"redirect to {WebRequests.Redact(next.OriginalString)} refused: {why}");
            current = next;
        }
    }

    private static bool IsRedirect(HttpStatusCode status) =>
        status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther
            or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    private static async Task<string?> RedirectProblem(Uri from, Uri to, CancellationToken token)
    {
        if (!WebRequests.TryParse(to.OriginalString, out _)) return "only http and https addresses are allowed";
        if (from.Scheme == Uri.UriSchemeHttps && to.Scheme == Uri.UriSchemeHttp) return "it leaves https for plain http";
        var sameServer = string.Equals(from.IdnHost, to.IdnHost, StringComparison.OrdinalIgnoreCase) && from.Port == to.Port;
        if (sameServer) return null;
        return await IsLocal(to.IdnHost, token).ConfigureAwait(false) ? "it points at this machine or a private network" : null;
    }

    private static async Task<bool> IsLocal(string host, CancellationToken token)
    {
        if (LocalAddress.IsLocalName(host)) return true;
        if (IPAddress.TryParse(host.Trim('[', ']'), out var literal)) return LocalAddress.IsLocal(literal);
        try
        {
            var addresses = await Dns.GetHostAddressesAsync(host, token).ConfigureAwait(false);
            return addresses.Any(LocalAddress.IsLocal);
        }
        // A name that does not resolve is left to the request itself, which then fails as a network error.
        catch (SocketException)
        {
            return false;
        }
    }
}

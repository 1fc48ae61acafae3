using System.Net;
using System.Net.Sockets;

namespace Airside.Engine;

internal static partial class WebFetch
{
    // Where the HTTP stack looks for a proxy; behind one, names are the proxy's to resolve.
    private static readonly string[] ProxyVariables = ["http_proxy", "HTTP_PROXY", "https_proxy", "HTTPS_PROXY", "all_proxy", "ALL_PROXY"];

    public static bool ProxyConfigured() =>
        Array.Exists(ProxyVariables, v => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(v)));

    /// <summary>
    /// Why the request's host name does not resolve, or null when it does (or is an address, or a proxy
    /// resolves it). Asked before the first request builds the HTTP stack: offline, requests then fail as they
    /// would anyway without ever loading its sockets, TLS and HTTP code, megabytes kept for the whole run.
    /// </summary>
    private static async Task<string?> Unresolved(Uri uri, CancellationToken token)
    {
        if (uri.HostNameType != UriHostNameType.Dns || ProxyConfigured()) return null;
        try
        {
            await Dns.GetHostAddressesAsync(uri.IdnHost, token).ConfigureAwait(false);
            return null;
        }
        catch (SocketException e)
        {
            return $"{e.Message} ({uri.IdnHost}:{uri.Port})";
        }
    }
}

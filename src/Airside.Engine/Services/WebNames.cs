using System.Net;
using System.Net.Sockets;

namespace Airside.Engine;

/// <summary>
/// Host names looked up before the first request builds the HTTP client: offline, requests then fail as they
/// would anyway without ever loading the sockets, TLS and HTTP code, megabytes kept for the whole run. Nothing
/// here may name an HTTP type, or the first call loads that code after all.
/// </summary>
internal static class WebNames
{
    // Where the HTTP client looks for a proxy; behind one, names are the proxy's to resolve.
    private static readonly string[] ProxyVariables = ["http_proxy", "HTTP_PROXY", "https_proxy", "HTTPS_PROXY", "all_proxy", "ALL_PROXY"];

    public static bool ProxyConfigured() =>
        Array.Exists(ProxyVariables, v => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(v)));

    /// <summary>Why the host name does not resolve, or null when it does (or is an address, or a proxy resolves it).</summary>
    public static async Task<string?> Unresolved(Uri uri, CancellationToken token)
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

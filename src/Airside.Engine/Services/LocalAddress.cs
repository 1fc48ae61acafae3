/*
 * Decides whether a host name or IP address points at this machine or a private network, by name
 * suffix for the one and by address range for the other. Neither check resolves names.
 */
using System.Net;
using System.Net.Sockets;

namespace Airside.Engine;

/// <summary>Addresses on this machine or its private network, which a redirect from elsewhere must not reach.</summary>
internal static class LocalAddress
{
    public static bool IsLocalName(string host) =>
        host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
        || host.EndsWith(".localhost", StringComparison.OrdinalIgnoreCase);

    public static bool IsLocal(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        if (IPAddress.IsLoopback(address)) return true;
        if (address.AddressFamily == AddressFamily.InterNetworkV6)
        {
            // The mask drops the lowest bit, so first bytes 0xFC and 0xFD both match.
            var b6 = address.GetAddressBytes();
            return address.Equals(IPAddress.IPv6Any) || address.IsIPv6LinkLocal || address.IsIPv6SiteLocal
                   || (b6[0] & 0xFE) == 0xFC; // unique local fc00::/7
        }
        var b = address.GetAddressBytes();
        return b[0] is 0 or 10 or 127
               || (b[0] == 169 && b[1] == 254)
               || (b[0] == 172 && b[1] is >= 16 and <= 31)
               || (b[0] == 192 && b[1] == 168)
               || (b[0] == 100 && b[1] is >= 64 and <= 127); // shared carrier space
    }
}

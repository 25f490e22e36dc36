using System.Net;
using System.Net.Sockets;

namespace LocalServer.Sessions;

/// <summary>
/// The place a connection comes from, as the bounds beyond the account key it: its own address, or behind a trusted
/// proxy the address the proxy forwards. An IPv6 client is keyed on its /64 network, which one household holds whole.
/// </summary>
public static class SourceAddress
{
    public const string ForwardedHeader = "X-Forwarded-For";

    /// <summary>
    /// The key of the connection's source: a connection from a trusted proxy is taken at the last address its
    /// forwarding header names that is not itself a trusted proxy (what a client writes in the header before the
    /// proxy's own entry is never believed); anything unreadable falls back to the connection's own address.
    /// </summary>
    public static string Of(IPAddress? remote, string? forwardedFor, IReadOnlyList<string> trustedProxies)
    {
        if (remote is null)
        {
            return "unknown";
        }

        var trusted = trustedProxies.Select(p => IPAddress.TryParse(p, out var a) ? Normal(a) : null).OfType<IPAddress>().ToHashSet();
        var source = Normal(remote);
        if (trusted.Contains(source) && !string.IsNullOrEmpty(forwardedFor))
        {
            foreach (var entry in forwardedFor.Split(',').Reverse())
            {
                if (!IPAddress.TryParse(entry.Trim(), out var hop))
                {
                    break;
                }

                source = Normal(hop);
                if (!trusted.Contains(source))
                {
                    break;
                }
            }
        }

        return Key(source);
    }

    private static IPAddress Normal(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    private static string Key(IPAddress address)
    {
        if (address.AddressFamily != AddressFamily.InterNetworkV6 || IPAddress.IsLoopback(address))
        {
            return address.ToString();
        }

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes) + "/64";
    }
}

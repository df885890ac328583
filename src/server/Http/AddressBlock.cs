using System.Net;
using System.Net.Sockets;

namespace Ostravine.Server;

/// <summary>The addresses that one caller may be assumed to hold.</summary>
internal static class AddressBlock
{
    private const int Ipv6NetworkBytes = 8;

    /// <summary>
    /// An IPv4 address stands alone. An IPv6 address stands for its /64, since one line is handed a whole /64 and may
    /// choose any address in it.
    /// </summary>
    public static IPAddress Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;

        var bytes = address.GetAddressBytes();
        bytes.AsSpan(Ipv6NetworkBytes).Clear();
        return new IPAddress(bytes);
    }
}

using System.Net;

namespace Ostravine.Server;

/// <summary>
/// The network that a caller's address stands for when callers are counted: an IPv4 address alone, and an IPv6 address by
/// its /64, which is what one subscriber is given and can fill with addresses of its own.
/// </summary>
internal static class AddressKey
{
    private const int PrefixBytes = 8;

    public static IPAddress Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6)
            return address;

        var bytes = address.GetAddressBytes();
        bytes.AsSpan(PrefixBytes).Clear();
        return new IPAddress(bytes);
    }
}

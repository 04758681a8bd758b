using System.Net;
using System.Net.Sockets;

namespace Server;

/// <summary>Addresses as the limits count them.</summary>
internal static class Addresses
{
    private const int NetworkBytes = 8;

    /// <summary>An IPv4 address in the IPv6 form is counted in its plain one.</summary>
    public static IPAddress Plain(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    /// <summary>
    /// The address as the limits count it. One IPv6 network of 64 bits is given to one household or machine, which can take any of
    /// its addresses at will; so every address in it counts as one.
    /// </summary>
    public static string Counted(IPAddress client)
    {
        client = Plain(client);
        if (client.AddressFamily != AddressFamily.InterNetworkV6)
            return client.ToString();
        var bytes = client.GetAddressBytes();
        Array.Clear(bytes, NetworkBytes, bytes.Length - NetworkBytes);
        return $"{new IPAddress(bytes)}/{NetworkBytes * 8}";
    }
}

using System.Buffers.Binary;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace SnakesAndLadders.Game.Online;

/// <summary>
/// A game server's address as a player types it on the keypad, IPv4 and port ("192.168.1.20:5170"), and as the
/// settings file keeps it: two integers, the address's four bytes and the port.
/// </summary>
public static class ServerAddress
{
    /// <summary>The characters the address keypad offers.</summary>
    public const string Keys = "0123456789.:";

    public const int MaxLength = 21;

    /// <summary>
    /// The server a typed address names, or false for a text that is no IPv4 address of four numbers and a port
    /// (the system would read "1.2.3" as 1.2.0.3, which no player means).
    /// </summary>
    public static bool TryRead(string typed, out Uri server, out int address, out int port)
    {
        server = null!;
        address = port = 0;
        if (typed.Length > MaxLength || !IPEndPoint.TryParse(typed, out var endpoint) || endpoint.AddressFamily != AddressFamily.InterNetwork
            || endpoint.Port == 0 || !typed.Contains(':', StringComparison.Ordinal) || typed.Count(c => c == '.') != 3)
        {
            return false;
        }
        address = BinaryPrimitives.ReadInt32BigEndian(endpoint.Address.GetAddressBytes());
        port = endpoint.Port;
        server = FromStored(address, port)!;
        return true;
    }

    /// <summary>The server the settings keep, or null when they keep none or a port out of range.</summary>
    public static Uri? FromStored(int address, int port)
    {
        if (port is < 1 or > 65535) return null;
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, address);
        return new Uri(string.Create(CultureInfo.InvariantCulture, $"http://{new IPAddress(bytes)}:{port}"));
    }
}

/*
 * Checks that a typed IPv4 address with a port becomes a server, and that the two stored numbers
 * rebuild the same one.
 */
using SnakesAndLadders.Game.Online;

namespace SnakesAndLadders.Game.Tests.Online;

public sealed class ServerAddressTests
{
    /// <summary>
    /// The port is required and runs from 1 to 65535; port 80 is the http default, so the printed
    /// address leaves it out.
    /// </summary>
    [Theory]
    [InlineData("192.168.1.20:5170", true, "http://192.168.1.20:5170/")]
    [InlineData("127.0.0.1:80", true, "http://127.0.0.1/")]
    [InlineData("255.255.255.255:65535", true, "http://255.255.255.255:65535/")]
    [InlineData("192.168.1.20", false, "")]
    [InlineData("192.168.1.20:0", false, "")]
    [InlineData("192.168.1.20:70000", false, "")]
    [InlineData("1.2.3:5170", false, "")]
    [InlineData("::1:5170", false, "")]
    [InlineData("", false, "")]
    public void A_typed_address_is_a_server_or_refused(string typed, bool read, string server)
    {
        Assert.Equal(read, ServerAddress.TryRead(typed, out var found, out int address, out int port));
        // Refused rows check only the return value, not what the out parameters hold.
        if (!read) return;
        Assert.Equal(server, found.ToString());
        Assert.Equal(found, ServerAddress.FromStored(address, port));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(65536)]
    public void A_stored_port_out_of_range_keeps_no_server(int port) => Assert.Null(ServerAddress.FromStored(0x7F000001, port));
}

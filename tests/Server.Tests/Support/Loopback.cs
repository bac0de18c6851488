using System.Net;
using System.Net.Sockets;

namespace SnakesAndLadders.Server.Tests.Support;

/// <summary>Everything the tests open is on loopback, on a port the system says is free.</summary>
public static class Loopback
{
    public static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>Waits, a bounded number of times, until something accepts connections on the port.</summary>
    public static async Task<bool> WaitForListenerAsync(int port, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        for (int attempt = 0; attempt < 400 && DateTime.UtcNow < until; attempt++)
        {
            try
            {
                using var client = new TcpClient();
                await client.ConnectAsync(IPAddress.Loopback, port);
                return true;
            }
            catch (SocketException)
            {
                await Task.Delay(50);
            }
        }
        return false;
    }
}

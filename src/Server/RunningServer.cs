using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Hosting;

namespace SnakesAndLadders.Server;

/// <summary>A started game server: the port it listens on, what it counted, and how to stop it.</summary>
public sealed class RunningServer : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly RoomRegistry rooms;
    private readonly RoomRelay? relay;

    internal RunningServer(WebApplication app, RoomRegistry rooms, RoomRelay? relay, ServerCounters counters, int port, bool secure)
    {
        this.app = app;
        this.rooms = rooms;
        this.relay = relay;
        Counters = counters;
        Port = port;
        Secure = secure;
    }

    public int Port { get; }

    public bool Secure { get; }

    public ServerCounters Counters { get; }

    public int Rooms => rooms.Count;

    /// <summary>Where a program finds the server's hub, for a host name.</summary>
    public string Address(string host = "127.0.0.1") => $"{(Secure ? "https" : "http")}://{host}:{Port}";

    /// <summary>Runs until the process is asked to stop (SIGTERM, SIGINT) or <paramref name="stop"/> fires.</summary>
    public Task WaitForShutdownAsync(CancellationToken stop = default) => app.WaitForShutdownAsync(stop);

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        if (relay != null) await relay.DisposeAsync().ConfigureAwait(false);
    }
}

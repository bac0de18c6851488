using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using SnakesAndLadders.Game.Online;

namespace SnakesAndLadders.OnlineClient;

/// <summary>
/// The connection to a game server through SignalR. Everything runs on its own tasks: sends wait in a channel
/// and are written one after another by a writer task; every message that arrives is read against the schema on
/// SignalR's thread and only a checked one reaches the queue the scene reads. A lost connection is made again
/// for the server's whole grace period.
/// </summary>
public sealed class HubLink : IOnlineLink
{
    /// <summary>The hub's path and its two methods, as the server names them.</summary>
    public const string HubPath = "/play";

    private const string PostMethod = "Post";
    private const string MessageMethod = "Message";

    private static readonly TimeSpan[] Retries = [.. Enumerable.Range(0, 30).Select(i => TimeSpan.FromSeconds(i == 0 ? 0 : 2))];

    private readonly HubConnection connection;
    private readonly ConcurrentQueue<LinkNews> arrived = new();
    private readonly Channel<WireMessage> outgoing = Channel.CreateUnbounded<WireMessage>(new UnboundedChannelOptions { SingleReader = true });
    private readonly CancellationTokenSource stop = new();
    private readonly Task writer;
    private long seq;
    private long dropped;
    private int disposed;
    private volatile LinkState state = LinkState.Connecting;

    private HubLink(Uri server)
    {
        Encrypted = server.Scheme == Uri.UriSchemeHttps;
        connection = new HubConnectionBuilder()
            .WithUrl(new Uri(server, HubPath))
            .WithAutomaticReconnect(Retries)
            .AddJsonProtocol(json => json.PayloadSerializerOptions.TypeInfoResolverChain.Insert(0, LinkJson.Default))
            .Build();
        connection.On<string>(MessageMethod, Arrive);
        connection.Reconnecting += _ => Report(LinkState.Reconnecting, "connection lost");
        connection.Reconnected += _ => Report(LinkState.Connected, "connection back");
        connection.Closed += error => Report(LinkState.Closed, error == null ? "closed" : "the server closed the connection");
        writer = Task.Run(WriteAsync);
    }

    public LinkState State => state;

    public bool Encrypted { get; }

    public long Dropped => Interlocked.Read(ref dropped);

    /// <summary>
    /// Starts a connection to <paramref name="server"/> (http://host:port or https://host:port). Returns at once;
    /// the connection's progress arrives as news.
    /// </summary>
    public static HubLink Open(Uri server)
    {
        var link = new HubLink(server);
        _ = link.StartAsync();
        return link;
    }

    public void Send(WireMessage message) => outgoing.Writer.TryWrite(message);

    public bool TryReceive(out LinkNews news) => arrived.TryDequeue(out news);

    /// <summary>Sends a text as it is, past the schema: only tests that play a misbehaving program use it.</summary>
    public Task SendRawAsync(string text) => connection.SendAsync(PostMethod, text);

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1) return;
        outgoing.Writer.TryComplete();
        await stop.CancelAsync().ConfigureAwait(false);
        try
        {
            await writer.ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            // Stopped while a message was waiting.
        }
        await connection.DisposeAsync().ConfigureAwait(false);
        stop.Dispose();
    }

    private async Task StartAsync()
    {
        try
        {
            await connection.StartAsync(stop.Token).ConfigureAwait(false);
            await Report(LinkState.Connected, "connected").ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or InvalidOperationException or TimeoutException)
        {
            await Report(LinkState.Closed, "the server cannot be reached").ConfigureAwait(false);
        }
    }

    private async Task WriteAsync()
    {
        await foreach (var message in outgoing.Reader.ReadAllAsync(stop.Token).ConfigureAwait(false))
        {
            while (connection.State != HubConnectionState.Connected)
            {
                if (state == LinkState.Closed) return;
                await Task.Delay(50, stop.Token).ConfigureAwait(false);
            }
            message.Seq = ++seq;
            try
            {
                await connection.InvokeAsync(PostMethod, WireCodec.Write(message), stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or InvalidOperationException or HubException)
            {
                // Lost with the connection; the table resumes and the room asks again for what it still needs.
            }
        }
    }

    private void Arrive(string text)
    {
        if (!WireCodec.TryRead(text, fromServer: true, out var message, out _))
        {
            Interlocked.Increment(ref dropped);
            return;
        }
        arrived.Enqueue(new LinkNews(message, state, ""));
    }

    private Task Report(LinkState now, string detail)
    {
        state = now;
        arrived.Enqueue(new LinkNews(null, now, detail));
        return Task.CompletedTask;
    }
}

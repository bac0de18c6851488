using SnakesAndLadders.Game.Online;
using SnakesAndLadders.OnlineClient;

namespace SnakesAndLadders.Server.Tests.Support;

/// <summary>A connection that changes, or swallows, what its program sends: the tests' misbehaving program.</summary>
public sealed class TamperingLink(HubLink inner) : IOnlineLink
{
    private HubLink inner = inner;

    /// <summary>Returns the message to send instead, or null to send nothing.</summary>
    public Func<WireMessage, WireMessage?> Tamper { get; set; } = message => message;

    public HubLink Inner => inner;

    public LinkState State => inner.State;

    public bool Encrypted => inner.Encrypted;

    public long Dropped => inner.Dropped;

    /// <summary>Loses the connection at once, as a cut cable would; what is sent meanwhile is lost.</summary>
    public async Task CutAsync()
    {
        var lost = inner;
        await lost.DisposeAsync();
    }

    /// <summary>A new connection to the same server, as the program makes when the network is back.</summary>
    public void Reconnect(string address) => inner = HubLink.Open(new Uri(address));

    public void Send(WireMessage message)
    {
        if (Tamper(message) is { } sent) inner.Send(sent);
    }

    public bool TryReceive(out LinkNews news) => inner.TryReceive(out news);

    public ValueTask DisposeAsync() => inner.DisposeAsync();
}

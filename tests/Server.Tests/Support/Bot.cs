using SnakesAndLadders.Game.Online;
using SnakesAndLadders.OnlineClient;

namespace SnakesAndLadders.Server.Tests.Support;

/// <summary>
/// A headless program in a room: the game's online table over a real SignalR connection, whose person throws as
/// soon as the throw is theirs. Its connection can be made to misbehave.
/// </summary>
public sealed class Bot : IAsyncDisposable
{
    private Bot(TamperingLink link)
    {
        Link = link;
        Table = new OnlineTable(link);
    }

    public TamperingLink Link { get; }

    public OnlineTable Table { get; }

    /// <summary>Whether the bot's person throws when the throw is theirs.</summary>
    public bool Throws { get; set; } = true;

    public static async Task<Bot> ConnectAsync(string address)
    {
        var bot = new Bot(new TamperingLink(HubLink.Open(new Uri(address))));
        Assert.True(await Play.UntilAsync([bot], () => bot.Link.State == LinkState.Connected, TimeSpan.FromSeconds(10)), "the bot could not connect to " + address);
        return bot;
    }

    public void Step()
    {
        Table.Pump(0.01f);
        if (Throws && Table.MyThrowOpen) Table.Throw();
    }

    public ValueTask DisposeAsync() => Link.DisposeAsync();
}

using SnakesAndLadders.Game.Online;
using SnakesAndLadders.OnlineClient;

namespace SnakesAndLadders.Server.Tests.Support;

/// <summary>Gives a game's screen a connection the test can cut and make again: the last one it opened.</summary>
public sealed class TamperingConnector : IOnlineConnector
{
    public TamperingLink? Link { get; private set; }

    public IOnlineLink Open(Uri server) => Link = new TamperingLink(HubLink.Open(server));
}

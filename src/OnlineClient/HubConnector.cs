using SnakesAndLadders.Game.Online;

namespace SnakesAndLadders.OnlineClient;

/// <summary>What the window's program gives the game to play online with: SignalR connections.</summary>
public sealed class HubConnector : IOnlineConnector
{
    /// <summary>The environment variable that names another game server than the local one.</summary>
    public const string ServerVariable = "SNAKES_AND_LADDERS_SERVER";

    public IOnlineLink Open(Uri server) => HubLink.Open(server);

    /// <summary>The server named in the environment when it is an http or https address, else the given default.</summary>
    public static Uri ServerFrom(string? named, Uri fallback) =>
        Uri.TryCreate(named, UriKind.Absolute, out var server) && (server.Scheme == Uri.UriSchemeHttp || server.Scheme == Uri.UriSchemeHttps) ? server : fallback;
}

namespace SnakesAndLadders.Game.Online;

/// <summary>Opens a connection to a game server; the window's program brings the real one, a headless game none.</summary>
public interface IOnlineConnector
{
    IOnlineLink Open(Uri server);
}

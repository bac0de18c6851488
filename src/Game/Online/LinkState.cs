namespace SnakesAndLadders.Game.Online;

/// <summary>Where a program's connection to the game server stands.</summary>
public enum LinkState
{
    Connecting,
    Connected,

    /// <summary>The connection was lost and is being made again; the room keeps the place meanwhile.</summary>
    Reconnecting,

    /// <summary>Closed for good: the server could not be reached again.</summary>
    Closed,
}

namespace SnakesAndLadders.Server;

/// <summary>Where a room's messages go: to a connection on this server or, through the backplane, on another.</summary>
internal interface IRoomOutput
{
    Task SendAsync(string connectionId, string text);
}

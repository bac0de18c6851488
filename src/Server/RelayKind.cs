namespace SnakesAndLadders.Server;

/// <summary>What one server tells the server that holds a room about a connection it serves.</summary>
internal enum RelayKind
{
    Message,
    Disconnected,
    Oversized,
    Flooded,
}

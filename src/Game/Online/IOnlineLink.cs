namespace SnakesAndLadders.Game.Online;

/// <summary>
/// A program's connection to a game server. It runs on tasks of its own: <see cref="Send"/> only queues, and
/// what arrives waits in a queue the scene reads with <see cref="TryReceive"/>, so no frame waits on the network.
/// </summary>
public interface IOnlineLink : IAsyncDisposable
{
    LinkState State { get; }

    /// <summary>Whether the connection is encrypted (TLS).</summary>
    bool Encrypted { get; }

    /// <summary>Messages from the server dropped because they failed the schema or were replayed.</summary>
    long Dropped { get; }

    /// <summary>Queues a message; it gets the next sequence number when it is written.</summary>
    void Send(WireMessage message);

    bool TryReceive(out LinkNews news);
}

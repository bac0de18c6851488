using SnakesAndLadders.Server;

namespace SnakesAndLadders.Cli;

/// <summary>The options of <c>snakes-and-ladders serve</c>.</summary>
public sealed record ServeOptions
{
    public int Port { get; init; } = ServerOptions.DefaultPort;

    /// <summary>Listen on loopback only (127.0.0.1), not on every network.</summary>
    public bool LoopbackOnly { get; init; }

    /// <summary>host:port of the Redis server that joins several game servers, or null for one machine.</summary>
    public string? Redis { get; init; }

    public string? CertificateFile { get; init; }

    /// <summary>Messages a connection may send a second on average.</summary>
    public int MessagesPerSecond { get; init; } = (int)new ServerOptions().MessagesPerSecond;
}

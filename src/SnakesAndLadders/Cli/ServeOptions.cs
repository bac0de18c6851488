using SnakesAndLadders.Server;

namespace SnakesAndLadders.Cli;

/// <summary>The options of <c>snakes-and-ladders serve</c>.</summary>
public sealed record ServeOptions
{
    public int Port { get; init; } = ServerOptions.DefaultPort;

    /// <summary>host:port of the Redis server that joins several game servers, or null for one machine.</summary>
    public string? Redis { get; init; }

    public string? CertificateFile { get; init; }
}

namespace SnakesAndLadders.Server;

/// <summary>How a game server runs: where it listens, whether it shares its rooms through Redis, and its limits.</summary>
public sealed record ServerOptions
{
    public const int DefaultPort = 5170;

    /// <summary>The port to listen on; 0 picks a free one (see <see cref="RunningServer.Port"/>).</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>Listen on loopback only: tests and benchmarks never open a port to the network.</summary>
    public bool LoopbackOnly { get; init; }

    /// <summary>A Redis server ("host:port") that joins several servers into one, or null for one machine.</summary>
    public string? Redis { get; init; }

    /// <summary>A PKCS#12 certificate file: given, the server speaks only TLS.</summary>
    public string? CertificateFile { get; init; }

    /// <summary>How long a program has to send what the match waits for before it loses by forfeit.</summary>
    public TimeSpan AnswerTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How long a program that lost its connection has to come back before it loses by forfeit.</summary>
    public TimeSpan Grace { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>How long a room lives once its match is over or no friend came.</summary>
    public TimeSpan IdleRoom { get; init; } = TimeSpan.FromMinutes(10);

    /// <summary>How often the deadlines are checked.</summary>
    public TimeSpan DeadlineCheck { get; init; } = TimeSpan.FromMilliseconds(100);

    /// <summary>Messages a connection may send a second on average, and in one burst.</summary>
    public double MessagesPerSecond { get; init; } = 10;

    public int MessageBurst { get; init; } = 20;

    /// <summary>Messages dropped for the rate after which a connection is cut and its program forfeits.</summary>
    public int FloodLimit { get; init; } = 40;

    /// <summary>How long the open connections have to close once the server is asked to stop.</summary>
    public TimeSpan ShutdownTimeout { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>SignalR's limit on one received message, in bytes.</summary>
    public long MaxMessageBytes { get; init; } = 4096;
}

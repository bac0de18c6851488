/*
 * Starts the game server with the given options and blocks the calling thread until shutdown,
 * turning the outcome into a process status: 0 after a normal stop, 1 for a failure it reports.
 * Run does the checking and error reporting, while Serve owns the server for its whole life and
 * disposes it on the way out.
 */
using System.Security.Cryptography;
using SnakesAndLadders.Server;

namespace SnakesAndLadders.Cli;

/// <summary>Runs the game server until the process is asked to stop (SIGTERM or Ctrl+C), then stops it cleanly.</summary>
public static class ServeCommand
{
    public const int Failed = 1;

    public static int Run(ServeOptions options)
    {
        if (options.CertificateFile is { } file && !File.Exists(file))
        {
            Terminal.Error($"cannot serve with the certificate {file}: there is no such file");
            return Failed;
        }
        try
        {
            // GetResult rethrows the task's own exception, where Wait or Result would wrap it in
            // an AggregateException that the filter below would not match.
            return Serve(options).GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or CryptographicException or StackExchange.Redis.RedisConnectionException)
        {
            Terminal.Error($"the server cannot start: {e.Message}");
            return Failed;
        }
    }

    private static async Task<int> Serve(ServeOptions options)
    {
        // The burst is twice the rate but at least 20: a rate of 5 gives 20, a rate of 50 gives
        // 100.
        await using var server = await GameServer.StartAsync(new ServerOptions
        {
            Port = options.Port,
            LoopbackOnly = options.LoopbackOnly,
            MessagesPerSecond = options.MessagesPerSecond,
            MessageBurst = Math.Max(20, options.MessagesPerSecond * 2),
            Redis = options.Redis,
            CertificateFile = options.CertificateFile,
        }).ConfigureAwait(false);
        Terminal.Out($"serving on port {server.Port}{(server.Secure ? " with TLS" : "")}{(options.Redis != null ? ", rooms shared through Redis" : "")}");
        await server.WaitForShutdownAsync().ConfigureAwait(false);
        return 0;
    }
}

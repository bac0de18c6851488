/*
 * Starts redis-server as a child process and hands it out only once its port accepts connections.
 * The caller owns the result and must dispose it, which kills the process. The redis-server
 * program has to be on the PATH.
 */
using System.Diagnostics;

namespace SnakesAndLadders.Server.Tests.Support;

/// <summary>A Redis server of the test's own, on a free loopback port, keeping nothing on disk.</summary>
public sealed class RedisProcess : IAsyncDisposable
{
    private readonly Process process;

    private RedisProcess(Process process, int port)
    {
        this.process = process;
        Port = port;
    }

    public int Port { get; }

    public string Endpoint => $"127.0.0.1:{Port}";

    public static async Task<RedisProcess> StartAsync()
    {
        int port = Loopback.FreePort();
        var start = new ProcessStartInfo("redis-server")
        {
            ArgumentList = { "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--bind", "127.0.0.1", "--save", "", "--appendonly", "no" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var process = Process.Start(start) ?? throw new InvalidOperationException("redis-server did not start");
        // The empty handlers discard the output, but reading it matters: a redirected pipe that
        // nobody drains can fill up and block the child.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var redis = new RedisProcess(process, port);
        if (!await Loopback.WaitForListenerAsync(port, TimeSpan.FromSeconds(10)))
        {
            // No caller has the object yet, so it is disposed here to keep the process from
            // outliving the failed start.
            await redis.DisposeAsync();
            throw new InvalidOperationException("redis-server did not listen on port " + port);
        }
        return redis;
    }

    public async ValueTask DisposeAsync()
    {
        if (!process.HasExited) process.Kill();
        // Waits for the exit for up to 10 seconds, after which the cancelled token makes the wait
        // throw.
        await process.WaitForExitAsync(new CancellationTokenSource(TimeSpan.FromSeconds(10)).Token);
        process.Dispose();
    }
}

/*
 * Launches the game's serve command as a child process, gathers its output and stops it. Both
 * start methods meet in StartProgramAsync, which picks a port, builds the arguments and returns
 * once the port accepts connections. TerminateAsync asks for an orderly stop and gives the exit
 * code, so it must come before DisposeAsync, which kills whatever still runs.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace SnakesAndLadders.Server.Tests.Support;

/// <summary>The game's own program running <c>serve</c> on loopback, stopped with SIGTERM like a service.</summary>
public sealed class ServerProcess : IAsyncDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();

    private ServerProcess(Process process, int port)
    {
        this.process = process;
        Port = port;
        // Both handlers are attached before reading begins, so no early line is missed.
        process.OutputDataReceived += (_, line) => Keep(line.Data);
        process.ErrorDataReceived += (_, line) => Keep(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Port { get; }

    public string Address => $"http://127.0.0.1:{Port}";

    public string Output
    {
        get
        {
            // Lines from the two streams arrive on background threads, so reading and appending
            // take the same lock.
            lock (output) return output.ToString();
        }
    }

    private static string Game => Path.Combine(AppContext.BaseDirectory, "snakes-and-ladders.dll");

    /// <summary>The built game's serve command.</summary>
    public static Task<ServerProcess> StartAsync(params string[] options) => StartProgramAsync("dotnet", [Game, .. options]);

    /// <summary>A program file's serve command, such as the players' download.</summary>
    public static async Task<ServerProcess> StartProgramAsync(string program, params string[] options)
    {
        int port = Loopback.FreePort();
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // A leading .dll must come before serve, because dotnet takes it as the program to run.
        // StartAsync("--rate", "50") thus runs dotnet, the dll, serve, --loopback, --port, the
        // number, --rate, 50; a program file gets the same words without the dll.
        bool dll = options.Length > 0 && options[0].EndsWith(".dll", StringComparison.Ordinal);
        if (dll) start.ArgumentList.Add(options[0]);
        foreach (var word in new[] { "serve", "--loopback", "--port", port.ToString(CultureInfo.InvariantCulture) }) start.ArgumentList.Add(word);
        options = dll ? options[1..] : options;
        foreach (var option in options) start.ArgumentList.Add(option);
        var server = new ServerProcess(Process.Start(start) ?? throw new InvalidOperationException("the server did not start"), port);
        if (!await Loopback.WaitForListenerAsync(port, TimeSpan.FromSeconds(30)))
        {
            // The process is stopped first; its collected output stays readable for the message
            // because it lives in this object.
            await server.DisposeAsync();
            throw new InvalidOperationException("the server did not listen: " + server.Output);
        }
        return server;
    }

    /// <summary>Asks the server to stop as a service manager would, and returns its exit code once it has.</summary>
    public async Task<int> TerminateAsync()
    {
        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)])) await kill.WaitForExitAsync();
        // A server still running after 15 seconds makes the wait throw, and DisposeAsync is then
        // left to kill it.
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(15));
        await process.WaitForExitAsync(limit.Token);
        return process.ExitCode;
    }

    public async ValueTask DisposeAsync()
    {
        if (!process.HasExited)
        {
            process.Kill();
            await process.WaitForExitAsync(new CancellationTokenSource(TimeSpan.FromSeconds(10)).Token);
        }
        process.Dispose();
    }

    private void Keep(string? line)
    {
        // A null line marks the end of a stream and is not output.
        if (line == null) return;
        lock (output) output.AppendLine(line);
    }
}

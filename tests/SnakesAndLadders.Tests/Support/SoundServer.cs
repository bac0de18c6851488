using System.Diagnostics;

namespace SnakesAndLadders.Tests.Support;

/// <summary>
/// A PulseAudio server of the test's own, with one null sink: a real sound server that the game's audio finds by
/// itself, on a machine without a sound card. What is played into the sink is recorded from its monitor.
/// </summary>
public sealed class SoundServer : IDisposable
{
    private const string Sink = "game_sink";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private readonly ScratchFolder _folder;
    private readonly Process _server;

    private SoundServer(Process server, ScratchFolder folder)
    {
        _server = server;
        _folder = folder;
    }

    /// <summary>The variables that lead a program to this server and no other.</summary>
    public Dictionary<string, string?> Environment => new()
    {
        ["XDG_RUNTIME_DIR"] = RuntimeFolder,
        ["PULSE_SERVER"] = $"unix:{SocketPath}",
        ["PULSE_SINK"] = Sink,
    };

    private string RuntimeFolder => _folder.File("runtime");

    private string SocketPath => Path.Combine(RuntimeFolder, "pulse", "native");

    /// <summary>Starts a server, or skips the test (fails it in CI) where PulseAudio is not installed.</summary>
    public static SoundServer Start()
    {
        foreach (string tool in new[] { "pulseaudio", "parec" })
        {
            if (ToolFactAttribute.Find(tool) == null) UnmetNeed.SkipOrFail($"{tool} is not on the PATH (Debian's pulseaudio and pulseaudio-utils bring it)");
        }

        var folder = new ScratchFolder();
        string runtime = folder.File("runtime");
        Directory.CreateDirectory(runtime);
        // PulseAudio refuses a runtime folder that others may enter.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(runtime, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var start = new ProcessStartInfo("pulseaudio")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in new[]
        {
            "-n", "--daemonize=no", "--exit-idle-time=-1", "--disallow-exit", "--use-pid-file=no",
            $"--load=module-null-sink sink_name={Sink}", "--load=module-native-protocol-unix",
        })
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment["XDG_RUNTIME_DIR"] = runtime;
        start.Environment["HOME"] = folder.Path;
        var process = Process.Start(start) ?? throw new InvalidOperationException("PulseAudio could not be started.");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        var server = new SoundServer(process, folder);
        server.WaitForSocket();
        return server;
    }

    /// <summary>Records what the sink plays while <paramref name="play"/> runs, as 16-bit samples of the sink's first channel.</summary>
    public Recording Record(Action play)
    {
        string file = _folder.File($"recording-{Guid.NewGuid():N}.raw");
        var start = new ProcessStartInfo("parec")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in new[] { "-d", $"{Sink}.monitor", "--raw", "--format=s16le", "--channels=1", $"--rate={Recording.Rate}", "--latency-msec=20", file })
        {
            start.ArgumentList.Add(argument);
        }
        foreach (var (name, value) in Environment) start.Environment[name] = value;
        using var recorder = Process.Start(start) ?? throw new InvalidOperationException("parec could not be started.");
        recorder.OutputDataReceived += (_, _) => { };
        recorder.ErrorDataReceived += (_, _) => { };
        recorder.BeginOutputReadLine();
        recorder.BeginErrorReadLine();
        try
        {
            Thread.Sleep(300);
            play();
            Thread.Sleep(300);
        }
        finally
        {
            Stop(recorder);
        }
        return Recording.FromRaw(File.ReadAllBytes(file));
    }

    public void Dispose()
    {
        Stop(_server);
        _server.Dispose();
        _folder.Dispose();
    }

    private void WaitForSocket()
    {
        var waited = Stopwatch.StartNew();
        while (!File.Exists(SocketPath))
        {
            if (_server.HasExited || waited.Elapsed > Patience)
            {
                Dispose();
                throw new InvalidOperationException($"PulseAudio did not open {SocketPath} within {Patience}.");
            }
            Thread.Sleep(20);
        }
    }

    /// <summary>Asks a process to end as a user would (SIGTERM, so a recorder writes out what it holds), then makes sure.</summary>
    private static void Stop(Process process)
    {
        if (process.HasExited) return;
        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }
        if (!process.WaitForExit(5000)) process.Kill(entireProcessTree: true);
    }
}

using SnakesAndLadders.Cli;
using SnakesAndLadders.Runtime.Files;
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Window;

/// <summary>
/// The developer log of a window run: a file (by default log.txt in the user's state folder, the previous run's
/// kept as log-prev.txt) or standard output with <c>--log -</c>. A log file that cannot be opened is reported on
/// standard error and the log goes there instead.
/// </summary>
internal sealed class HostLog : IDisposable
{
    private readonly StreamWriter? _file;

    private HostLog(DevLog log, StreamWriter? file)
    {
        Log = log;
        _file = file;
    }

    public DevLog Log { get; }

    public static HostLog Open(WindowOptions options, UserFolders folders, TextWriter standardError)
    {
        if (options.LogToStandardOutput) return new HostLog(new DevLog(new TextLogSink(Console.Out)), null);
        string path = options.LogPath ?? folders.LogFile;
        var file = LogFile.Open(path, out string? problem);
        if (file != null) return new HostLog(new DevLog(new TextLogSink(file)), file);
        standardError.WriteLine($"{Usage.ProgramName}: the log file {path} cannot be written ({problem}); the log goes to standard error.");
        return new HostLog(new DevLog(new TextLogSink(standardError)), null);
    }

    public void Dispose() => _file?.Dispose();
}

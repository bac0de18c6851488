using SnakesAndLadders.Cli;
using SnakesAndLadders.Runtime.Files;
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Window;

/// <summary>
/// The developer log of a window run: a file (by default log.txt in the user's state folder, the previous run's
/// kept as log-prev.txt) or standard output with <c>--log -</c>. A log file that cannot be opened is reported on
/// standard error and the log goes there instead; a log that fails later says so once on standard error and
/// drops the rest, and the game plays on.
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

    public static HostLog Open(WindowOptions options, UserFolders folders)
    {
        if (options.LogToStandardOutput) return new HostLog(new DevLog(new TextLogSink(Console.Out, Terminal.LogFailed)), null);
        string path = options.LogPath ?? folders.LogFile;
        var file = LogFile.Open(path, out string? problem);
        if (file != null) return new HostLog(new DevLog(new TextLogSink(file, Terminal.LogFailed)), file);
        Terminal.Error($"the log file {path} cannot be written ({problem}); the log goes to standard error.");
        return new HostLog(new DevLog(new TextLogSink(Console.Error, Terminal.LogFailed)), null);
    }

    /// <summary>
    /// One warning of a run that ends before it starts, added to the end of its log: the log file is not begun
    /// anew, as it may be the log of another game still running. Where it cannot be added it was said on
    /// standard error anyway.
    /// </summary>
    public static void AddWarning(WindowOptions options, UserFolders folders, string warning)
    {
        if (options.LogToStandardOutput)
        {
            new DevLog(new TextLogSink(Console.Out, Terminal.LogFailed)).Warning(warning);
            return;
        }
        string path = options.LogPath ?? folders.LogFile;
        try
        {
            if (FileProbe.KindOf(path) is not (FileKind.Missing or FileKind.Regular or FileKind.Device)) return;
            using var writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
            new DevLog(new TextLogSink(writer, Terminal.LogFailed)).Warning(warning);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Standard error has the line already.
        }
    }

    public void Dispose()
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The log's writer has said so at its first failure; what it still held is dropped.
        }
    }
}

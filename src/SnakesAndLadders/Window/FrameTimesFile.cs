using System.Globalization;
using SnakesAndLadders.Runtime.Files;
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Window;

/// <summary>
/// The <c>--frame-times</c> file: one line per frame, the milliseconds since the previous frame ended, written as
/// the frames go without allocating. A file that cannot be opened or written (a full disk) is reported once and
/// the game plays on without it; a named pipe or a device is never opened, as the open would wait for a reader.
/// </summary>
internal sealed class FrameTimesFile : IDisposable
{
    private readonly StreamWriter _writer;
    private readonly string _path;
    private readonly DevLog _log;
    private bool _failed;

    private FrameTimesFile(StreamWriter writer, string path, DevLog log)
    {
        _writer = writer;
        _path = path;
        _log = log;
    }

    /// <summary>The open file, or null (after a warning in the log) when it cannot be written.</summary>
    public static FrameTimesFile? Open(string path, DevLog log)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (FileProbe.NotAFile(full) is string other)
            {
                log.Warning($"The frame times cannot be written to {path}: it is {other}, not a file; the game runs without them.");
                return null;
            }
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            return new FrameTimesFile(new StreamWriter(full, append: false), path, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warning($"The frame times cannot be written to {path} ({e.Message}); the game runs without them.");
            return null;
        }
    }

    public void Write(double milliseconds)
    {
        if (_failed) return;
        Span<char> text = stackalloc char[32];
        if (!milliseconds.TryFormat(text, out int length, "0.###", CultureInfo.InvariantCulture)) return;
        try
        {
            _writer.Write(text[..length]);
            _writer.Write('\n');
        }
        catch (IOException e)
        {
            Fail(e);
        }
    }

    public void Dispose()
    {
        try
        {
            if (!_failed) _writer.Flush();
        }
        catch (IOException e)
        {
            Fail(e);
        }
        try
        {
            _writer.Dispose();
        }
        catch (IOException)
        {
            // What could not be written is reported already; the rest of the buffer has nowhere to go.
        }
    }

    private void Fail(IOException e)
    {
        _failed = true;
        _log.Warning($"The frame times cannot be written to {_path} ({e.Message}); the rest of them are dropped.");
    }
}

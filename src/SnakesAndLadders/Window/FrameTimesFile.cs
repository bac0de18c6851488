using System.Globalization;
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Window;

/// <summary>
/// The <c>--frame-times</c> file: one line per frame, the milliseconds since the previous frame ended, written as
/// the frames go without allocating. A file that cannot be written is reported once and the game plays on.
/// </summary>
internal sealed class FrameTimesFile : IDisposable
{
    private readonly StreamWriter _writer;

    private FrameTimesFile(StreamWriter writer) => _writer = writer;

    /// <summary>The open file, or null (after a warning in the log) when it cannot be written.</summary>
    public static FrameTimesFile? Open(string path, DevLog log)
    {
        try
        {
            string full = Path.GetFullPath(path);
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            return new FrameTimesFile(new StreamWriter(full, append: false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warning($"The frame times cannot be written to {path} ({e.Message}); the game runs without them.");
            return null;
        }
    }

    public void Write(double milliseconds)
    {
        Span<char> text = stackalloc char[32];
        if (!milliseconds.TryFormat(text, out int length, "0.###", CultureInfo.InvariantCulture)) return;
        _writer.Write(text[..length]);
        _writer.Write('\n');
    }

    public void Dispose() => _writer.Dispose();
}

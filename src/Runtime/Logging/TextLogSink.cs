namespace SnakesAndLadders.Runtime.Logging;

/// <summary>
/// Writes each entry as one line to a text writer (standard output, a file), warnings marked. A writer that
/// fails (a full disk, a closed stream) never stops the game: <paramref name="failed"/> hears of the first
/// failure, with its reason, and every later entry is dropped.
/// </summary>
public sealed class TextLogSink(TextWriter writer, Action<string>? failed = null) : ILogSink
{
    private bool _broken;

    /// <summary>False once a write has failed.</summary>
    public bool Healthy => !_broken;

    public void Write(LogKind kind, ReadOnlySpan<char> text)
    {
        if (_broken) return;
        try
        {
            if (kind == LogKind.Warning) writer.Write("warning: ");
            writer.Write(text);
            writer.WriteLine();
            writer.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            _broken = true;
            failed?.Invoke(e.Message);
        }
    }
}

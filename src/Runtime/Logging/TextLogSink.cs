namespace SnakesAndLadders.Runtime.Logging;

/// <summary>
/// Writes each entry as one line to a text writer (standard output, a file), warnings marked, control characters
/// escaped. A writer that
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
            WriteOnOneLine(text);
            writer.WriteLine();
            writer.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            _broken = true;
            failed?.Invoke(e.Message);
        }
    }

    /// <summary>
    /// Control characters (a line break in a path from the command line, say) are written as escapes, so every
    /// entry stays one line and no text can pass for an entry of its own.
    /// </summary>
    private void WriteOnOneLine(ReadOnlySpan<char> text)
    {
        Span<char> escape = stackalloc char[6];
        while (!text.IsEmpty)
        {
            int control = text.IndexOfAnyInRange('\u0000', '\u001F');
            int delete = text.IndexOf('\u007F');
            if (control < 0 || (delete >= 0 && delete < control)) control = delete;
            if (control < 0)
            {
                writer.Write(text);
                return;
            }
            writer.Write(text[..control]);
            char c = text[control];
            switch (c)
            {
                case '\n': writer.Write("\\n"); break;
                case '\r': writer.Write("\\r"); break;
                case '\t': writer.Write("\\t"); break;
                default:
                    ((int)c).TryFormat(escape[2..], out _, "x4", System.Globalization.CultureInfo.InvariantCulture);
                    escape[0] = '\\';
                    escape[1] = 'u';
                    writer.Write(escape);
                    break;
            }
            text = text[(control + 1)..];
        }
    }
}

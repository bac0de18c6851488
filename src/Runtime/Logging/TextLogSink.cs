namespace SnakesAndLadders.Runtime.Logging;

/// <summary>Writes each entry as one line to a text writer (standard output, a file), warnings marked.</summary>
public sealed class TextLogSink(TextWriter writer) : ILogSink
{
    public void Write(LogKind kind, ReadOnlySpan<char> text)
    {
        if (kind == LogKind.Warning) writer.Write("warning: ");
        writer.Write(text);
        writer.WriteLine();
        writer.Flush();
    }
}

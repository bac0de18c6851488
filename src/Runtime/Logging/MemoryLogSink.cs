/*
 * Holds log entries in a list in the order written, warnings being filtered from it on demand.
 */
namespace SnakesAndLadders.Runtime.Logging;

/// <summary>Keeps every entry, for tests.</summary>
public sealed class MemoryLogSink : ILogSink
{
    public List<(LogKind Kind, string Text)> Entries { get; } = new();

    /// <summary>
    /// Evaluated anew on each enumeration, so it also shows warnings written later.
    /// </summary>
    public IEnumerable<string> Warnings => Entries.Where(e => e.Kind == LogKind.Warning).Select(e => e.Text);

    /// <summary>
    /// A span cannot be stored in a list, so its characters are copied.
    /// </summary>
    public void Write(LogKind kind, ReadOnlySpan<char> text) => Entries.Add((kind, new string(text)));
}

namespace SnakesAndLadders.Runtime.Logging;

/// <summary>Somewhere the developer log goes.</summary>
public interface ILogSink
{
    /// <summary>One entry; the text lives only for the call, so a sink that keeps it copies it.</summary>
    void Write(LogKind kind, ReadOnlySpan<char> text);
}

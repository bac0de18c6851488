namespace SnakesAndLadders.Runtime.Logging;

/// <summary>Somewhere the developer log goes.</summary>
public interface ILogSink
{
    void Write(LogKind kind, string text);
}

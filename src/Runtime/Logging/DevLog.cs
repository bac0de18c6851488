namespace SnakesAndLadders.Runtime.Logging;

/// <summary>The developer log: plain lines and warnings, exactly as the game writes them, to every sink.</summary>
public sealed class DevLog
{
    private readonly List<ILogSink> _sinks = new();

    public DevLog(params ILogSink[] sinks) => _sinks.AddRange(sinks);

    public void Line(string text)
    {
        for (int i = 0; i < _sinks.Count; i++) _sinks[i].Write(LogKind.Line, text);
    }

    public void Warning(string text)
    {
        for (int i = 0; i < _sinks.Count; i++) _sinks[i].Write(LogKind.Warning, text);
    }
}

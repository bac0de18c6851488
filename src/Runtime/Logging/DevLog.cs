using System.Runtime.CompilerServices;

namespace SnakesAndLadders.Runtime.Logging;

/// <summary>
/// The developer log: plain lines and warnings, exactly as the game writes them, to every sink. A line with
/// numbers in it is written as an interpolated string, which is formatted into the log's own reused buffer (and
/// not at all when the log has no sink), so writing a line allocates nothing.
/// </summary>
public sealed class DevLog
{
    private readonly List<ILogSink> _sinks = new();
    private char[] _buffer = new char[128];

    public DevLog(params ILogSink[] sinks) => _sinks.AddRange(sinks);

    /// <summary>Whether anything hears the log; without a sink a line is not even formatted.</summary>
    public bool Heard => _sinks.Count > 0;

    public void Line(string text) => Write(LogKind.Line, text);

    public void Line([InterpolatedStringHandlerArgument("")] LogLine line)
    {
        if (line.Heard) Write(LogKind.Line, line.Text);
    }

    public void Warning(string text) => Write(LogKind.Warning, text);

    public void Warning([InterpolatedStringHandlerArgument("")] LogLine line)
    {
        if (line.Heard) Write(LogKind.Warning, line.Text);
    }

    /// <summary>The buffer a line is formatted into, at least <paramref name="length"/> long, keeping the first <paramref name="kept"/> characters.</summary>
    internal char[] Buffer(int length, int kept)
    {
        if (_buffer.Length < length)
        {
            var larger = new char[Math.Max(length, _buffer.Length * 2)];
            _buffer.AsSpan(0, kept).CopyTo(larger);
            _buffer = larger;
        }
        return _buffer;
    }

    private void Write(LogKind kind, ReadOnlySpan<char> text)
    {
        for (int i = 0; i < _sinks.Count; i++) _sinks[i].Write(kind, text);
    }
}

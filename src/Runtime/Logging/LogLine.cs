using System.Globalization;
using System.Runtime.CompilerServices;

namespace SnakesAndLadders.Runtime.Logging;

/// <summary>
/// A log line given as an interpolated string: its pieces go straight into the log's buffer, numbers in the
/// invariant culture (a dot for the decimal point whatever the machine's language), so nothing is allocated.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogLine
{
    private const int RoomPerNumber = 16;

    private readonly DevLog _log;
    private char[] _buffer;
    private int _length;

    public LogLine(int literalLength, int formattedCount, DevLog log, out bool heard)
    {
        _log = log;
        _length = 0;
        heard = Heard = log.Heard;
        _buffer = heard ? log.Buffer(literalLength + formattedCount * RoomPerNumber, 0) : [];
    }

    internal bool Heard { get; }

    internal readonly ReadOnlySpan<char> Text => _buffer.AsSpan(0, _length);

    public void AppendLiteral(string text) => AppendFormatted(text);

    public void AppendFormatted(string? text)
    {
        if (text == null) return;
        Room(text.Length);
        text.CopyTo(_buffer.AsSpan(_length));
        _length += text.Length;
    }

    public void AppendFormatted<T>(T value) where T : ISpanFormattable
    {
        int written;
        while (!value.TryFormat(_buffer.AsSpan(_length), out written, default, CultureInfo.InvariantCulture))
        {
            Room(_buffer.Length - _length + RoomPerNumber);
        }
        _length += written;
    }

    private void Room(int more)
    {
        if (_length + more > _buffer.Length) _buffer = _log.Buffer(_length + more, _length);
    }
}

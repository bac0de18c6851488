using System.Globalization;

namespace SnakesAndLadders.Game.LogText;

/// <summary>
/// A number as the developer log writes it (see <see cref="LogNumbers"/>), for a hole of a log line:
/// <c>Log.Line($"x{new LogNumber(x)}")</c> formats it straight into the log's buffer.
/// </summary>
public readonly struct LogNumber(float value) : ISpanFormattable
{
    private const string Format = "G7";

    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        value.TryFormat(destination, out charsWritten, Format, CultureInfo.InvariantCulture);

    public string ToString(string? format, IFormatProvider? formatProvider) => ToString();

    public override string ToString() => value.ToString(Format, CultureInfo.InvariantCulture);
}

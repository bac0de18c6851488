using System.Globalization;

namespace SnakesAndLadders.Game.LogText;

/// <summary>
/// A number as the developer log writes it: at most seven significant digits, no trailing zeros, a dot for the
/// decimal point whatever the machine's language (0.56, 1080, -2.465). For a hole of a log line,
/// <c>Log.Line($"x{new LogNumber(x)}")</c> formats it straight into the log's buffer (see
/// <see cref="SnakesAndLadders.Runtime.Logging.LogLine"/>).
/// </summary>
public readonly struct LogNumber(float value) : ISpanFormattable
{
    private const string Format = "G7";

    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        value.TryFormat(destination, out charsWritten, Format, CultureInfo.InvariantCulture);

    public string ToString(string? format, IFormatProvider? formatProvider) => ToString();

    public override string ToString() => value.ToString(Format, CultureInfo.InvariantCulture);
}

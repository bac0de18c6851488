using System.Globalization;

namespace SnakesAndLadders.Game;

/// <summary>
/// How numbers read in the developer log: at most seven significant digits, no trailing zeros, a dot for the
/// decimal point whatever the machine's language (0.56, 1080, -2.465).
/// </summary>
public static class LogNumbers
{
    public static string Text(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}

using System.Text.Json;

namespace SnakesAndLadders.Runtime.Settings;

/// <summary>
/// Reads a stored file's JSON object of numbers as far as it can: a file cut short, or damaged further on, still
/// gives every complete "key": number pair before the damage. A number that is whole but beyond the integer
/// range is clamped to it, and a fractional one rounded to the nearest integer (halves away from zero): a number
/// is a stored value, however it was written.
/// </summary>
internal static class StoredNumbersReader
{
    /// <summary>Adds the readable values to <paramref name="values"/>; true when anything of the file could not be read as one.</summary>
    public static bool Read(ReadOnlySpan<byte> bytes, Dictionary<string, int> values)
    {
        var reader = new Utf8JsonReader(bytes);
        bool damaged = false;
        string? key = null;
        int pending = 0;
        bool hasPending = false;
        long afterPending = 0;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return true;
            while (reader.Read())
            {
                // A token read after a value shows that the value was whole, not the start of a longer number cut short.
                if (hasPending) values[key!] = pending;
                hasPending = false;
                if (reader.TokenType == JsonTokenType.EndObject) break;
                key = reader.GetString();
                reader.Read();
                if (reader.TokenType == JsonTokenType.Number)
                {
                    pending = ToInteger(ref reader);
                    hasPending = true;
                    afterPending = reader.BytesConsumed;
                    continue;
                }
                damaged = true;
                reader.Skip();
            }
            // Anything after the object is damage too; the reader throws on it.
            while (reader.Read()) { }
        }
        catch (JsonException)
        {
            damaged = true;
            if (hasPending && EndsValue(bytes[(int)afterPending..])) values[key!] = pending;
        }
        catch (InvalidOperationException)
        {
            damaged = true;
        }
        return damaged;
    }

    /// <summary>Whether a separator follows the value before the damage, so the value is known to be complete.</summary>
    private static bool EndsValue(ReadOnlySpan<byte> rest)
    {
        rest = rest.TrimStart(" \t\r\n"u8);
        return rest.Length > 0 && rest[0] is (byte)',' or (byte)'}';
    }

    private static int ToInteger(ref Utf8JsonReader reader)
    {
        if (reader.TryGetInt32(out int exact)) return exact;
        if (reader.TryGetDecimal(out decimal number)) return Clamp(Math.Round(number, MidpointRounding.AwayFromZero));
        if (reader.TryGetDouble(out double large) && !double.IsNaN(large)) return large < 0 ? int.MinValue : int.MaxValue;
        return reader.ValueSpan[0] == (byte)'-' ? int.MinValue : int.MaxValue;
    }

    private static int Clamp(decimal whole) => whole < int.MinValue ? int.MinValue : whole > int.MaxValue ? int.MaxValue : (int)whole;
}

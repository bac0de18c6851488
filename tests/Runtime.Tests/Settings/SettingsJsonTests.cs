using System.Text.Json;
using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Runtime.Tests.Settings;

/// <summary>The settings file's text stays exactly what the serializer wrote for it before, so stored files read and compare the same.</summary>
public sealed class SettingsJsonTests
{
    public static TheoryData<string[], int[]> Values() => new()
    {
        { [], [] },
        { ["score"], [7] },
        { ["score", "multi", "Muted", "speed"], [7, 3, 1, 0] },
        { ["neg", "max", "min"], [-12, int.MaxValue, int.MinValue] },
        { ["quote\"d", "back\\slash", "<tag>&", "ünï", "tab\tnew\nline"], [1, 2, 3, 4, 5] },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void The_values_are_written_as_the_serializer_writes_them(string[] keys, int[] numbers)
    {
        var values = new Dictionary<string, int>();
        for (int i = 0; i < keys.Length; i++) values[keys[i]] = numbers[i];

        byte[] written = JsonFileSettingsStore.ToJson(values);

        Assert.Equal(JsonSerializer.SerializeToUtf8Bytes(values, new JsonSerializerOptions { WriteIndented = true }), written);
    }
}

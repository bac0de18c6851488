using System.Text.Json;
using SnakesAndLadders.Game.Modes;

namespace SnakesAndLadders.Benchmarks;

/// <summary>
/// What the kill loops hold a stored file to: it reads as one JSON object of integers, and no win tally of any mode
/// is ever below the highest value it was read with before.
/// </summary>
internal sealed class TallyFloor
{
    public static readonly string[] Tallies = [.. MatchMode.All.SelectMany(mode => mode.TallyKeys)];

    private readonly Dictionary<string, int> _least = Tallies.ToDictionary(key => key, _ => 0);

    /// <summary>How many times a tally was read lower than before.</summary>
    public int Decreased { get; private set; }

    /// <summary>Notes every tally of <paramref name="stored"/>, saying each one that went down.</summary>
    public void Check(int kill, IReadOnlyDictionary<string, int> stored)
    {
        foreach (string key in Tallies)
        {
            int value = stored.GetValueOrDefault(key);
            if (value < _least[key])
            {
                Decreased++;
                Console.WriteLine($"kill {kill}: '{key}' went down from {_least[key]} to {value}");
            }
            _least[key] = Math.Max(_least[key], value);
        }
    }

    /// <summary>The tallies as they stand at the end.</summary>
    public override string ToString() => string.Join(", ", Tallies.Select(key => $"{key} {_least[key]}"));

    /// <exception cref="JsonException">The file is not one JSON object.</exception>
    /// <exception cref="InvalidOperationException">A value is not an integer.</exception>
    public static Dictionary<string, int> Read(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        var values = new Dictionary<string, int>();
        foreach (var property in document.RootElement.EnumerateObject()) values[property.Name] = property.Value.GetInt32();
        return values;
    }
}

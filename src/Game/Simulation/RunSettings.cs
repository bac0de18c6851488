using SnakesAndLadders.Game.Modes;

namespace SnakesAndLadders.Game.Simulation;

/// <summary>
/// The settings of a run: every match starts from the same <see cref="Initial"/> values; afterwards each win
/// tally holds the wins of all matches added to its initial value, and every other key the value the last
/// match left, as if the matches had been played one after another on one game.
/// </summary>
internal sealed class RunSettings(Dictionary<string, int> initial)
{
    private static readonly string[] Tallies = [.. MatchMode.All.SelectMany(mode => mode.TallyKeys)];

    private readonly Dictionary<string, int> _final = new(initial);

    public IReadOnlyDictionary<string, int> Initial { get; } = initial;

    public IReadOnlyDictionary<string, int> Final => _final;

    /// <summary>Takes in the settings one match ended with; matches are added in match order.</summary>
    public void Add(IReadOnlyDictionary<string, int> ended)
    {
        foreach (var (key, value) in ended)
        {
            if (Array.IndexOf(Tallies, key) < 0)
            {
                _final[key] = value;
                continue;
            }
            int before = Initial.TryGetValue(key, out int start) ? start : 0;
            _final[key] = (_final.TryGetValue(key, out int sum) ? sum : 0) + value - before;
        }
    }
}

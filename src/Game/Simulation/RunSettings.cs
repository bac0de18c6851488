using SnakesAndLadders.Game.Modes;

namespace SnakesAndLadders.Game.Simulation;

/// <summary>
/// The settings of a run: every match starts from the same <see cref="Initial"/> values; afterwards each win
/// tally gets the wins of all matches, and every other key the value the last match left, as if the matches had
/// been played one after another on one game. The wins are kept apart from the values, so that they can be
/// added to whatever the settings file holds when the run ends.
/// </summary>
internal sealed class RunSettings(Dictionary<string, int> initial)
{
    private static readonly string[] Tallies = [.. MatchMode.All.SelectMany(mode => mode.TallyKeys)];

    private readonly long[] _wins = new long[Tallies.Length];
    private readonly Dictionary<string, int> _changed = new();

    public IReadOnlyDictionary<string, int> Initial { get; } = initial;

    /// <summary>Takes in the settings one match ended with; matches are added in match order.</summary>
    public void Add(IReadOnlyDictionary<string, int> ended)
    {
        foreach (var (key, value) in ended)
        {
            int before = Initial.TryGetValue(key, out int start) ? start : 0;
            int tally = Array.IndexOf(Tallies, key);
            // The game counts a win on a tally below zero as the first one: a match that counted any began from none.
            if (tally >= 0) _wins[tally] += value == before ? 0 : (long)value - Math.Max(0, before);
            else if (value != before || _changed.ContainsKey(key)) _changed[key] = value;
        }
    }

    /// <summary>
    /// Adds the run's wins to <paramref name="stored"/>, the values the file holds now, and sets the other keys
    /// the run changed. A tally below zero counts as none, and a sum stops at the largest integer.
    /// </summary>
    public void MergeInto(Dictionary<string, int> stored)
    {
        for (int i = 0; i < Tallies.Length; i++)
        {
            if (_wins[i] == 0) continue;
            long before = stored.TryGetValue(Tallies[i], out int value) ? Math.Max(0, value) : 0;
            stored[Tallies[i]] = (int)Math.Clamp(before + _wins[i], 0, int.MaxValue);
        }
        foreach (var (key, value) in _changed) stored[key] = value;
    }
}

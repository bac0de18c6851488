namespace SnakesAndLadders.Game.Records;

/// <summary>The keys of one mode's history in the records file, slot by slot.</summary>
public sealed class HistoryKeys
{
    /// <param name="mode">The name in every key: "history.{mode}.count", "history.{mode}.3.winner".</param>
    public HistoryKeys(string mode)
    {
        Count = $"history.{mode}.count";
        Winner = Slots(mode, "winner");
        Throws = Slots(mode, "throws");
        Seconds = Slots(mode, "seconds");
        Played = Slots(mode, "played");
        Date = Slots(mode, "date");
    }

    /// <summary>How many matches were ever added, kept below twice the ring's length.</summary>
    public string Count { get; }

    public IReadOnlyList<string> Winner { get; }
    public IReadOnlyList<string> Throws { get; }
    /// <summary>Game seconds, which run faster at the faster speeds.</summary>
    public IReadOnlyList<string> Seconds { get; }

    /// <summary>Seconds of play as the player lived them; older files have none.</summary>
    public IReadOnlyList<string> Played { get; }
    public IReadOnlyList<string> Date { get; }

    private static string[] Slots(string mode, string field) =>
        [.. Enumerable.Range(0, RecordKeys.HistorySlots).Select(slot => $"history.{mode}.{slot}.{field}")];
}

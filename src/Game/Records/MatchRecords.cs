using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Game.Records;

/// <summary>
/// What the game remembers of every match beside the win tallies, in the records file: the faces each side has
/// thrown, each side's longest wait for the 1 that enters it, and the last twenty results of each mode. Values
/// that a damaged file leaves out of range are read as never written; a history entry that makes no sense is
/// skipped.
/// </summary>
public sealed class MatchRecords(StoredRecords store)
{
    public const int HistoryLength = RecordKeys.HistorySlots;

    /// <summary>The time played of an entry that has none.</summary>
    private const int NotPlayed = -1;

    public int Faces(int side, int face) => Math.Max(0, store.GetInt(RecordKeys.Face(side, face)));

    public void CountFace(int side, int face) => store.SetInt(RecordKeys.Face(side, face), Faces(side, face) + 1);

    public int LongestWaitForOne(int side) => Math.Max(0, store.GetInt(RecordKeys.LongestWaitForOne(side)));

    /// <summary>Keeps <paramref name="throws"/> as the side's longest wait for a 1 if it beats the one kept.</summary>
    public void OfferWaitForOne(int side, int throws)
    {
        if (throws > LongestWaitForOne(side)) store.SetInt(RecordKeys.LongestWaitForOne(side), throws);
    }

    /// <summary>A mode's last results, newest first; at most <see cref="HistoryLength"/>.</summary>
    public IReadOnlyList<HistoryEntry> History(HistoryKeys keys)
    {
        var entries = new List<HistoryEntry>();
        int count = Math.Max(0, store.GetInt(keys.Count));
        for (int back = 0; back < Math.Min(count, HistoryLength); back++)
        {
            int slot = (count - 1 - back) % HistoryLength;
            if (TryRead(keys, slot, out var entry)) entries.Add(entry);
        }
        return entries;
    }

    /// <summary>Adds a finished match to a mode's history, over the oldest of the twenty once the ring is full.</summary>
    public void AddResult(HistoryKeys keys, HistoryEntry entry)
    {
        int count = Math.Max(0, store.GetInt(keys.Count));
        int slot = count % HistoryLength;
        store.SetInt(keys.Winner[slot], (int)entry.Winner);
        store.SetInt(keys.Throws[slot], entry.Throws);
        store.SetInt(keys.Seconds[slot], entry.Seconds);
        // A slot reused for an entry without its time played must not keep the time of the entry before.
        if (entry.PlayedSeconds is int played) store.SetInt(keys.Played[slot], Math.Max(0, played));
        else if (store.Values.ContainsKey(keys.Played[slot])) store.SetInt(keys.Played[slot], NotPlayed);
        store.SetInt(keys.Date[slot], entry.Date.Year * 10000 + entry.Date.Month * 100 + entry.Date.Day);
        // Wrapping the count keeps it far from overflow and the slot order intact.
        store.SetInt(keys.Count, count >= 2 * HistoryLength ? count - HistoryLength + 1 : count + 1);
    }

    /// <summary>Writes everything changed since the last save.</summary>
    public void Save() => store.Save();

    private bool TryRead(HistoryKeys keys, int slot, out HistoryEntry entry)
    {
        entry = default;
        int winner = store.GetInt(keys.Winner[slot]);
        int throws = store.GetInt(keys.Throws[slot]);
        int seconds = store.GetInt(keys.Seconds[slot]);
        int date = store.GetInt(keys.Date[slot]);
        if (!Enum.IsDefined((MatchWinner)winner) || throws < 1 || seconds < 0) return false;
        int year = date / 10000;
        int month = date / 100 % 100;
        int day = date % 100;
        if (year is < 1 or > 9999 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month)) return false;
        int? played = store.Values.TryGetValue(keys.Played[slot], out int kept) && kept >= 0 ? kept : null;
        entry = new HistoryEntry((MatchWinner)winner, throws, seconds, new DateOnly(year, month, day), played);
        return true;
    }
}

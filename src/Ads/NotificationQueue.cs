namespace SnakesAndLadders.Ads;

/// <summary>
/// Notifications the networks owe the game, each due at a moment of the networks' own unscaled clock.
/// They are delivered in due order (ties in the order they were posted), always on the frame loop.
/// </summary>
internal sealed class NotificationQueue
{
    private readonly List<Entry> _entries = new();
    private long _posted;

    public int Count => _entries.Count;

    /// <summary>How many notifications have been posted so far; a mark for <see cref="TryTakeBefore"/>.</summary>
    public long PostedSoFar => _posted;

    public void Post(double due, Action notify) => _entries.Add(new Entry(due, _posted++, notify));

    /// <summary>Takes the earliest notification due by <paramref name="now"/>.</summary>
    public bool TryTakeDue(double now, out Action notify) => TryTake(now, long.MaxValue, out notify);

    /// <summary>Takes the earliest notification posted before <paramref name="mark"/>, due or not.</summary>
    public bool TryTakeBefore(long mark, out Action notify) => TryTake(double.PositiveInfinity, mark, out notify);

    private bool TryTake(double dueBy, long postedBefore, out Action notify)
    {
        int best = -1;
        for (int i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Due > dueBy || entry.Order >= postedBefore) continue;
            if (best < 0 || Earlier(entry, _entries[best])) best = i;
        }
        if (best < 0)
        {
            notify = null!;
            return false;
        }
        notify = _entries[best].Notify;
        _entries.RemoveAt(best);
        return true;
    }

    private static bool Earlier(Entry a, Entry b) => a.Due < b.Due || (a.Due == b.Due && a.Order < b.Order);

    private readonly record struct Entry(double Due, long Order, Action Notify);
}

/*
 * Keeps running totals that several threads may raise at once: a Count method adds one to its
 * field and the property of the same name reads it back. Nothing here resets or lowers a total.
 * The totals are independent, so reading two of them one after the other gives no common moment.
 */
namespace SnakesAndLadders.Server;

/// <summary>What a server counted since it started: messages handled and dropped, by reason, and rooms.</summary>
public sealed class ServerCounters
{
    /// <summary>
    /// Touched only through Interlocked: a plain ++ could lose counts between threads, and a plain
    /// 64-bit read may tear in a 32-bit process.
    /// </summary>
    private long handled, malformed, replayed, rateDropped, refused, forfeits, roomsCreated, matchesEnded;

    public long Handled => Interlocked.Read(ref handled);

    public long Malformed => Interlocked.Read(ref malformed);

    public long Replayed => Interlocked.Read(ref replayed);

    public long RateDropped => Interlocked.Read(ref rateDropped);

    public long Refused => Interlocked.Read(ref refused);

    public long Forfeits => Interlocked.Read(ref forfeits);

    public long RoomsCreated => Interlocked.Read(ref roomsCreated);

    public long MatchesEnded => Interlocked.Read(ref matchesEnded);

    internal void CountHandled() => Interlocked.Increment(ref handled);

    internal void CountMalformed() => Interlocked.Increment(ref malformed);

    internal void CountReplayed() => Interlocked.Increment(ref replayed);

    internal void CountRateDropped() => Interlocked.Increment(ref rateDropped);

    internal void CountRefused() => Interlocked.Increment(ref refused);

    internal void CountForfeit() => Interlocked.Increment(ref forfeits);

    internal void CountRoomCreated() => Interlocked.Increment(ref roomsCreated);

    internal void CountMatchEnded() => Interlocked.Increment(ref matchesEnded);
}

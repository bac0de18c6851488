namespace SnakesAndLadders.Server;

/// <summary>What the server keeps about one connection: its rate, the last sequence number, its room.</summary>
internal sealed class ConnectionGuard(ServerOptions options)
{
    private long lastSeq;
    private int dropped;
    private int streak;

    public RateBucket Rate { get; } = new(options.MessagesPerSecond, options.MessageBurst);

    /// <summary>The code of the room the connection entered, once it did.</summary>
    public string? RoomCode { get; set; }

    /// <summary>The server that holds that room, when another one does.</summary>
    public string? RoomServer { get; set; }

    /// <summary>Takes a sequence number; false when it does not follow the last one (a replayed message).</summary>
    public bool TryAdvance(long seq)
    {
        lock (this)
        {
            if (seq <= lastSeq) return false;
            lastSeq = seq;
            return true;
        }
    }

    /// <summary>Counts a message dropped for the rate; true once the connection is flooding.</summary>
    public bool DropForRate() => Interlocked.Increment(ref dropped) > options.FloodLimit;

    /// <summary>True for the first message dropped after one that passed, so the program hears of it once.</summary>
    public bool FirstDropOfStreak() => Interlocked.Exchange(ref streak, 1) == 0;

    /// <summary>A message passed the rate: the next drop starts a new streak.</summary>
    public void Passed() => Volatile.Write(ref streak, 0);
}

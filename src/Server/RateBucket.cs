namespace SnakesAndLadders.Server;

/// <summary>A token bucket: a connection may send a burst, then only so many messages a second.</summary>
internal sealed class RateBucket(double perSecond, int burst)
{
    private double tokens = burst;
    private long lastTicks = -1;

    public bool TryTake(long nowTicks, long ticksPerSecond)
    {
        lock (this)
        {
            if (lastTicks >= 0) tokens = Math.Min(burst, tokens + (nowTicks - lastTicks) * perSecond / ticksPerSecond);
            lastTicks = nowTicks;
            if (tokens < 1) return false;
            tokens -= 1;
            return true;
        }
    }
}

namespace SnakesAndLadders.Runtime.Tasks;

/// <summary>What a resumable task yields: wait this many seconds of scaled time.</summary>
public readonly record struct Wait(float Seconds)
{
    public static Wait For(float seconds) => new(seconds);
}

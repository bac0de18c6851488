namespace SnakesAndLadders.Runtime.Time;

/// <summary>The same step every frame: tests, recordings, the headless simulation.</summary>
public sealed class FixedClock(double step) : IClock
{
    public double Step { get; set; } = step;
    public double NextFrameSeconds() => Step;
}

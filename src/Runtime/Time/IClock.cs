using System.Diagnostics;

namespace SnakesAndLadders.Runtime.Time;

/// <summary>Tells the engine how many raw seconds the frame that begins now lasted.</summary>
public interface IClock
{
    double NextFrameSeconds();
}

/// <summary>The same step every frame: tests, recordings, the headless simulation.</summary>
public sealed class FixedClock(double step) : IClock
{
    public double Step { get; set; } = step;
    public double NextFrameSeconds() => Step;
}

/// <summary>Wall-clock time between frames, for the window.</summary>
public sealed class RealClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private bool _first = true;
    private TimeSpan _last;

    public double NextFrameSeconds()
    {
        var now = _watch.Elapsed;
        var delta = _first ? 0d : (now - _last).TotalSeconds;
        _first = false;
        _last = now;
        return delta;
    }
}

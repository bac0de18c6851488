/*
 * Measures each frame as the gap between successive calls, read from one stopwatch.
 */
using System.Diagnostics;

namespace SnakesAndLadders.Runtime.Time;

/// <summary>Wall-clock time between frames, for the window.</summary>
public sealed class RealClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private bool _first = true;
    private TimeSpan _last;

    public double NextFrameSeconds()
    {
        var now = _watch.Elapsed;
        // The first call has no earlier reading, so it reports 0 instead of the time since
        // construction.
        var delta = _first ? 0d : (now - _last).TotalSeconds;
        _first = false;
        _last = now;
        return delta;
    }
}

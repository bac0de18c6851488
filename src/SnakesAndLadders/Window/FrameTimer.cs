using System.Diagnostics;

namespace SnakesAndLadders.Window;

/// <summary>
/// Times the window's frames, each from the end of the previous one to its own end, and the engine's steps
/// within them, for the F3 overlay and <c>--frame-times</c>. The first frame counts from the program's start.
/// </summary>
internal sealed class FrameTimer(long startedAt)
{
    /// <summary>Frames the overlay's frame rate is averaged over: about a second.</summary>
    private const int Averaged = 60;

    private readonly double[] _recent = new double[Averaged];
    private long _frameEnded = startedAt;
    private long _stepStarted;
    private double _stepMilliseconds;
    private int _next;
    private int _count;

    /// <summary>Milliseconds of the last frame, end to end.</summary>
    public double FrameMilliseconds { get; private set; }

    /// <summary>Milliseconds the engine's steps took in the last frame.</summary>
    public double StepMilliseconds { get; private set; }

    /// <summary>Frames a second over about the last second.</summary>
    public double FramesPerSecond
    {
        get
        {
            double sum = 0;
            for (int i = 0; i < _count; i++) sum += _recent[i];
            return sum > 0 ? _count * 1000.0 / sum : 0;
        }
    }

    public void BeginStep() => _stepStarted = Stopwatch.GetTimestamp();

    public void EndStep() => _stepMilliseconds += Stopwatch.GetElapsedTime(_stepStarted).TotalMilliseconds;

    /// <summary>Call once the frame is shown.</summary>
    public void EndFrame()
    {
        long now = Stopwatch.GetTimestamp();
        FrameMilliseconds = Stopwatch.GetElapsedTime(_frameEnded, now).TotalMilliseconds;
        _frameEnded = now;
        StepMilliseconds = _stepMilliseconds;
        _stepMilliseconds = 0;
        _recent[_next] = FrameMilliseconds;
        _next = (_next + 1) % Averaged;
        _count = Math.Min(_count + 1, Averaged);
    }
}

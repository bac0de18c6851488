namespace SnakesAndLadders.Runtime.Time;

/// <summary>
/// Splits each frame of a source clock into engine steps of at most <see cref="MaxSlice"/> seconds. Motion that
/// covers a fraction of the remaining way each step, like the token walk, needs short steps to meet the trigger
/// zones on its way: a slow window frame becomes several short steps instead of one long jump.
/// </summary>
public sealed class SlicedClock(IClock source) : IClock
{
    public const double MaxSlice = 0.02;

    private double _slice;

    /// <summary>Reads the frame's raw time, capped as the engine caps it, and says how many steps it takes.</summary>
    public int BeginFrame()
    {
        double raw = Math.Clamp(source.NextFrameSeconds(), 0d, GameTime.MaxFrameTime);
        int steps = Math.Max(1, (int)Math.Ceiling(raw / MaxSlice - 1e-9));
        _slice = raw / steps;
        return steps;
    }

    public double NextFrameSeconds() => _slice;
}

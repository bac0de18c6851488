namespace SnakesAndLadders.Runtime.Time;

/// <summary>
/// The game's clock as the engine advances it: raw frame time capped at <see cref="MaxFrameTime"/>,
/// then multiplied by the global time scale. The time scale survives scene loads.
/// </summary>
public sealed class GameTime
{
    public const float MaxFrameTime = 1f / 3f;

    /// <summary>Seconds of the current frame, scaled.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of the current frame, capped but not scaled.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the application started.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Unscaled seconds since the application started.</summary>
    public double UnscaledElapsed { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public long FrameCount { get; private set; }

    internal void Advance(double rawSeconds)
    {
        float raw = (float)Math.Clamp(rawSeconds, 0d, MaxFrameTime);
        UnscaledDeltaTime = raw;
        DeltaTime = raw * TimeScale;
        Elapsed += DeltaTime;
        UnscaledElapsed += raw;
        FrameCount++;
    }
}

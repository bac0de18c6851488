namespace SnakesAndLadders.Runtime.Time;

/// <summary>
/// The game's clock as the engine advances it: raw frame time capped at <see cref="MaxFrameTime"/>,
/// then multiplied by the global time scale. The time scale survives scene loads.
/// </summary>
public sealed class GameTime
{
    public const float MaxFrameTime = 1f / 3f;

    /// <summary>The most steps one frame plays, at any pace.</summary>
    public const int MaxPace = 8;

    /// <summary>The most steps a catch-up may add to one frame (a minute of play at 60 steps a second).</summary>
    public const int MaxCatchUpSteps = 3600;

    private int _pace = 1;

    /// <summary>Seconds of the current frame, scaled.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of the current frame, capped but not scaled.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>
    /// Scaled seconds of this step as the player sees them go by: a frame played as several steps shares its time
    /// among them, and the steps of a catch-up take none. What must stay readable for a while uses this.
    /// </summary>
    public float ShownDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the application started.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Unscaled seconds since the application started.</summary>
    public double UnscaledElapsed { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public long FrameCount { get; private set; }

    /// <summary>
    /// How many steps each frame plays, 1 to <see cref="MaxPace"/>. Every step is an ordinary one of the same
    /// length, so a faster pace shows the same game sooner and never changes what happens. Back to 1 at every
    /// scene load.
    /// </summary>
    public int Pace
    {
        get => _pace;
        set => _pace = Math.Clamp(value, 1, MaxPace);
    }

    /// <summary>What a catch-up asked for this frame waits for; null when none was asked.</summary>
    internal Func<bool>? CatchUpUntil { get; private set; }

    /// <summary>
    /// Asks the engine to play more steps at the end of this frame, ordinary ones with no new input, until
    /// <paramref name="done"/> holds: what would have taken a while happens at once, exactly as it would have.
    /// </summary>
    public void CatchUp(Func<bool> done) => CatchUpUntil = done;

    internal void EndCatchUp() => CatchUpUntil = null;

    internal void Advance(double rawSeconds, float shownShare)
    {
        float raw = (float)Math.Clamp(rawSeconds, 0d, MaxFrameTime);
        UnscaledDeltaTime = raw;
        DeltaTime = raw * TimeScale;
        ShownDeltaTime = DeltaTime * shownShare;
        Elapsed += DeltaTime;
        UnscaledElapsed += raw;
        FrameCount++;
    }
}

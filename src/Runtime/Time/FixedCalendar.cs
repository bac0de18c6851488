namespace SnakesAndLadders.Runtime.Time;

/// <summary>Always the same day: tests, recordings, the headless simulation.</summary>
public sealed class FixedCalendar(DateOnly today) : ICalendar
{
    /// <summary>The day a calendar shows when nobody chose one.</summary>
    public static readonly DateOnly DefaultDay = new(2026, 1, 1);

    public DateOnly Today { get; set; } = today;
}

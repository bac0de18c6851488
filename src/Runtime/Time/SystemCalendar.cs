namespace SnakesAndLadders.Runtime.Time;

/// <summary>The machine's local date, for the window.</summary>
public sealed class SystemCalendar : ICalendar
{
    public DateOnly Today => DateOnly.FromDateTime(DateTime.Now);
}

namespace SnakesAndLadders.Runtime.Time;

/// <summary>Today's date where the player is: the one way the game learns the date.</summary>
public interface ICalendar
{
    DateOnly Today { get; }
}

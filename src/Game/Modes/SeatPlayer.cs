namespace SnakesAndLadders.Game.Modes;

/// <summary>Who throws for a seat of a match.</summary>
public enum SeatPlayer
{
    /// <summary>Someone at the screen, who presses the dice button.</summary>
    Person,

    /// <summary>The program, which throws by itself once the turn is its own.</summary>
    Computer,
}

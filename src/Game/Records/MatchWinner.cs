namespace SnakesAndLadders.Game.Records;

/// <summary>Who won a match of the history; the stored numbers are these values.</summary>
public enum MatchWinner
{
    Gorvo = 0,
    Velko = 1,
    Drex = 2,

    /// <summary>The fourth hero, who plays only at a party.</summary>
    Tumo = 3,
}

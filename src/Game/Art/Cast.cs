namespace SnakesAndLadders.Game.Art;

/// <summary>The heroes the artwork draws, in the order they take the seats of a party.</summary>
public enum Cast
{
    Gorvo,
    Velko,
    Drex,

    /// <summary>The green sprout, who joins only a party of four.</summary>
    Tumo,
}

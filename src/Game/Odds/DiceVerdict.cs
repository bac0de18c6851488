namespace SnakesAndLadders.Game.Odds;

/// <summary>What a chi-square test says of a set of throws, in plain words for the player.</summary>
public enum DiceVerdict
{
    /// <summary>Fewer throws than the test needs to say anything.</summary>
    TooFewThrows,

    /// <summary>The faces are as even as fair dice make them.</summary>
    LookFair,

    /// <summary>The faces are so uneven that fair dice would seldom throw them.</summary>
    LookLoaded,
}

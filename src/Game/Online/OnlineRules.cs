namespace SnakesAndLadders.Game.Online;

/// <summary>Which rules an online room plays: two seats, or a party of two to four.</summary>
public enum OnlineRules
{
    TwoPlayer,
    Party,
}

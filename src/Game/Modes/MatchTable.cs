namespace SnakesAndLadders.Game.Modes;

/// <summary>How a mode seats its players around the board, which decides the scene that plays it.</summary>
public enum MatchTable
{
    /// <summary>Two sides, red and blue: a hero chosen on the hero screen against Drex.</summary>
    TwoSides,

    /// <summary>Two to four seats chosen on a set-up panel, each with a hero of its own.</summary>
    Party,
}

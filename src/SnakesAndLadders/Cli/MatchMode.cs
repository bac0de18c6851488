namespace SnakesAndLadders.Cli;

/// <summary>Which match scene a simulation plays.</summary>
public enum MatchMode
{
    Computer,
    MultiPlayer,
}

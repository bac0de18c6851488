namespace SnakesAndLadders.Systems;

/// <summary>The two standard handles the program writes to a terminal through.</summary>
public enum StandardHandle
{
    Output,
    Error,
}

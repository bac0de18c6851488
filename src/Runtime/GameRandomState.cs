namespace SnakesAndLadders.Runtime;

/// <summary>
/// Where a <see cref="GameRandom"/> stands in its sequence: the four words of its generator. Put back, the draws go
/// on exactly as they would have.
/// </summary>
public readonly record struct GameRandomState(uint A, uint B, uint C, uint D)
{
    /// <summary>The generator never reaches all four words zero, and would draw nothing but zeros from there.</summary>
    public bool IsReachable => (A | B | C | D) != 0;
}

using SnakesAndLadders.Runtime;

namespace SnakesAndLadders.Game.Saved;

/// <summary>
/// What the dice need to go on from a stored match as they would have: where the stream the throws are drawn
/// from stands. The one place that knows which streams the dice draw from.
/// </summary>
public static class StoredDice
{
    public static GameRandomState Capture(Engine engine) => engine.Random.State;

    public static void Restore(Engine engine, GameRandomState state) => engine.Random.State = state;
}

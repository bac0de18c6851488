/*
 * Switches the animation parameter "isTurnVelko" through the inherited on and off calls, reached
 * via a reference set at scene start.
 */
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Presentation;

/// <summary>Turn indicator of the second hero (Velko).</summary>
public sealed class TurnAnimRedVelko : TurnAnimDriver
{
    /// <summary>
    /// Each thread holds its own reference, null until one is assigned on that thread.
    /// </summary>
    [ClassWide, ThreadStatic] public static TurnAnimRedVelko? turn;

    protected override string Parameter => "isTurnVelko";

    protected override void Register() => turn = this;
}

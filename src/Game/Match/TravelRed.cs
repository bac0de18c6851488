/*
 * Gives the shared red-side walk its token, landing marker and hand-over flag, and registers in
 * travel, where RedStopZone finds it.
 */
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Match;

/// <summary>Walks Gorvo's token.</summary>
public sealed class TravelRed : RedPathFollower
{
    [ClassWide, ThreadStatic] public static TravelRed? travel;

    /// <summary>The hand-over flag.</summary>
    public bool istrans = true;

    public override bool HandOver
    {
        get => istrans;
        set => istrans = value;
    }

    protected override void Register() => travel = this;

    protected override SceneObject TokenObject(DiceRoll dice) => dice.playerRed;

    /// <summary>
    /// Imag shows the snake's or ladder's direction child on this marker, not on the token.
    /// </summary>
    protected override SceneObject LandingMarker(DiceRoll dice) => dice.player1;
}

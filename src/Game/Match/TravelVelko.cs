/*
 * Supplies the red-side walk with Velko's own objects and flag, registered apart from Gorvo's
 * follower.
 */
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Match;

/// <summary>Walks Velko's token.</summary>
public sealed class TravelVelko : RedPathFollower
{
    [ClassWide, ThreadStatic] public static TravelVelko? travel;

    /// <summary>The hand-over flag.</summary>
    public bool isTrans = true;

    /// <summary>
    /// Once Imag clears this, VelkoStopZone no longer passes the turn, leaving that to A when the
    /// animation ends.
    /// </summary>
    public override bool HandOver
    {
        get => isTrans;
        set => isTrans = value;
    }

    protected override void Register() => travel = this;

    protected override SceneObject TokenObject(DiceRoll dice) => dice.playerVelko;

    protected override SceneObject LandingMarker(DiceRoll dice) => dice.player1Velko;
}

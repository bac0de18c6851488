/*
 * Binds the shared walk to the blue side: the base class does the moving and reaches the index,
 * flags, square and scene objects through these overrides.
 */
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Match;

/// <summary>Walks the blue side's token (Drex): it moves <c>q</c> and hands the turn to the red person.</summary>
public sealed class TravelBlue : PathFollower
{
    [ClassWide, ThreadStatic] public static TravelBlue? travel;

    public int blueCurrentPosition;

    /// <summary>The animation-started flag.</summary>
    public bool isStart1;

    /// <summary>The hand-over flag.</summary>
    public bool isTrans1 = true;

    public override int CurrentIndex
    {
        get => blueCurrentPosition;
        set => blueCurrentPosition = value;
    }

    /// <summary>
    /// While true, A ends an animation without passing the turn; Imag clears it on a snake or
    /// ladder, so A then calls PassTurn.
    /// </summary>
    public override bool HandOver
    {
        get => isTrans1;
        set => isTrans1 = value;
    }

    protected override bool AnimationStarted
    {
        get => isStart1;
        set => isStart1 = value;
    }

    protected override void Register() => travel = this;

    protected override int SideSquare(DiceRoll dice) => dice.q;

    /// <summary>
    /// On the ladder from 4, Imag writes 14 both here and to CurrentIndex, keeping square and path
    /// index equal.
    /// </summary>
    protected override void SetSideSquare(DiceRoll dice, int square) => dice.q = square;

    protected override SceneObject TokenObject(DiceRoll dice) => dice.playerBlue;

    protected override SceneObject LandingMarker(DiceRoll dice) => dice.player2;

    protected override void PassTurn() => TurnHandOver.ToRed(this);
}

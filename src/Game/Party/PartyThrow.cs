using SnakesAndLadders.Game.Match;

namespace SnakesAndLadders.Game.Party;

/// <summary>
/// One throw of a party, as the rules play it: who threw, the face, the square before, the square the face
/// reaches, the square the seat rests on after a snake or ladder, and the link ridden, if any.
/// </summary>
public readonly record struct PartyThrow(int Number, int Seat, int Face, int From, int Reached, int To, ThrowResult Result, BoardLink? Link)
{
    /// <summary>The throw moved no token: off the board without a 1, or past square 100.</summary>
    public bool MovedNothing => Result is ThrowResult.StillWaiting or ThrowResult.Overshot;

    /// <summary>What the seat needed to move: a 1 to enter, or the exact throw to square 100.</summary>
    public int Needed => Result == ThrowResult.StillWaiting ? 1 : DiceRoll.Goal - From;

    public bool Won => To == DiceRoll.Goal;
}

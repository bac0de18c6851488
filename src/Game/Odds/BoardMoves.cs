using SnakesAndLadders.Game.Match;

namespace SnakesAndLadders.Game.Odds;

/// <summary>
/// Where one throw takes a side, by the match's rules and its snake and ladder table: off the board only a 1
/// enters, onto square 1; on the board a throw that would pass square 100 is refused and the side stays; a move
/// that ends on a ladder foot or a snake head ends on its target. The sides never meet, so a side's journey
/// does not depend on where the other one stands.
/// </summary>
public static class BoardMoves
{
    public const int Start = 0;
    public const int Goal = DiceRoll.Goal;
    public const int Faces = 6;

    /// <summary>The square a side at rest on <paramref name="square"/> stands on once a throw of <paramref name="face"/> is played out.</summary>
    public static int After(int square, int face)
    {
        if (square == Start) return face == 1 ? 1 : Start;
        int reached = square + face;
        if (reached > Goal) return square;
        return Resting(reached);
    }

    /// <summary>
    /// The square a side ends up on from <paramref name="square"/>: a ladder foot or snake head stands for its
    /// target, since the ride that follows is certain.
    /// </summary>
    public static int Resting(int square) => SnakeLadderTable.TryFindSource(square, out var link) ? link.Target : square;
}

using SnakesAndLadders.Game.Odds;

namespace SnakesAndLadders.Game.Online;

/// <summary>
/// Where an online match stands: each seat's square and whose throw is next. The seats throw in turn, and every
/// move is the game's own (<see cref="BoardMoves.After"/>), so the server and each program agree on the one
/// square a throw may lead to.
/// </summary>
public sealed class OnlineMatch
{
    public const int NoWinner = -1;

    private readonly int[] squares;

    public OnlineMatch(int seats)
    {
        if (seats is < 2 or > 4) throw new ArgumentOutOfRangeException(nameof(seats), seats, "a match has two to four seats");
        squares = new int[seats];
    }

    public int Seats => squares.Length;

    /// <summary>Throws played so far; the next throw has this number.</summary>
    public int Turn { get; private set; }

    public int SeatToThrow => Turn % squares.Length;

    public int Winner { get; private set; } = NoWinner;

    public bool Over => Winner != NoWinner;

    public int SquareOf(int seat) => squares[seat];

    public IReadOnlyList<int> Squares => squares;

    /// <summary>Each seat's square, in seat order, for the odds.</summary>
    public ReadOnlySpan<int> Standing => squares;

    /// <summary>The square the seat to throw reaches with <paramref name="face"/>, by the game's rules.</summary>
    public int Destination(int face) => BoardMoves.After(squares[SeatToThrow], face);

    /// <summary>
    /// Plays the throw of the seat to throw: the one move the rules allow. Returns that move's end square.
    /// </summary>
    public int Play(int face)
    {
        if (Over) throw new InvalidOperationException("the match is over");
        if (face is < 1 or > BoardMoves.Faces) throw new ArgumentOutOfRangeException(nameof(face), face, "a face is 1 to 6");
        int seat = SeatToThrow;
        int to = Destination(face);
        squares[seat] = to;
        Turn++;
        if (to == BoardMoves.Goal) Winner = seat;
        return to;
    }

    /// <summary>Puts the match where another program says it stands, after a lost connection is resumed.</summary>
    public void Restore(int turn, IReadOnlyList<int> standing, int winner)
    {
        if (standing.Count != squares.Length) throw new ArgumentException("one square a seat", nameof(standing));
        for (int i = 0; i < squares.Length; i++) squares[i] = standing[i];
        Turn = turn;
        Winner = winner;
    }

    /// <summary>The seat furthest along, other than <paramref name="excluded"/>; the lower seat on a tie.</summary>
    public int LeaderOtherThan(int excluded)
    {
        int best = NoWinner;
        for (int i = 0; i < squares.Length; i++)
        {
            if (i == excluded) continue;
            if (best == NoWinner || squares[i] > squares[best]) best = i;
        }
        return best;
    }
}

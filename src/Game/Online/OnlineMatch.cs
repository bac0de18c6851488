using SnakesAndLadders.Game.Odds;
using SnakesAndLadders.Game.Party;

namespace SnakesAndLadders.Game.Online;

/// <summary>
/// Where an online match stands: each seat's square and whose throw is next. It is a party's table
/// (<see cref="PartyTable"/>: the seats throw in turn and every move is <see cref="BoardMoves.After"/>), so the
/// server, each program and a local party agree on the one square a throw may lead to.
/// </summary>
public sealed class OnlineMatch
{
    public const int NoWinner = -1;

    private PartyTable table;

    public OnlineMatch(int seats)
    {
        if (seats is < PartyTable.MinSeats or > PartyTable.MaxSeats) throw new ArgumentOutOfRangeException(nameof(seats), seats, "a match has two to four seats");
        table = new PartyTable(seats);
    }

    public int Seats => table.Seats;

    /// <summary>Throws played so far; the next throw has this number.</summary>
    public int Turn => table.Throws;

    public int SeatToThrow => table.ToThrow;

    public int Winner => table.Winner;

    public bool Over => table.Over;

    public int SquareOf(int seat) => table.Square(seat);

    /// <summary>Each seat's square, in seat order, for the odds.</summary>
    public ReadOnlySpan<int> Standing => table.Squares;

    /// <summary>The square the seat to throw reaches with <paramref name="face"/>, by the game's rules.</summary>
    public int Destination(int face) => BoardMoves.After(table.Square(table.ToThrow), face);

    /// <summary>
    /// Plays the throw of the seat to throw: the one move the rules allow. Returns that move's end square.
    /// </summary>
    public int Play(int face)
    {
        if (Over) throw new InvalidOperationException("the match is over");
        if (face is < 1 or > BoardMoves.Faces) throw new ArgumentOutOfRangeException(nameof(face), face, "a face is 1 to 6");
        return table.Play(face).To;
    }

    /// <summary>Puts the match where another program says it stands, after a lost connection is resumed.</summary>
    public void Restore(int turn, IReadOnlyList<int> standing)
    {
        if (standing.Count != table.Seats) throw new ArgumentException("one square a seat", nameof(standing));
        table = new PartyTable([.. standing], turn % table.Seats, turn);
    }

    /// <summary>The seat furthest along, other than <paramref name="excluded"/>; the lower seat on a tie.</summary>
    public int LeaderOtherThan(int excluded)
    {
        int best = NoWinner;
        for (int i = 0; i < table.Seats; i++)
        {
            if (i == excluded) continue;
            if (best == NoWinner || table.Square(i) > table.Square(best)) best = i;
        }
        return best;
    }
}

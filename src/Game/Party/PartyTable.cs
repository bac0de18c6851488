using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Odds;

namespace SnakesAndLadders.Game.Party;

/// <summary>
/// The rules of a party, with no window: two to four seats, each off the board at first, throwing in seat order.
/// A seat enters on a 1, onto square 1; on the board it moves on by the face unless that would pass square 100,
/// which it must reach exactly; a move that ends on a ladder's foot or a snake's head goes on to its other end.
/// The first seat on square 100 wins and the table takes no more throws.
/// </summary>
public sealed class PartyTable
{
    public const int MinSeats = 2;
    public const int MaxSeats = 4;

    private readonly int[] _squares;

    public PartyTable(int seats)
    {
        if (seats is < MinSeats or > MaxSeats) throw new ArgumentOutOfRangeException(nameof(seats), seats, "A party has two to four seats.");
        _squares = new int[seats];
    }

    /// <summary>
    /// A party left after <paramref name="throws"/> throws with its seats on <paramref name="squares"/>: the seats
    /// have taken turns round the table, so the throws say whose turn it is.
    /// </summary>
    public PartyTable(ReadOnlySpan<int> squares, int throws)
        : this(squares, ToThrowAfter(squares, throws), throws)
    {
    }

    /// <summary>Whose turn it is after <paramref name="throws"/> throws of a party that goes on; refuses a party already won.</summary>
    private static int ToThrowAfter(ReadOnlySpan<int> squares, int throws)
    {
        if (throws < 0) throw new ArgumentOutOfRangeException(nameof(throws), throws, "No party has fewer than no throws.");
        foreach (int square in squares)
        {
            if (square is < 0 or >= DiceRoll.Goal) throw new ArgumentOutOfRangeException(nameof(squares), square, "A party that goes on has every seat off the board or short of square 100.");
        }
        return squares.Length == 0 ? 0 : throws % squares.Length;
    }

    /// <summary>
    /// A table where another program says the party stands: each seat's square, the seat to throw and the throws
    /// so far. A seat on square 100 has won.
    /// </summary>
    public PartyTable(ReadOnlySpan<int> squares, int toThrow, int throws)
        : this(squares.Length)
    {
        if (toThrow < 0 || toThrow >= squares.Length) throw new ArgumentOutOfRangeException(nameof(toThrow), toThrow, "The seat to throw is one of the seats.");
        ArgumentOutOfRangeException.ThrowIfNegative(throws);
        for (int seat = 0; seat < squares.Length; seat++)
        {
            if (squares[seat] is < 0 or > DiceRoll.Goal) throw new ArgumentOutOfRangeException(nameof(squares), squares[seat], "A square is 0 to 100.");
            _squares[seat] = squares[seat];
            if (squares[seat] == DiceRoll.Goal) Winner = seat;
        }
        ToThrow = Over ? Winner : toThrow;
        Throws = throws;
    }

    public int Seats => _squares.Length;

    /// <summary>Each seat's square; 0 is off the board.</summary>
    public ReadOnlySpan<int> Squares => _squares;

    public int Square(int seat) => _squares[seat];

    /// <summary>The seat whose throw comes next.</summary>
    public int ToThrow { get; private set; }

    /// <summary>Throws played so far, of every seat.</summary>
    public int Throws { get; private set; }

    /// <summary>The seat on square 100, or -1 while the party goes on.</summary>
    public int Winner { get; private set; } = -1;

    public bool Over => Winner >= 0;

    /// <summary>Plays a throw of <paramref name="face"/> for the seat to throw and passes the turn on, unless it wins.</summary>
    public PartyThrow Play(int face)
    {
        if (face is < 1 or > 6) throw new ArgumentOutOfRangeException(nameof(face), face, "A dice shows 1 to 6.");
        if (Over) throw new InvalidOperationException($"the party is over: seat {Winner + 1} has won");
        int seat = ToThrow;
        int from = _squares[seat];
        Throws++;
        // Where the throw leads is the board's one rule (the two sides' match and online play follow it too);
        // the table only tells what kind of throw it was.
        int to = BoardMoves.After(from, face);
        PartyThrow played;
        if (from == BoardMoves.Start)
        {
            played = new PartyThrow(Throws, seat, face, from, to, to, to == from ? ThrowResult.StillWaiting : ThrowResult.Entered, null);
        }
        else if (from + face > DiceRoll.Goal)
        {
            played = new PartyThrow(Throws, seat, face, from, from, from, ThrowResult.Overshot, null);
        }
        else
        {
            int reached = from + face;
            BoardLink? ridden = SnakeLadderTable.TryFindSource(reached, out var link) ? link : null;
            played = new PartyThrow(Throws, seat, face, from, reached, to, ThrowResult.Moved, ridden);
        }
        _squares[seat] = played.To;
        if (played.Won) Winner = seat;
        else ToThrow = (seat + 1) % Seats;
        return played;
    }

    /// <summary>
    /// The seats other than the winner, best placed first: by square, and between seats on the same square the one
    /// that throws sooner after the winner first.
    /// </summary>
    public int[] Standings()
    {
        var order = new List<int>(Seats);
        int first = Over ? Winner : ToThrow;
        for (int turn = 0; turn < Seats; turn++) order.Add((first + turn) % Seats);
        var rest = order.Where(seat => seat != Winner).ToList();
        return [.. Over ? [Winner] : Array.Empty<int>(), .. rest.OrderByDescending(seat => _squares[seat])];
    }
}

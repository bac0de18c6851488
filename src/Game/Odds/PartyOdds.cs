namespace SnakesAndLadders.Game.Odds;

/// <summary>
/// The exact chances of a party of two to four seats around one board. Each seat's journey is its own chain, and
/// the seats throw in strict turn, so a seat wins on its t-th throw from now when it finishes with exactly that
/// throw while every seat that throws before it in each round is still on its way after t throws and every seat
/// that throws after it is still on its way after t - 1. Summed over t, that is each seat's chance to win.
/// </summary>
public static class PartyOdds
{
    public const int MaxSeats = 4;

    /// <summary>
    /// Fills <paramref name="chances"/> with each seat's chance to win, by seat, with the seats resting on
    /// <paramref name="squares"/> and <paramref name="toThrow"/> the seat whose throw comes next. A seat on square
    /// 100 has already won.
    /// </summary>
    public static void SeatWins(ReadOnlySpan<int> squares, int toThrow, Span<double> chances)
    {
        int seats = squares.Length;
        if (seats is < 1 or > MaxSeats) throw new ArgumentOutOfRangeException(nameof(squares), seats, "A party has one to four seats.");
        if (chances.Length < seats) throw new ArgumentException("There must be room for a chance for every seat.", nameof(chances));
        if (toThrow < 0 || toThrow >= seats) throw new ArgumentOutOfRangeException(nameof(toThrow), toThrow, "The seat to throw is one of the seats.");
        chances[..seats].Clear();
        for (int seat = 0; seat < seats; seat++)
        {
            if (BoardMoves.Resting(squares[seat]) != BoardMoves.Goal) continue;
            chances[seat] = 1.0;
            return;
        }

        var chain = OddsChain.Board;
        for (int t = 1; t <= chain.Horizon; t++)
        {
            for (int turn = 0; turn < seats; turn++)
            {
                int seat = (toThrow + turn) % seats;
                double chance = chain.Unfinished(squares[seat], t - 1) - chain.Unfinished(squares[seat], t);
                if (chance == 0.0) continue;
                for (int other = 0; other < seats && chance != 0.0; other++)
                {
                    if (other == turn) continue;
                    int otherSeat = (toThrow + other) % seats;
                    chance *= chain.Unfinished(squares[otherSeat], other < turn ? t : t - 1);
                }
                chances[seat] += chance;
            }
        }
    }

    /// <summary>Each seat's chance to win a party of <paramref name="seats"/> from the start, the first seat throwing first.</summary>
    public static double[] FromStart(int seats)
    {
        Span<int> squares = stackalloc int[seats];
        // Every seat starts off the board, on square 0.
        squares.Clear();
        var chances = new double[seats];
        SeatWins(squares, 0, chances);
        return chances;
    }
}

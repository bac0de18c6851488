using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SnakesAndLadders.Game.Odds;

/// <summary>
/// The exact odds of the board. A side's journey is a Markov chain over squares 0 to 100 of its own: the sides
/// never touch, only the strict alternation of throws ties them together. So the chain is solved once, for
/// every square, as the chance u(n) that a side there is still on its way after n more throws of its own, and
/// every figure of a match follows from two of those (see <see cref="SolvePairs"/>). The chances are carried
/// until less than <see cref="Tolerance"/> is left on the way from any square, so the figures are exact to
/// about that much.
/// </summary>
public sealed class OddsChain
{
    public const int Squares = BoardMoves.Goal + 1;

    /// <summary>The chance of a journey still unfinished below which the chain stops counting throws.</summary>
    public const double Tolerance = 1e-16;

    /// <summary>A bound the journeys never come near: they fall below the tolerance within about 1,600 throws.</summary>
    private const int MaxHorizon = 100_000;

    private static readonly Lazy<OddsChain> board = new(Solve);

    private readonly int _stride;

    /// <summary>u(n) by square, row after row: the chance of being still on the way after n throws, n = 0 to the horizon.</summary>
    private readonly double[] _unfinished;

    private readonly double[] _moverWins = new double[Squares * Squares];
    private readonly double[] _throwsLeft = new double[Squares * Squares];

    private OddsChain(int horizon, double[] unfinished)
    {
        Horizon = horizon;
        _stride = horizon + 1;
        _unfinished = unfinished;
        SolvePairs();
        FromStart = Length(BoardMoves.Start, BoardMoves.Start);
    }

    /// <summary>The chain of this board, solved at first use.</summary>
    public static OddsChain Board => board.Value;

    /// <summary>The largest number of a side's own throws the chain counts.</summary>
    public int Horizon { get; }

    /// <summary>How long a whole match lasts, in throws of both sides, from its first throw.</summary>
    public LengthDistribution FromStart { get; }

    /// <summary>The chance that the side about to throw, on <paramref name="mover"/>, wins against the side on <paramref name="other"/>.</summary>
    public double MoverWins(int mover, int other) => _moverWins[Index(mover, other)];

    /// <summary>The red side's chance to win with the sides on these squares and the given side to throw next.</summary>
    public double RedWins(int red, int blue, bool redToThrow) =>
        redToThrow ? MoverWins(red, blue) : 1.0 - MoverWins(blue, red);

    /// <summary>The expected number of throws, of both sides, until the match is won.</summary>
    public double ThrowsLeft(int mover, int other) => _throwsLeft[Index(mover, other)];

    /// <summary>The chance that a side on <paramref name="square"/> reaches square 100 with exactly its <paramref name="throws"/>-th throw from now.</summary>
    public double FinishesOnThrow(int square, int throws)
    {
        int row = Row(square);
        if (throws == 0) return 1.0 - _unfinished[row];
        return throws < 0 || throws > Horizon ? 0.0 : _unfinished[row + throws - 1] - _unfinished[row + throws];
    }

    /// <summary>The expected number of its own throws a side on <paramref name="square"/> needs to reach square 100.</summary>
    public double ExpectedOwnThrows(int square)
    {
        int row = Row(square);
        double sum = 0.0;
        for (int n = 0; n <= Horizon; n++) sum += _unfinished[row + n];
        return sum;
    }

    /// <summary>How many more throws, of both sides, the match lasts with the side to throw on <paramref name="mover"/>.</summary>
    public LengthDistribution Length(int mover, int other)
    {
        var chances = new double[2 * Horizon + 1];
        int a = Row(mover);
        int b = Row(other);
        if (_unfinished[a] == 0.0 || _unfinished[b] == 0.0)
        {
            chances[0] = 1.0;
            return new LengthDistribution(chances);
        }
        for (int n = 1; n <= Horizon; n++)
        {
            // The side to throw finishes on its n-th throw with the other still on its way, or the other first on its n-th.
            chances[2 * n - 1] = (_unfinished[a + n - 1] - _unfinished[a + n]) * _unfinished[b + n - 1];
            chances[2 * n] = (_unfinished[b + n - 1] - _unfinished[b + n]) * _unfinished[a + n];
        }
        return new LengthDistribution(chances);
    }

    /// <summary>
    /// Solves the journey of a lone side from every square, one throw further each round: still on the way after
    /// n throws from a square means still on the way after n - 1 from wherever the next throw takes it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static OddsChain Solve()
    {
        var next = new int[Squares * BoardMoves.Faces];
        for (int square = 0; square < Squares; square++)
        {
            for (int face = 1; face <= BoardMoves.Faces; face++) next[square * BoardMoves.Faces + face - 1] = BoardMoves.After(square, face);
        }

        // Round after round while the horizon is unknown; laid out square by square at the end.
        var rounds = new List<double>(Squares * 2048);
        var now = new double[Squares];
        Array.Fill(now, 1.0);
        now[BoardMoves.Goal] = 0.0;
        rounds.AddRange(now);
        double left = 1.0;
        int horizon = 0;
        while (left >= Tolerance && horizon < MaxHorizon)
        {
            var later = new double[Squares];
            left = 0.0;
            for (int square = 0; square < BoardMoves.Goal; square++)
            {
                double sum = 0.0;
                for (int face = 0; face < BoardMoves.Faces; face++) sum += now[next[square * BoardMoves.Faces + face]];
                later[square] = sum / BoardMoves.Faces;
                left = Math.Max(left, later[square]);
            }
            rounds.AddRange(later);
            now = later;
            horizon++;
        }

        int stride = horizon + 1;
        var unfinished = new double[Squares * stride];
        var laid = CollectionsMarshal.AsSpan(rounds);
        for (int n = 0; n <= horizon; n++)
        {
            for (int square = 0; square < Squares; square++) unfinished[square * stride + n] = laid[n * Squares + square];
        }
        return new OddsChain(horizon, unfinished);
    }

    /// <summary>
    /// The figures of every pair of squares. With T the throws a side still needs and u(n) the chance that T > n,
    /// the side to throw (a) wins when T_a &lt;= T_b: sum over n of (u_a(n) - u_a(n + 1)) u_b(n). The match lasts
    /// min(2 T_a - 1, 2 T_b) more throws, whose mean is the sum of the chances that both exceed each count:
    /// sum of u_a(n) u_b(n) + u_a(n + 1) u_b(n), that is twice the symmetric sum of u_a(n) u_b(n), less the chance to win.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SolvePairs()
    {
        int horizon = Horizon;
        var finishing = new double[Squares * horizon];
        for (int square = 0; square < Squares; square++)
        {
            for (int n = 0; n < horizon; n++) finishing[square * horizon + n] = _unfinished[square * _stride + n] - _unfinished[square * _stride + n + 1];
        }

        for (int a = 0; a < Squares; a++)
        {
            if (BoardMoves.Resting(a) != a) continue;
            var stillA = new ReadOnlySpan<double>(_unfinished, a * _stride, _stride);
            var finishA = new ReadOnlySpan<double>(finishing, a * horizon, horizon);
            for (int b = a; b < Squares; b++)
            {
                if (BoardMoves.Resting(b) != b) continue;
                var stillB = new ReadOnlySpan<double>(_unfinished, b * _stride, _stride);
                var finishB = new ReadOnlySpan<double>(finishing, b * horizon, horizon);
                double bothOnTheWay = Dot(stillA, stillB);
                double aWins = Dot(finishA, stillB[..horizon]);
                double bWins = Dot(finishB, stillA[..horizon]);
                _moverWins[a * Squares + b] = aWins;
                _moverWins[b * Squares + a] = bWins;
                _throwsLeft[a * Squares + b] = 2.0 * bothOnTheWay - aWins;
                _throwsLeft[b * Squares + a] = 2.0 * bothOnTheWay - bWins;
            }
        }

        // A side on a ladder foot or snake head is as good as on the target: the ride is certain.
        for (int mover = 0; mover < Squares; mover++)
        {
            for (int other = 0; other < Squares; other++)
            {
                int resting = BoardMoves.Resting(mover) * Squares + BoardMoves.Resting(other);
                _moverWins[mover * Squares + other] = _moverWins[resting];
                _throwsLeft[mover * Squares + other] = _throwsLeft[resting];
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double Dot(ReadOnlySpan<double> x, ReadOnlySpan<double> y)
    {
        var vectorsX = MemoryMarshal.Cast<double, Vector<double>>(x);
        var vectorsY = MemoryMarshal.Cast<double, Vector<double>>(y);
        var sum = Vector<double>.Zero;
        for (int i = 0; i < vectorsX.Length; i++) sum += vectorsX[i] * vectorsY[i];
        double total = Vector.Sum(sum);
        for (int i = vectorsX.Length * Vector<double>.Count; i < x.Length; i++) total += x[i] * y[i];
        return total;
    }

    private int Row(int square) => BoardMoves.Resting(Check(square)) * _stride;

    private static int Index(int mover, int other) => Check(mover) * Squares + Check(other);

    private static int Check(int square) =>
        square is >= 0 and < Squares ? square : throw new ArgumentOutOfRangeException(nameof(square), square, "A square is 0 to 100.");
}

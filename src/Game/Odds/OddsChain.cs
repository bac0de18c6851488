using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SnakesAndLadders.Game.Odds;

/// <summary>
/// The exact odds of the board. A side's journey is a Markov chain over squares 0 to 100 of its own: the sides
/// never touch, only the strict alternation of throws ties them together. So the chain is solved once, for
/// every square, as the chance u(n) that a side there is still on its way after n more throws of its own, and
/// every figure of a match follows from two of those (see <see cref="SolvePair"/>), worked out the first time it
/// is asked for. The chances are carried until less than <see cref="Tolerance"/> is left on the way from any
/// square, so the figures are exact to about that much.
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

    /// <summary>u(n) - u(n + 1) by square, n = 0 to the horizon less one: the chance of finishing with throw n + 1.</summary>
    private readonly double[] _finishing;

    /// <summary>The figures of each pair of resting squares, not a number until first asked for.</summary>
    private readonly double[] _moverWins = new double[Squares * Squares];
    private readonly double[] _throwsLeft = new double[Squares * Squares];

    private OddsChain(int horizon, double[] unfinished)
    {
        Horizon = horizon;
        _stride = horizon + 1;
        _unfinished = unfinished;
        _finishing = new double[Squares * horizon];
        for (int square = 0; square < Squares; square++)
        {
            int row = square * _stride;
            for (int n = 0; n < horizon; n++) _finishing[square * horizon + n] = unfinished[row + n] - unfinished[row + n + 1];
        }
        Array.Fill(_moverWins, double.NaN);
        Array.Fill(_throwsLeft, double.NaN);
        FromStart = Length(BoardMoves.Start, BoardMoves.Start);
    }

    /// <summary>The chain of this board, solved at first use.</summary>
    public static OddsChain Board => board.Value;

    /// <summary>The largest number of a side's own throws the chain counts.</summary>
    public int Horizon { get; }

    /// <summary>How long a whole match lasts, in throws of both sides, from its first throw.</summary>
    public LengthDistribution FromStart { get; }

    /// <summary>The chance that the side about to throw, on <paramref name="mover"/>, wins against the side on <paramref name="other"/>.</summary>
    public double MoverWins(int mover, int other) => _moverWins[SolvedPair(mover, other)];

    /// <summary>The red side's chance to win with the sides on these squares and the given side to throw next.</summary>
    public double RedWins(int red, int blue, bool redToThrow) =>
        redToThrow ? MoverWins(red, blue) : 1.0 - MoverWins(blue, red);

    /// <summary>The expected number of throws, of both sides, until the match is won.</summary>
    public double ThrowsLeft(int mover, int other) => _throwsLeft[SolvedPair(mover, other)];

    /// <summary>The chance that a side on <paramref name="square"/> reaches square 100 with exactly its <paramref name="throws"/>-th throw from now.</summary>
    internal double FinishesOnThrow(int square, int throws)
    {
        int row = Row(square);
        if (throws == 0) return 1.0 - _unfinished[row];
        return throws < 0 || throws > Horizon ? 0.0 : _unfinished[row + throws - 1] - _unfinished[row + throws];
    }

    /// <summary>
    /// The chance that a side on <paramref name="square"/> is still on its way after <paramref name="throws"/> more
    /// throws of its own; past the horizon less than the tolerance is left, which counts as none.
    /// </summary>
    internal double Unfinished(int square, int throws)
    {
        int row = Row(square);
        if (throws <= 0) return _unfinished[row];
        return throws > Horizon ? 0.0 : _unfinished[row + throws];
    }

    /// <summary>The expected number of its own throws a side on <paramref name="square"/> needs to reach square 100.</summary>
    internal double ExpectedOwnThrows(int square)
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
        var rounds = new double[Squares * 2048];
        Array.Fill(rounds, 1.0, 0, Squares);
        rounds[BoardMoves.Goal] = 0.0;
        double left = 1.0;
        int horizon = 0;
        while (left >= Tolerance && horizon < MaxHorizon)
        {
            if ((horizon + 2) * Squares > rounds.Length) Array.Resize(ref rounds, rounds.Length * 2);
            var now = new ReadOnlySpan<double>(rounds, horizon * Squares, Squares);
            var later = new Span<double>(rounds, (horizon + 1) * Squares, Squares);
            left = 0.0;
            for (int square = 0; square < BoardMoves.Goal; square++)
            {
                double sum = 0.0;
                for (int face = 0; face < BoardMoves.Faces; face++) sum += now[next[square * BoardMoves.Faces + face]];
                later[square] = sum / BoardMoves.Faces;
                left = Math.Max(left, later[square]);
            }
            later[BoardMoves.Goal] = 0.0;
            horizon++;
        }

        int stride = horizon + 1;
        var unfinished = new double[Squares * stride];
        for (int n = 0; n <= horizon; n++)
        {
            for (int square = 0; square < Squares; square++) unfinished[square * stride + n] = rounds[n * Squares + square];
        }
        return new OddsChain(horizon, unfinished);
    }

    /// <summary>The index of a pair's figures, solving them first if nobody has asked for them yet.</summary>
    private int SolvedPair(int mover, int other)
    {
        int a = BoardMoves.Resting(Check(mover));
        int b = BoardMoves.Resting(Check(other));
        int index = a * Squares + b;
        // Threads that meet an unsolved pair at once both solve it to the same figures; the chance is written first.
        if (double.IsNaN(Volatile.Read(ref _throwsLeft[index]))) SolvePair(a, b, index);
        return index;
    }

    /// <summary>
    /// The figures of a pair of resting squares. With T the throws a side still needs and u(n) the chance that
    /// T > n, the side to throw (a) wins when T_a &lt;= T_b: the sum over n of (u_a(n) - u_a(n + 1)) u_b(n). The
    /// match lasts min(2 T_a - 1, 2 T_b) more throws, whose mean is the sum of the chances that it lasts longer
    /// than each count: the sum of u_a(n) u_b(n) + u_a(n + 1) u_b(n), which is twice the sum of u_a(n) u_b(n) less the chance to win.
    /// </summary>
    private void SolvePair(int a, int b, int index)
    {
        if (a == BoardMoves.Goal || b == BoardMoves.Goal)
        {
            _moverWins[index] = a == BoardMoves.Goal ? 1.0 : 0.0;
            Volatile.Write(ref _throwsLeft[index], 0.0);
            return;
        }
        var stillA = new ReadOnlySpan<double>(_unfinished, a * _stride, _stride);
        var stillB = new ReadOnlySpan<double>(_unfinished, b * _stride, _stride);
        var finishA = new ReadOnlySpan<double>(_finishing, a * Horizon, Horizon);
        double wins = Dot(finishA, stillB[..Horizon]);
        _moverWins[index] = wins;
        Volatile.Write(ref _throwsLeft[index], 2.0 * Dot(stillA, stillB) - wins);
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

    private static int Check(int square) =>
        square is >= 0 and < Squares ? square : throw new ArgumentOutOfRangeException(nameof(square), square, "A square is 0 to 100.");
}

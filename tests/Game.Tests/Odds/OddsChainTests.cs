/*
 * Checks the exact odds of OddsChain against answers reached by other routes. Small cases are
 * counted by hand; expected throws are compared with a linear solve, the two-sided match with
 * value iteration, and the start position with 40,000 simulated matches. These routes share Next,
 * a separate telling of the rules that takes just the snakes and ladders from SnakeLadderTable.
 * Squares run from 0, not yet entered, to 100, won, and a state is the pair of the side to throw
 * and the other side.
 */
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Odds;

namespace SnakesAndLadders.Game.Tests.Odds;

public sealed class OddsChainTests
{
    private const int Goal = 100;
    /// <summary>
    /// One more than the goal because square 0 counts too; it is also the row width when a pair is
    /// stored at mover * Squares + other.
    /// </summary>
    private const int Squares = Goal + 1;
    private static readonly OddsChain Chain = OddsChain.Board;

    /// <summary>
    /// Square 95 is a snake's head as well and stands for 73, so the 5 that would make 100 from it
    /// doesn't count.
    /// </summary>
    [Theory]
    [InlineData(94, 1, 1.0 / 6)] // only a 6
    [InlineData(98, 1, 1.0 / 6)] // only a 2
    [InlineData(98, 2, 4.0 / 36)] // a refused 3 to 6, then a 2; a 1 meets the snake from 99
    [InlineData(99, 1, 0.0)] // the snake's head: from 78 no throw reaches 100
    [InlineData(95, 1, 0.0)]
    [InlineData(0, 1, 0.0)]
    [InlineData(100, 0, 1.0)]
    public void A_lone_side_finishes_on_a_given_throw_as_counted_by_hand(int square, int throws, double chance)
    {
        Assert.Equal(chance, Chain.FinishesOnThrow(square, throws), 12);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(50)]
    [InlineData(94)]
    [InlineData(98)]
    public void From_square_94_with_a_throw_to_come_a_6_wins_and_1_to_5_hand_the_throw_over_from_73_96_97_98_or_78(int other)
    {
        double rest = 0.0;
        // After the hand-over the roles swap: the other side is now the mover, so this side's
        // chance is 1 minus that side's chance against the landing square. The five landings weigh
        // 1/6 each.
        foreach (int landing in new[] { 73, 96, 97, 98, 78 }) rest += 1.0 - Chain.MoverWins(other, landing);
        Assert.Equal(1.0 / 6 + rest / 6, Chain.MoverWins(94, other), 12);
        Assert.True(Chain.MoverWins(94, other) > 1.0 / 6);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(94)]
    public void From_99_a_side_stands_as_on_78_where_the_snake_takes_it(int other)
    {
        // Compared without a tolerance: a snake's head must give the very figure of its target,
        // both as the mover's square and as the other side's.
        Assert.Equal(Chain.MoverWins(78, other), Chain.MoverWins(99, other));
        Assert.Equal(Chain.MoverWins(other, 78), Chain.MoverWins(other, 99));
        Assert.Equal(Chain.ThrowsLeft(78, other), Chain.ThrowsLeft(99, other));
    }

    [Fact]
    public void Before_entering_a_side_waits_six_throws_on_average_for_its_1_and_then_goes_on_from_square_1()
    {
        // From E(0) = 1 + 5/6 E(0) + 1/6 E(1) follows E(0) = 6 + E(1), since five faces in six
        // leave the side where it is.
        Assert.Equal(Chain.ExpectedOwnThrows(1) + 6.0, Chain.ExpectedOwnThrows(0), 9);
        // No journey from the start is shorter than the wait for the 1 and the fewest throws from square 1.
        Assert.Equal(0.0, Chain.FinishesOnThrow(0, 1));
        Assert.True(Chain.RedWins(0, 0, redToThrow: true) > 0.5, "the first throw is an edge, however small");
        Assert.True(Chain.RedWins(0, 0, redToThrow: true) < 0.51);
    }

    [Fact]
    public void A_lone_sides_expected_throws_agree_with_a_direct_linear_solve_on_every_square()
    {
        var expected = SolveExpectedOwnThrows();
        // Snake heads and ladder feet are left out because the solve moves on from such a square
        // itself, while the chain treats it as its target.
        foreach (int square in RestingSquares()) Assert.Equal(expected[square], Chain.ExpectedOwnThrows(square), 8);
    }

    [Fact]
    public void The_chances_to_win_and_throws_left_agree_with_value_iteration_over_every_pair_of_squares()
    {
        var (wins, throws) = IterateMatch();
        foreach (int mover in RestingSquares())
        {
            foreach (int other in RestingSquares())
            {
                // The iteration doesn't fill states with a side on 100; they stay 0 there, which
                // would be wrong as the chance of a mover who has already won.
                if (mover == Goal || other == Goal) continue;
                Assert.Equal(wins[mover * Squares + other], Chain.MoverWins(mover, other), 1e-9);
                Assert.Equal(throws[mover * Squares + other], Chain.ThrowsLeft(mover, other), 1e-6);
            }
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 94)]
    [InlineData(94, 0)]
    [InlineData(63, 12)]
    [InlineData(98, 98)]
    public void The_two_sides_chances_sum_to_1_and_match_the_odd_and_even_lengths_of_the_match(int mover, int other)
    {
        var length = Chain.Length(mover, other);
        double moverFinishes = 0.0;
        double otherFinishes = 0.0;
        for (int throws = 1; throws <= length.Longest; throws++)
        {
            // The mover makes throws 1, 3, 5 and so on, so a match of odd length is the mover's
            // win and one of even length the other side's.
            if (throws % 2 == 1) moverFinishes += length.Chance(throws);
            else otherFinishes += length.Chance(throws);
        }
        Assert.Equal(1.0, moverFinishes + otherFinishes, 12);
        Assert.Equal(Chain.MoverWins(mover, other), moverFinishes, 12);
        // Both calls describe one position: the second swaps the squares and the throw, so red is
        // now the side that waits.
        Assert.Equal(1.0, Chain.RedWins(mover, other, redToThrow: true) + Chain.RedWins(other, mover, redToThrow: false), 12);
        Assert.Equal(Chain.ThrowsLeft(mover, other), length.Mean, 8);
    }

    [Fact]
    public void A_won_match_has_nothing_left()
    {
        // The finished side decides the result even when the flag gives the other side the throw.
        Assert.Equal(1.0, Chain.RedWins(Goal, 40, redToThrow: false));
        Assert.Equal(0.0, Chain.RedWins(40, Goal, redToThrow: true));
        Assert.Equal(0.0, Chain.ThrowsLeft(Goal, 3));
    }

    [Fact]
    public void Whole_matches_played_by_the_rules_agree_with_the_exact_figures()
    {
        const int matches = 40_000;
        // The fixed seed gives the same matches on each run, so the test can't pass one day and
        // fail the next by chance.
        var random = new Random(16);
        var lengths = new int[matches];
        int firstMoverWins = 0;
        for (int m = 0; m < matches; m++)
        {
            var squares = new int[2];
            int throws = 0;
            while (true)
            {
                // Taken before the count goes up, so side 0 makes the first throw. Refused throws,
                // and those that fail to enter, count too.
                int side = throws % 2;
                throws++;
                squares[side] = Next(squares[side], random.Next(1, 7));
                if (squares[side] != Goal) continue;
                if (side == 0) firstMoverWins++;
                break;
            }
            lengths[m] = throws;
        }

        double mean = lengths.Average();
        double deviation = Math.Sqrt(lengths.Sum(l => (l - mean) * (l - mean)) / (matches - 1));
        double rate = firstMoverWins / (double)matches;
        var exact = Chain.FromStart;
        // Four standard errors are allowed. With 40,000 matches the root is 200, so the mean may
        // be off by a fiftieth of the deviation, and a win rate near one half by about 0.01.
        Assert.InRange(mean, exact.Mean - 4 * deviation / Math.Sqrt(matches), exact.Mean + 4 * deviation / Math.Sqrt(matches));
        double rateError = Math.Sqrt(rate * (1 - rate) / matches);
        Assert.InRange(rate, Chain.MoverWins(0, 0) - 4 * rateError, Chain.MoverWins(0, 0) + 4 * rateError);
        Assert.InRange(deviation, exact.StandardDeviation * 0.97, exact.StandardDeviation * 1.03);
    }

    [Fact]
    public void The_chain_is_solved_once_and_shared()
    {
        Assert.Same(OddsChain.Board, OddsChain.Board);
        Assert.InRange(Chain.Horizon, 500, 5000);
        Assert.Equal(1.0, Chain.FromStart.Total, 12);
    }

    /// <summary>The squares a side can stand on between throws: all but the snake heads and ladder feet.</summary>
    private static IEnumerable<int> RestingSquares() =>
        Enumerable.Range(0, Goal + 1).Where(square => SnakeLadderTable.Entries.All(link => link.Source != square));

    /// <summary>The rules as the help panel tells them, written here on their own.</summary>
    private static int Next(int square, int face)
    {
        // Entering needs a 1 and leads to square 1; any other face leaves the side at 0.
        if (square == 0) return face == 1 ? 1 : 0;
        // A throw past 100 is refused, not shortened or bounced back: from 98 a 2 wins, a 3 stays.
        if (square + face > Goal) return square;
        int landed = square + face;
        foreach (var link in SnakeLadderTable.Entries)
        {
            if (link.Source == landed) return link.Target;
        }
        return landed;
    }

    /// <summary>E(s) = 1 + the mean of E over the six squares a throw leads to, E(100) = 0, by Gaussian elimination.</summary>
    private static double[] SolveExpectedOwnThrows()
    {
        int n = Goal + 1;
        // Each row is one equation, E(s) minus a sixth of each E it leads to equals 1; the extra
        // last column holds the right-hand side.
        var a = new double[n, n + 1];
        for (int s = 0; s < n; s++)
        {
            a[s, s] = 1.0;
            // The goal's row keeps its 1 on the diagonal and 0 on the right, which fixes E(100) =
            // 0.
            if (s == Goal) continue;
            // Subtracting adds up faces that lead to the same square, the square itself included:
            // row 0 ends with 1 - 5/6 = 1/6 on the diagonal and -1/6 in column 1.
            for (int face = 1; face <= 6; face++) a[s, Next(s, face)] -= 1.0 / 6;
            a[s, n] = 1.0;
        }
        for (int column = 0; column < n; column++)
        {
            // The largest entry in the column is taken as pivot, which avoids dividing by zero or
            // by a tiny value and keeps rounding errors small.
            int pivot = column;
            for (int row = column + 1; row < n; row++)
            {
                if (Math.Abs(a[row, column]) > Math.Abs(a[pivot, column])) pivot = row;
            }
            for (int k = 0; k <= n; k++) (a[column, k], a[pivot, k]) = (a[pivot, k], a[column, k]);
            // Rows above the pivot are cleared as well as those below, so no back substitution is
            // needed and each unknown is its right-hand side over its diagonal.
            for (int row = 0; row < n; row++)
            {
                if (row == column || a[row, column] == 0.0) continue;
                double factor = a[row, column] / a[column, column];
                for (int k = column; k <= n; k++) a[row, k] -= factor * a[column, k];
            }
        }
        var solution = new double[n];
        for (int s = 0; s < n; s++) solution[s] = a[s, n] / a[s, s];
        return solution;
    }

    /// <summary>
    /// The chain of the whole match, state by state: the side to throw wins at once on reaching 100, or else
    /// becomes the other side of the state the throw leads to. Iterated in place until nothing moves.
    /// </summary>
    private static (double[] Wins, double[] Throws) IterateMatch()
    {
        // The six landings of each square are worked out once, at square * 6 + face - 1, as the
        // sweeps below read them over and over.
        var next = new int[Squares * 6];
        for (int square = 0; square < Squares; square++)
        {
            for (int face = 1; face <= 6; face++) next[square * 6 + face - 1] = Next(square, face);
        }
        var wins = new double[Squares * Squares];
        var throws = new double[Squares * Squares];
        double change;
        do
        {
            change = 0.0;
            for (int mover = 0; mover < Goal; mover++)
            {
                for (int other = 0; other < Goal; other++)
                {
                    double lost = 0.0;
                    double left = 0.0;
                    for (int face = 0; face < 6; face++)
                    {
                        // The other side throws next, so it comes first in the new state. If the
                        // mover lands on 100, the state read is one the loops don't write: it
                        // stays 0 and so counts as no loss and no throws left.
                        int state = other * Squares + next[mover * 6 + face];
                        lost += wins[state];
                        left += throws[state];
                    }
                    int here = mover * Squares + other;
                    double win = 1.0 - lost / 6;
                    double length = 1.0 + left / 6;
                    // Measured before the old values are overwritten. The sweep ends on the
                    // largest change in either table, so both must have settled.
                    change = Math.Max(change, Math.Max(Math.Abs(win - wins[here]), Math.Abs(length - throws[here])));
                    wins[here] = win;
                    throws[here] = length;
                }
            }
        }
        while (change > 1e-12);
        return (wins, throws);
    }
}

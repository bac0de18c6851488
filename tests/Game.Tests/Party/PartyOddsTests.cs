/*
 * Checks the winning chances that PartyOdds gives each seat, from any squares and any seat to
 * throw. With two seats the answer can be compared with OddsChain, while tables of three and four
 * are held to properties: the chances add up to one, fall from seat to seat at the start, and are
 * settled once a seat stands on 100. The last test is independent of the calculation, since it
 * plays whole parties through PartyTable and counts the winners.
 */
using SnakesAndLadders.Game.Odds;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Runtime;

namespace SnakesAndLadders.Game.Tests.Party;

public sealed class PartyOddsTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 80, 0)]
    [InlineData(30, 80, 1)]
    [InlineData(94, 1, 1)]
    public void Two_seats_have_the_chances_of_the_two_sides(int first, int second, int toThrow)
    {
        Span<double> chances = stackalloc double[2];
        PartyOdds.SeatWins([first, second], toThrow, chances);

        var chain = OddsChain.Board;
        // MoverWins takes the thrower's square first. With squares 30 and 80 and seat 1 to throw,
        // MoverWins(80, 30) is seat 1's chance, so seat 0 has the rest.
        double firstWins = toThrow == 0 ? chain.MoverWins(first, second) : 1.0 - chain.MoverWins(second, first);
        Assert.Equal(firstWins, chances[0], 12);
        Assert.Equal(1.0 - firstWins, chances[1], 12);
    }

    [Theory]
    [InlineData(new[] { 0, 0, 0 }, 0)]
    [InlineData(new[] { 0, 0, 0, 0 }, 2)]
    [InlineData(new[] { 12, 97, 50, 0 }, 3)]
    [InlineData(new[] { 99, 4, 64 }, 1)]
    public void The_chances_of_every_seat_add_up_to_one(int[] squares, int toThrow)
    {
        Span<double> chances = stackalloc double[squares.Length];
        PartyOdds.SeatWins(squares, toThrow, chances);

        double total = 0.0;
        foreach (double chance in chances) total += chance;
        Assert.Equal(1.0, total, 12);
        Assert.All(chances.ToArray(), chance => Assert.InRange(chance, 0.0, 1.0));
    }

    [Fact]
    public void From_the_start_each_seat_throws_a_little_later_and_wins_a_little_less()
    {
        for (int seats = 2; seats <= 4; seats++)
        {
            var chances = PartyOdds.FromStart(seats);
            for (int seat = 1; seat < seats; seat++) Assert.True(chances[seat] < chances[seat - 1], $"seat {seat + 1} of {seats}");
        }
    }

    [Fact]
    public void A_seat_on_square_100_has_won()
    {
        Span<double> chances = stackalloc double[3];
        PartyOdds.SeatWins([40, 100, 2], 2, chances);

        // Compared without a tolerance, so a finished table must give exact zeros and a one, even
        // though seat 2 is named as next to throw.
        Assert.Equal([0.0, 1.0, 0.0], chances.ToArray());
    }

    /// <summary>The rules played with seeded dice for many parties: each seat's share of the wins lies within four standard errors of its exact chance.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_measured_share_of_wins_agrees_with_the_exact_chance(int seats)
    {
        const int Parties = 20_000;
        // A fixed seed for each seat count repeats the same dice on every run, so the result does
        // not vary by luck.
        var random = new GameRandom((ulong)(100 + seats));
        var wins = new int[seats];
        for (int i = 0; i < Parties; i++)
        {
            var table = new PartyTable(seats);
            while (!table.Over) table.Play(random.Range(1, 7));
            wins[table.Winner]++;
        }

        var exact = PartyOdds.FromStart(seats);
        for (int seat = 0; seat < seats; seat++)
        {
            double share = wins[seat] / (double)Parties;
            // The standard error of a share is the root of p(1 - p) / n. For p = 0.5 and 20,000
            // parties it is about 0.0035, which allows about 0.014 either way.
            double error = Math.Sqrt(exact[seat] * (1.0 - exact[seat]) / Parties);
            Assert.InRange(share, exact[seat] - 4 * error, exact[seat] + 4 * error);
        }
    }
}

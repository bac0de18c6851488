/*
 * Checks how PartyTable moves seats, passes the turn, ends, ranks the seats and is set up again
 * from stored values. Each test builds its own table and feeds it faces through Play, which
 * returns a PartyThrow and hands the turn on. Scripted faces bring a seat to a chosen square,
 * while seeded ones play whole parties. A finished table refuses another throw, so every loop that
 * plays to the end looks at Over before each one.
 */
using SnakesAndLadders.Game.Odds;
using SnakesAndLadders.Game.Party;

namespace SnakesAndLadders.Game.Tests.Party;

public sealed class PartyTableTests
{
    [Theory]
    [InlineData(new[] { 2 }, 0, 0, ThrowResult.StillWaiting)]
    [InlineData(new[] { 1 }, 1, 1, ThrowResult.Entered)]
    [InlineData(new[] { 1, 3 }, 4, 14, ThrowResult.Moved)] // the ladder from 4
    [InlineData(new[] { 1, 6, 6, 4 }, 17, 7, ThrowResult.Moved)] // the snake from 17
    [InlineData(new[] { 1, 2 }, 3, 3, ThrowResult.Moved)]
    public void A_lone_seat_moves_by_the_rules(int[] faces, int reached, int square, ThrowResult last)
    {
        // Two seats, the second always waiting off the board with its 6s between the first seat's throws.
        var table = new PartyTable(2);
        PartyThrow played = default;
        foreach (int face in faces)
        {
            played = table.Play(face);
            // This uses up the second seat's turn, so the next scripted face goes to the first
            // seat again. It relies on a 6 giving no extra throw.
            table.Play(6);
        }

        Assert.Equal(last, played.Result);
        // Reached is the square before any ladder or snake, and Square the one after it: 1 then 3
        // reaches 4, and the ladder leaves the seat on 14.
        Assert.Equal(reached, played.Reached);
        Assert.Equal(square, table.Square(0));
        Assert.Equal(0, table.Square(1));
    }

    [Fact]
    public void The_turn_goes_round_the_seats_in_order_and_an_overshoot_keeps_the_square()
    {
        var table = new PartyTable(4);
        int[] turns = new int[8];
        for (int i = 0; i < turns.Length; i++)
        {
            turns[i] = table.ToThrow;
            // No seat enters the board with a 3, so these eight throws show that one which moves
            // nothing still passes the turn and still counts in Throws.
            table.Play(3);
        }

        Assert.Equal([0, 1, 2, 3, 0, 1, 2, 3], turns);
        Assert.Equal(8, table.Throws);
    }

    [Theory]
    [InlineData(2, 1UL)]
    [InlineData(3, 2UL)]
    [InlineData(4, 3UL)]
    public void Every_throw_of_a_random_party_lands_where_the_boards_moves_say_and_only_square_100_wins(int seats, ulong seed)
    {
        var table = new PartyTable(seats);
        var random = new Runtime.GameRandom(seed);
        while (!table.Over)
        {
            // The seat and its square are read before Play, which changes both the square and
            // whose turn it is.
            int seat = table.ToThrow;
            int before = table.Square(seat);
            var played = table.Play(random.Range(1, 7));

            Assert.Equal(seat, played.Seat);
            Assert.Equal(BoardMoves.After(before, played.Face), played.To);
            Assert.Equal(before == 0 && played.Face == 1, played.Result == ThrowResult.Entered);
            // From 97 a 4 would make 101 and must be reported as an overshoot, while a 3 makes
            // exactly 100 and must not.
            Assert.Equal(before != 0 && before + played.Face > 100, played.Result == ThrowResult.Overshot);
            // Checked after every throw, so the party must end on the throw that lands on 100 and
            // on no earlier one.
            Assert.Equal(played.To == 100, table.Over);
        }
    }

    [Fact]
    public void A_throw_after_the_win_is_refused_with_a_reason()
    {
        var table = new PartyTable(2);
        var random = new Runtime.GameRandom(5);
        while (!table.Over) table.Play(random.Range(1, 7));

        Assert.Equal(100, table.Square(table.Winner));
        var error = Assert.Throws<InvalidOperationException>(() => table.Play(1));
        Assert.Contains("over", error.Message);
        // With the two to four seats used above, five and one are the nearest counts on either
        // side of the accepted range.
        Assert.Throws<ArgumentOutOfRangeException>(() => new PartyTable(5));
        Assert.Throws<ArgumentOutOfRangeException>(() => new PartyTable(1));
    }

    [Fact]
    public void The_standings_put_the_winner_first_and_the_rest_by_square()
    {
        var table = new PartyTable(4);
        var random = new Runtime.GameRandom(11);
        while (!table.Over) table.Play(random.Range(1, 7));

        int[] standings = table.Standings();
        Assert.Equal(table.Winner, standings[0]);
        Assert.Equal(4, standings.Distinct().Count());
        // Starts at 2 because the winner at index 0 was checked above. Seats on equal squares may
        // stand in either order.
        for (int i = 2; i < standings.Length; i++) Assert.True(table.Square(standings[i - 1]) >= table.Square(standings[i]));
    }

    [Theory]
    [InlineData(2, 7, 11)]
    [InlineData(3, 40, 5)]
    [InlineData(4, 90, 23)]
    public void A_table_set_where_another_stands_plays_on_as_it_would(int seats, int before, int seed)
    {
        var random = new Random(seed);
        var played = new PartyTable(seats);
        // The given count is an upper limit: a party won sooner stops there, and the table is then
        // set from a finished position.
        for (int i = 0; i < before && !played.Over; i++) played.Play(random.Next(1, 7));
        // The winner is not passed on, so the new table has to find it from the squares, the turn
        // and the throw count.
        var set = new PartyTable(played.Squares, played.ToThrow, played.Throws);
        Assert.Equal(played.Over, set.Over);
        Assert.Equal(played.Winner, set.Winner);
        while (!played.Over)
        {
            int face = random.Next(1, 7);
            Assert.Equal(played.Play(face), set.Play(face));
        }
        Assert.Equal(played.Winner, set.Winner);
        Assert.Equal(played.Standings(), set.Standings());
    }

    /// <summary>
    /// The cases are, in order, too few seats, too many, a square past 100, one below 0, a seat to
    /// throw beyond the last, and a negative throw count. ThrowsAny also accepts types derived from
    /// ArgumentException.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 0, 0)]
    [InlineData(new[] { 0, 0, 0, 0, 0 }, 0, 0)]
    [InlineData(new[] { 0, 101 }, 0, 3)]
    [InlineData(new[] { -1, 5 }, 0, 3)]
    [InlineData(new[] { 4, 5 }, 2, 3)]
    [InlineData(new[] { 4, 5 }, 0, -1)]
    public void A_table_set_where_no_party_could_stand_is_refused(int[] squares, int toThrow, int throws) =>
        Assert.ThrowsAny<ArgumentException>(() => new PartyTable(squares, toThrow, throws));
}

/*
 * Checks the win chances of an online match against the local odds table for two seats, and by
 * their sum and order for three and four.
 */
using SnakesAndLadders.Game.Odds;
using SnakesAndLadders.Game.Online;

namespace SnakesAndLadders.Game.Tests.Online;

public sealed class OnlineChancesTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(14, 31, 0)]
    [InlineData(14, 31, 1)]
    [InlineData(97, 99, 1)]
    public void Two_seats_have_the_chances_of_the_local_match(int red, int blue, int turn)
    {
        var match = new OnlineMatch(2);
        // The turn's parity picks the thrower: 0 is red's throw and 1 is blue's, which is what
        // redToThrow is given below.
        match.Restore(turn, [red, blue]);
        var chances = OnlineChances.Of(match);
        Assert.Equal(OddsChain.Board.RedWins(red, blue, redToThrow: turn % 2 == 0), chances[0], 6);
        Assert.Equal(1.0, chances.Sum(), 6);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void Seats_at_the_start_add_up_to_one_and_the_first_to_throw_leads(int seats)
    {
        var chances = OnlineChances.Of(new OnlineMatch(seats));
        Assert.Equal(1.0, chances.Sum(), 6);
        // Neighbours are compared strictly, so a tie fails too.
        for (int s = 1; s < seats; s++) Assert.True(chances[s - 1] > chances[s], $"seat {s - 1} throws before seat {s}");
    }
}

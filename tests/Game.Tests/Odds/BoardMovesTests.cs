/*
 * Pins the board's rules for one throw and for squares that can't be rested on, by fixed examples
 * of start, face and landing.
 */
using SnakesAndLadders.Game.Odds;

namespace SnakesAndLadders.Game.Tests.Odds;

public sealed class BoardMovesTests
{
    /// <summary>
    /// From 95 a 6 would make 101, so the side stays; from 98 a 1 lands on 99, whose snake leads to
    /// 78.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0, 2, 0)]
    [InlineData(0, 6, 0)]
    [InlineData(1, 3, 14)]
    [InlineData(10, 6, 16)]
    [InlineData(11, 6, 7)]
    [InlineData(60, 4, 60)]
    [InlineData(94, 6, 100)]
    [InlineData(95, 1, 96)]
    [InlineData(95, 6, 95)]
    [InlineData(96, 5, 96)]
    [InlineData(98, 1, 78)]
    [InlineData(98, 3, 98)]
    public void A_throw_enters_on_a_1_is_refused_past_100_and_rides_the_snake_or_ladder_it_ends_on(int from, int face, int to)
    {
        Assert.Equal(to, BoardMoves.After(from, face));
    }

    [Theory]
    [InlineData(99, 78)]
    [InlineData(28, 84)]
    [InlineData(64, 60)]
    [InlineData(50, 50)]
    [InlineData(100, 100)]
    public void A_snake_head_or_ladder_foot_stands_for_its_target(int square, int resting)
    {
        Assert.Equal(resting, BoardMoves.Resting(square));
    }
}

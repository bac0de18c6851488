/*
 * Checks how SquareCrowd places one to four tokens that share a square. Spot turns a place, a
 * count and a token width into an offset from the square's centre and a scale, and the theories
 * test those for overlap, spread, order and out-of-range arguments.
 */
using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Board;

namespace SnakesAndLadders.Game.Tests.Board;

/// <summary>One to four tokens on a square: all whole, none over another, the group close to its square.</summary>
public sealed class SquareCrowdTests
{
    /// <summary>
    /// One token's width serves for all the heroes, which relies on their token sprites being of
    /// equal size.
    /// </summary>
    private static readonly float TokenWidth = GameArt.TokenGorvo.BoundsSize.X;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void No_token_of_a_group_covers_another_and_the_group_stays_by_its_square(int count)
    {
        var spots = Enumerable.Range(0, count).Select(place => SquareCrowd.Spot(place, count, TokenWidth)).ToArray();
        for (int a = 0; a < count; a++)
        {
            for (int b = a + 1; b < count; b++)
            {
                float apart = Vector2.Distance(spots[a].Offset, spots[b].Offset);
                // Each token's whole picture, not only its face, keeps clear of the others'.
                float reach = Math.Max(Math.Abs(spots[a].Offset.X - spots[b].Offset.X), Math.Abs(spots[a].Offset.Y - spots[b].Offset.Y));
                // Upright squares are clear of each other once they are a full side apart on one
                // axis, so the larger axis gap is tested rather than the distance. Squares of side
                // 0.25 offset by 0.2 both ways are 0.283 apart and still overlap. The distance is
                // just for the message.
                Assert.True(reach >= TokenWidth * spots[a].Scale, $"places {a} and {b} of {count} are {apart:0.000} apart");
            }
        }
        float most = BoardLayout.SquareSize * SquareCrowd.Spread / 2f;
        Assert.All(spots, spot =>
        {
            float half = TokenWidth * spot.Scale / 2f;
            // In a group the token's outer edge must stay within the limit; for a token alone just
            // its centre is held to it, as it is drawn at a larger scale.
            Assert.InRange(Math.Abs(spot.Offset.X) + (count == 1 ? 0f : half), 0f, most);
            Assert.InRange(Math.Abs(spot.Offset.Y) + (count == 1 ? 0f : half), 0f, most);
            Assert.InRange(spot.Scale, 0.6f, 1f);
        });
        Assert.Equal(count, spots.Distinct().Count());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_token_of_a_group_stands_on_the_square_apart_from_the_others(int count)
    {
        var spots = Enumerable.Range(0, count).Select(place => SquareCrowd.Spot(place, count, TokenWidth)).ToArray();
        float scale = spots[0].Scale;

        Assert.Equal(count, spots.Select(spot => spot.Offset).Distinct().Count());
        // Each token's centre lies on the square, and no two centres are closer than a third of a drawn token.
        Assert.All(spots, spot => Assert.True(Math.Abs(spot.Offset.X) < BoardLayout.SquareSize / 2f && Math.Abs(spot.Offset.Y) < BoardLayout.SquareSize / 2f));
        for (int a = 0; a < count; a++)
        {
            for (int b = a + 1; b < count; b++)
            {
                Assert.True(Vector2.Distance(spots[a].Offset, spots[b].Offset) > TokenWidth / 2f * scale * 2f / 3f, $"{a} and {b} of {count}");
            }
        }
        // The tokens of a group are drawn alike, smaller than a token alone.
        Assert.All(spots, spot => Assert.Equal(count == 1 ? 1f : SquareCrowd.Scale(TokenWidth), spot.Scale));
        // Needed besides the equality above, which would also hold if SquareCrowd.Scale returned
        // 1.
        if (count > 1) Assert.True(scale < 1f, $"a token of {count} is drawn at {scale}");
    }

    [Theory]
    [InlineData(2, new[] { -1, 1 }, new[] { 0, 0 })]
    [InlineData(3, new[] { -1, 1, 0 }, new[] { -1, -1, 1 })]
    [InlineData(4, new[] { -1, 1, -1, 1 }, new[] { -1, -1, 1, 1 })]
    public void Places_go_left_before_right_then_upward(int count, int[] sideways, int[] upward)
    {
        for (int place = 0; place < count; place++)
        {
            var offset = SquareCrowd.Spot(place, count, TokenWidth).Offset;
            // A sign of 0 demands an offset of exactly zero, so even a tiny rounding remainder
            // fails. Three tokens stand as two below, left then right, and one centred above.
            Assert.Equal(sideways[place], Math.Sign(offset.X));
            Assert.Equal(upward[place], Math.Sign(offset.Y));
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 1)]
    [InlineData(9, 7)]
    [InlineData(5, 0)]
    [InlineData(2, 2)]
    [InlineData(2, -1)]
    public void A_count_or_place_out_of_range_is_brought_inside_the_group(int count, int place)
    {
        var spot = SquareCrowd.Spot(place, count, TokenWidth);
        int kept = Math.Clamp(count, 1, SquareCrowd.MostTokens);
        // The count is clamped first and the place then against the kept count: (-3, 1) becomes
        // place 0 of 1, and (2, 2) becomes place 1 of 2. Since kept is at least 1, the upper bound
        // for the place cannot fall below 0, which would make Math.Clamp throw.
        Assert.Equal(SquareCrowd.Spot(Math.Clamp(place, 0, kept - 1), kept, TokenWidth), spot);
    }
}

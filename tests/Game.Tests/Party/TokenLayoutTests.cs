/*
 * Checks the offsets and scale that TokenLayout gives one to four tokens sharing a square, and the
 * counts and indexes it refuses. Offsets must differ, stay within the square and keep a least
 * distance that shrinks with the scale.
 */
using System.Numerics;
using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Game.Party;

namespace SnakesAndLadders.Game.Tests.Party;

public sealed class TokenLayoutTests
{
    private const float TokenRadius = 0.42f / 2f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Tokens_on_one_square_stand_apart_and_on_the_square(int count)
    {
        var offsets = Enumerable.Range(0, count).Select(index => TokenLayout.Offset(index, count)).ToArray();
        float scale = TokenLayout.Scale(count);

        Assert.Equal(count, offsets.Distinct().Count());
        // Each token's centre lies on the square, and no two centres are closer than a third of a drawn token.
        Assert.All(offsets, offset => Assert.True(Math.Abs(offset.X) < BoardLayout.SquareSize / 2f && Math.Abs(offset.Y) < BoardLayout.SquareSize / 2f));
        for (int a = 0; a < count; a++)
        {
            // For two tokens the limit is 0.21 * 0.8 * 2 / 3, or 0.112.
            for (int b = a + 1; b < count; b++) Assert.True(Vector2.Distance(offsets[a], offsets[b]) > TokenRadius * scale * 2f / 3f, $"{a} and {b} of {count}");
        }
        Assert.Equal(count == 1 ? 1f : 0.8f, scale);
    }

    /// <summary>
    /// A count must be 1 to 4 and an index 0 to count - 1, so index 2 of two tokens is just past
    /// the end.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 0)]
    [InlineData(2, 2)]
    [InlineData(2, -1)]
    public void A_count_or_index_that_is_no_layout_is_refused(int count, int index)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => TokenLayout.Offset(index, count));
    }
}

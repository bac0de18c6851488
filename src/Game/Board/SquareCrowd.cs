using System.Numerics;

namespace SnakesAndLadders.Game.Board;

/// <summary>
/// How one to four tokens share a square, all whole and none covering another: one stands as it is; two stand
/// side by side, three as a triangle (two below, one above), four in a square of two by two, each drawn a little
/// smaller so the group keeps close to its square. The places go in seat order: left before right, then upward.
/// </summary>
public static class SquareCrowd
{
    public const int MostTokens = 4;

    /// <summary>How wide a group may spread, in squares: a little past its own square, never onto the next but one.</summary>
    public const float Spread = 1.1f;

    /// <summary>The gap between two tokens of a group, in world units.</summary>
    public const float Gap = 0.02f;

    /// <summary>
    /// The spot of the token in <paramref name="place"/> (0 first) of <paramref name="count"/> tokens whose pictures are
    /// <paramref name="tokenWidth"/> wide; a count outside 1 to 4 or a place outside the group is brought inside it.
    /// </summary>
    public static TokenSpot Spot(int place, int count, float tokenWidth)
    {
        count = Math.Clamp(count, 1, MostTokens);
        place = Math.Clamp(place, 0, count - 1);
        if (count == 1) return new TokenSpot(Vector2.Zero, 1f);

        float scale = Scale(tokenWidth);
        float half = (tokenWidth * scale + Gap) / 2f;
        var offset = count switch
        {
            2 => new Vector2(place == 0 ? -half : half, 0f),
            3 => place == 2 ? new Vector2(0f, half) : new Vector2(place == 0 ? -half : half, -half),
            _ => new Vector2(place % 2 == 0 ? -half : half, place < 2 ? -half : half),
        };
        return new TokenSpot(offset, scale);
    }

    /// <summary>The drawn size of a token in a group of two or more: two across fill the spread, and no token grows.</summary>
    public static float Scale(float tokenWidth) =>
        tokenWidth <= 0f ? 1f : Math.Min(1f, (BoardLayout.SquareSize * Spread - Gap) / (2f * tokenWidth));
}

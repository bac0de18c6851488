using System.Numerics;
using SnakesAndLadders.Game.Board;

namespace SnakesAndLadders.Game.Art;

/// <summary>
/// The points some snakes' bodies curve through between head and tail, so they wind round the ladders in the middle of
/// the board instead of crossing them. Each point is a place on the board in squares: column and row, 0 at the
/// bottom-left square's centre, fractions between.
/// </summary>
internal static class SnakeBends
{
    private static readonly Dictionary<int, Vector2[]> BySource = new()
    {
        // Over the top of the ladder from 4, then down its far side to 7.
        [17] = [new(4.6f, 1.6f), new(5.9f, 1.75f), new(6.35f, 1f)],
        // A gentle bow across the ladder from 28, which runs between this head and its tail.
        [54] = [new(6.3f, 4.2f)],
        // Round the right of the ladders' tops on 59 and 38, then under the ladder from 20 to its tail on 19.
        [62] = [new(1.9f, 5.1f), new(2.65f, 3.7f), new(2.4f, 2.3f)],
        // Along the top row, round the top of the ladder to 84, past the tail on 78 and the head on 64, down to 24.
        [87] = [new(4.5f, 8.55f), new(2.75f, 8.25f), new(2.7f, 7.1f), new(3.65f, 5.9f), new(4f, 4.3f)],
        // Over the head on 87 and down its right, so the two never cross.
        [95] = [new(6f, 8.95f), new(6.85f, 8.3f)],
        // Wide of the head on 87 on its way down to 74.
        [93] = [new(7.15f, 8.3f), new(6.55f, 7.55f)],
        // Under the foot of the ladder from 63 and over the top of the ladder on 59.
        [64] = [new(2.3f, 5.25f), new(1.1f, 5.65f)],
    };

    /// <summary>The world points the body of the snake from <paramref name="source"/> bends through, if it is routed.</summary>
    public static bool TryFind(int source, out Vector2[] bends)
    {
        if (!BySource.TryGetValue(source, out var squares))
        {
            bends = [];
            return false;
        }
        bends = [.. squares.Select(OnBoard)];
        return true;
    }

    private static Vector2 OnBoard(Vector2 square) =>
        new(BoardLayout.Left + (square.X + 0.5f) * BoardLayout.SquareSize, BoardLayout.Bottom + (square.Y + 0.5f) * BoardLayout.SquareSize);
}

using System.Numerics;

namespace SnakesAndLadders.Game.Board;

/// <summary>
/// Where the board stands in the world of a match scene: square 1 bottom-left, rows of ten running
/// alternately left-to-right and right-to-left. The camera of a match shows 10 units of height.
/// </summary>
public static class BoardLayout
{
    public const float CameraOrthographicSize = 5f;
    public const float SquareSize = 0.58f;
    public const float BoardSize = SquareSize * 10f;
    public static readonly Vector2 BoardCentre = new(0f, -0.6f);

    public static float Left => BoardCentre.X - BoardSize / 2f;
    public static float Bottom => BoardCentre.Y - BoardSize / 2f;

    /// <summary>Row (0 at the bottom) and column (0 at the left) of a board square 1 to 100.</summary>
    public static (int Row, int Column) Cell(int square)
    {
        if (square is < 1 or > 100) throw new ArgumentOutOfRangeException(nameof(square), square, "Board squares run from 1 to 100.");
        int row = (square - 1) / 10;
        int step = (square - 1) % 10;
        return (row, row % 2 == 0 ? step : 9 - step);
    }

    /// <summary>Centre of a board square in world units; square 0 is the start point just below square 1.</summary>
    public static Vector2 SquareCentre(int square)
    {
        if (square == 0)
        {
            var first = SquareCentre(1);
            return new Vector2(first.X, Bottom - SquareSize * 0.6f);
        }
        var (row, column) = Cell(square);
        return new Vector2(Left + (column + 0.5f) * SquareSize, Bottom + (row + 0.5f) * SquareSize);
    }
}

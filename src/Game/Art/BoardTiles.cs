using System.Numerics;
using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>The hundred numbered squares: pastel rows in a light and dark checker, square 100 in gold.</summary>
internal static class BoardTiles
{
    private static readonly Color Grout = Color.FromHex(0xFFFAF0);
    private static readonly Color Number = Color.FromHex(0x3D405B);
    private static readonly (Color Light, Color Dark)[] Rows =
    [
        (Color.FromHex(0xFFD9D3), Color.FromHex(0xFFB5AA)),
        (Color.FromHex(0xFFF0C2), Color.FromHex(0xFFDC85)),
        (Color.FromHex(0xD5F5DD), Color.FromHex(0xA6E4B6)),
        (Color.FromHex(0xD3ECFF), Color.FromHex(0xA6D3F8)),
        (Color.FromHex(0xEADFFF), Color.FromHex(0xCBB6F6)),
    ];

    public static void Draw(Painter painter, float squarePixels)
    {
        painter.Cover(Grout);
        for (int square = 1; square <= 100; square++)
        {
            var (row, column) = BoardLayout.Cell(square);
            var topLeft = new Vector2(column * squarePixels, (9 - row) * squarePixels);
            var (light, dark) = Rows[row % Rows.Length];
            var colour = (row + column) % 2 == 0 ? dark : light;
            DrawSquare(painter, topLeft, squarePixels, colour, square == 100);
        }
    }

    /// <summary>Every square's number, drawn after the ladders and snakes so none is hidden.</summary>
    public static void DrawNumbers(Painter painter, float squarePixels)
    {
        for (int square = 1; square <= 100; square++)
        {
            var (row, column) = BoardLayout.Cell(square);
            DrawNumber(painter, new Vector2(column * squarePixels, (9 - row) * squarePixels), squarePixels, square);
        }
    }

    /// <summary>One rounded square, also used by the help pictures; the finish square is gold with a star.</summary>
    public static void DrawSquare(Painter painter, Vector2 topLeft, float size, Color colour, bool finish)
    {
        float inset = size * 0.03f;
        var tile = Shape.Rect(topLeft.X + inset, topLeft.Y + inset, size - 2 * inset, size - 2 * inset, size * 0.14f);
        var face = finish ? Color.FromHex(0xFFD54F) : colour;
        painter.Fill(tile, Ink.Vertical(topLeft.Y, topLeft.Y + size, face.Lighter(0.3f), face.Darker(0.04f)));
        if (finish)
        {
            var centre = topLeft + new Vector2(size * 0.5f, size * 0.58f);
            painter.Fill(Shape.Star(centre, size * 0.36f, size * 0.16f, 5).Grow(size * 0.02f), Color.FromHex(0xFFF3B0).WithAlpha(0.9f));
        }
    }

    /// <summary>
    /// A number in the top-left corner of a square, dark on a soft white halo that keeps it readable over the
    /// stripes of a snake or the rungs of a ladder.
    /// </summary>
    public static void DrawNumber(Painter painter, Vector2 topLeft, float size, int number)
    {
        string text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        float height = size * 0.26f;
        float width = StrokeFont.Measure(text, height);
        var centreOfText = topLeft + new Vector2(size * 0.1f + width / 2f + height * 0.04f, size * 0.1f + height / 2f);
        var glyphs = StrokeFont.Text(text, centreOfText, height, size * 0.048f, reach: size * 0.12f);
        var halo = glyphs.Grow(size * 0.035f);
        painter.Glow(halo, size * 0.04f, Color.White.WithAlpha(0.55f));
        painter.Fill(halo, Color.White.WithAlpha(0.9f));
        painter.Fill(glyphs, Number);
    }
}

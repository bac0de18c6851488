using System.Numerics;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>The three help page pictures, 700 x 420 px, each on a soft translucent card.</summary>
internal static class HelpArt
{
    public const int Width = 700, Height = 420;
    private static readonly Color Hop = Color.FromHex(0x3D405B);
    private static readonly Color Up = Color.FromHex(0x35C46A);
    private static readonly Color Down = Color.FromHex(0xF0475A);

    /// <summary>A dice showing 1 and the token of <paramref name="who"/> hopping from the start onto square 1.</summary>
    public static Picture EnterOnOne(Cast who)
    {
        return Card(who == Cast.Gorvo ? "HelpEnterOnOne" : "HelpEnterOnOne" + who, p =>
        {
            Squares(p, new Vector2(200f, 240f), 112f, [1, 2, 3, 4], 0);
            p.Fill(Shape.Ellipse(new Vector2(100f, 330f), new Vector2(52f, 18f)), Color.FromHex(0x3D405B).WithAlpha(0.18f));
            HopArrow(p, new Vector2(100f, 290f), new Vector2(262f, 262f), 120f);
            TokenArt.Draw(p, new Vector2(266f, 314f), 27f, who);
            DiceArt.Draw(p, new Vector2(96f, 140f), 120f, 1, -0.18f);
        });
    }

    /// <summary>A ladder carrying up beside a green arrow and a snake sliding down beside a red one.</summary>
    public static Picture SnakesAndLadders()
    {
        return Card("HelpSnakesAndLadders", p =>
        {
            LadderArt.Draw(p, new Vector2(130f, 370f), new Vector2(235f, 55f), 32f);
            Arrow(p, new Vector2(300f, 300f), new Vector2(300f, 110f), Up);
            var body = Curves.Sample(80, t => new Vector2(420f + 130f * t + 40f * MathF.Sin(t * MathF.PI * 3f), 75f + 290f * t));
            SnakeArt.Draw(p, body, 30f, SnakeColours.Board[2]);
            Arrow(p, new Vector2(628f, 110f), new Vector2(628f, 300f), Down);
        });
    }

    /// <summary>Square 100 with its flag, Drex's token three squares short and a dice showing exactly 3: the opponent,
    /// who is in every match, whichever hero was chosen.</summary>
    public static Picture ExactFinish()
    {
        return Card("HelpExactFinish", p =>
        {
            var origin = new Vector2(130f, 262f);
            const float size = 120f;
            Squares(p, origin, size, [97, 98, 99, 100], 4);
            var flagFoot = origin + new Vector2(3.72f * size, size * 0.8f);
            p.Fill(Shape.Line(flagFoot, flagFoot - new Vector2(0f, 120f), 8f), Color.FromHex(0x6B3716));
            var flag = Shape.Polygon([flagFoot - new Vector2(0f, 118f), flagFoot + new Vector2(62f, -96f), flagFoot - new Vector2(0f, 72f)]).Grow(3f);
            p.Fill(flag.Grow(3f), Color.FromHex(0x8C1D2B));
            p.Fill(flag, Ink.Vertical(flagFoot.Y - 120f, flagFoot.Y - 70f, Color.FromHex(0xFF7A85), Down));
            for (int i = 0; i < 3; i++)
            {
                HopArrow(p, origin + new Vector2((i + 0.5f) * size + 10f, -6f), origin + new Vector2((i + 1.5f) * size - 10f, -6f), 60f);
            }
            TokenArt.Draw(p, origin + new Vector2(0.6f * size, 0.66f * size), 27f, Cast.Drex);
            DiceArt.Draw(p, new Vector2(350f, 112f), 120f, 3, 0.15f);
        });
    }

    /// <summary>A help card of its own name: the pale card, then what <paramref name="paint"/> draws on it.</summary>
    private static Picture Card(string name, Action<Painter> paint) => new(name, Width, Height, picture =>
    {
        var p = new Painter(picture);
        p.Fill(Shape.Rect(4f, 4f, Width - 8f, Height - 8f, 36f), Color.White.WithAlpha(0.55f));
        paint(p);
    });

    private static void Squares(Painter p, Vector2 topLeft, float size, int[] numbers, int row)
    {
        for (int i = 0; i < numbers.Length; i++)
        {
            var at = topLeft + new Vector2(i * size, 0f);
            var colour = (i + row) % 2 == 0 ? Color.FromHex(0xFFB5AA) : Color.FromHex(0xFFD9D3);
            BoardTiles.DrawSquare(p, at, size, colour, numbers[i] == 100);
            BoardTiles.DrawNumber(p, at, size, numbers[i]);
        }
    }

    // A dotted arc over the squares with an arrowhead where the token lands.
    private static void HopArrow(Painter p, Vector2 from, Vector2 to, float lift)
    {
        var control = (from + to) / 2f - new Vector2(0f, lift);
        var path = Curves.Quadratic(from, control, to, 60);
        var dots = Curves.Resample(path, Math.Max(4, (int)(Curves.Length(path) / 16f)));
        for (int i = 0; i < dots.Length - 1; i++) p.Fill(Shape.Circle(dots[i], 4.5f), Hop.WithAlpha(0.8f));
        var dir = Vector2.Normalize(to - path[^4]);
        var side = new Vector2(-dir.Y, dir.X);
        p.Fill(Shape.Polygon([to + dir * 6f, to - dir * 14f + side * 11f, to - dir * 14f - side * 11f]).Grow(2f), Hop.WithAlpha(0.8f));
    }

    // A fat arrow from tail to tip, rimmed in white.
    private static void Arrow(Painter p, Vector2 tail, Vector2 tip, Color colour)
    {
        var dir = Vector2.Normalize(tip - tail);
        var side = new Vector2(-dir.Y, dir.X);
        var neck = tip - dir * 48f;
        var arrow = Shape.Polygon([
            tail + side * 16f, neck + side * 16f, neck + side * 40f, tip, neck - side * 40f, neck - side * 16f, tail - side * 16f,
        ]).Grow(5f);
        p.Shadow(arrow, new Vector2(0f, 4f), 10f, Color.Black.WithAlpha(0.25f));
        p.Fill(arrow.Grow(5f), Color.White);
        p.Fill(arrow, Ink.Linear(tail, tip, colour.Darker(0.1f), colour.Lighter(0.25f)));
    }
}

using System.Numerics;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>A white rounded dice face with soft shading and dark pips in the usual layouts.</summary>
internal static class DiceArt
{
    public static readonly Color PipColour = Color.FromHex(0x2B2D42);
    private static readonly Color Edge = Color.FromHex(0xB7BFD0);

    /// <summary>Pip positions for a face, in halves of the pip grid (-1, 0 or 1 on each axis).</summary>
    public static Vector2[] Pips(int face) => face switch
    {
        1 => [new(0, 0)],
        2 => [new(-1, -1), new(1, 1)],
        3 => [new(-1, -1), new(0, 0), new(1, 1)],
        4 => [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)],
        5 => [new(-1, -1), new(1, -1), new(0, 0), new(-1, 1), new(1, 1)],
        6 => [new(-1, -1), new(-1, 0), new(-1, 1), new(1, -1), new(1, 0), new(1, 1)],
        _ => throw new ArgumentOutOfRangeException(nameof(face), face, "A dice face shows 1 to 6."),
    };

    /// <summary>One face, 220 px square, the dice a little above centre over its shadow.</summary>
    public static Picture Face(int face)
    {
        return new Picture($"DiceFace{face}", 220, 220, picture =>
        {
            Draw(new Painter(picture), new Vector2(110f, 104f), 172f, face);
        });
    }

    /// <summary>A tumbling dice, 300 x 240 px: tilted, with a glimpse of its side and streaks trailing to the left.</summary>
    public static Picture Toss()
    {
        return new Picture("DiceToss", 300, 240, picture =>
        {
            var p = new Painter(picture);
            var streak = Color.FromHex(0x7F96BD);
            foreach (var (y, from, to, width) in new[] { (74f, 20f, 118f, 11f), (118f, 4f, 104f, 14f), (162f, 28f, 116f, 10f) })
            {
                p.Fill(Shape.Line(new Vector2(from, y), new Vector2(to, y), width), Ink.Linear(new Vector2(from, y), new Vector2(to, y), streak.WithAlpha(0f), streak.WithAlpha(0.95f)));
            }
            var centre = new Vector2(178f, 112f);
            const float size = 140f, angle = 0.38f;
            var side = Shape.RoundedRect(centre + new Vector2(12f, 14f), new Vector2(size), size * 0.2f, angle);
            p.Shadow(side, new Vector2(0f, 10f), 20f, Color.Black.WithAlpha(0.3f));
            p.Fill(side.Grow(size * 0.012f), Edge.Darker(0.2f));
            p.Fill(side, Color.FromHex(0xC3CAD8));
            Draw(p, centre, size, 5, angle, shadow: false);
        });
    }

    public static void Draw(Painter painter, Vector2 centre, float size, int face, float angle = 0f, bool shadow = true)
    {
        var (sin, cos) = MathF.SinCos(angle);
        Vector2 Turn(Vector2 v) => new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);

        var body = Shape.RoundedRect(centre, new Vector2(size), size * 0.2f, angle);
        if (shadow) painter.Shadow(body, new Vector2(0f, size * 0.06f), size * 0.14f, Color.Black.WithAlpha(0.3f));
        painter.Fill(body.Grow(size * 0.012f), Edge);
        painter.Fill(body, Ink.Linear(centre - new Vector2(size * 0.5f), centre + new Vector2(size * 0.5f), Color.White, Color.FromHex(0xDDE2EC)));
        var top = Shape.RoundedRect(centre + Turn(new Vector2(-size * 0.02f, -size * 0.025f)), new Vector2(size * 0.84f), size * 0.16f, angle);
        painter.Fill(top, Ink.Linear(centre - new Vector2(size * 0.4f), centre + new Vector2(size * 0.4f), Color.White, Color.FromHex(0xF1F3F8)));

        float radius = size * 0.085f;
        foreach (var pip in Pips(face))
        {
            var at = centre + Turn(pip * size * 0.25f);
            painter.Fill(Shape.Circle(at, radius), Ink.Radial(at - new Vector2(radius * 0.3f), radius * 1.3f, PipColour.Lighter(0.18f), PipColour));
        }
    }
}

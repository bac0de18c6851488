/*
 * Draws a dice face as stacked layers: shadow, edge, body, a lighter top and then the pips. Face
 * wraps Draw in a picture of fixed size, while Draw itself works at any centre, size and angle
 * because each measure is a fraction of size. Pips supplies the layout as grid steps, which Draw
 * scales and turns.
 */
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
            // The body spans y 18 to 190, leaving 30 px beneath it for the shadow.
            Draw(new Painter(picture), new Vector2(110f, 104f), 172f, face);
        });
    }

    public static void Draw(Painter painter, Vector2 centre, float size, int face, float angle = 0f)
    {
        var (sin, cos) = MathF.SinCos(angle);
        // Turns an offset about the dice's centre; with y downwards a positive angle goes
        // clockwise on screen.
        Vector2 Turn(Vector2 v) => new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);

        var body = Shape.RoundedRect(centre, new Vector2(size), size * 0.2f, angle);
        painter.Shadow(body, new Vector2(0f, size * 0.06f), size * 0.14f, Color.Black.WithAlpha(0.3f));
        painter.Fill(body.Grow(size * 0.012f), Edge);
        // The gradient's ends are not passed through Turn, so the light keeps coming from the
        // upper left of the screen however the dice is turned.
        painter.Fill(body, Ink.Linear(centre - new Vector2(size * 0.5f), centre + new Vector2(size * 0.5f), Color.White, Color.FromHex(0xDDE2EC)));
        var top = Shape.RoundedRect(centre + Turn(new Vector2(-size * 0.02f, -size * 0.025f)), new Vector2(size * 0.84f), size * 0.16f, angle);
        painter.Fill(top, Ink.Linear(centre - new Vector2(size * 0.4f), centre + new Vector2(size * 0.4f), Color.White, Color.FromHex(0xF1F3F8)));

        float radius = size * 0.085f;
        foreach (var pip in Pips(face))
        {
            // One grid step is a quarter of the size: 43 px on a 172 px dice, with pips about 14.6
            // px in radius.
            var at = centre + Turn(pip * size * 0.25f);
            painter.Fill(Shape.Circle(at, radius), Ink.Radial(at - new Vector2(radius * 0.3f), radius * 1.3f, PipColour.Lighter(0.18f), PipColour));
        }
    }
}

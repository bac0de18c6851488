using System.Numerics;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>
/// The splash emblem redrawn for the smallest desktop icons (16 to 24 px), where a scale-down of the big one
/// turns its checkers, rungs and sparkles to mush: the same gold rim, board, ladder, snake and dice in the same
/// places, with the board one flat blue, every line at least a pixel wide, a few rungs, and no shadow or stars.
/// </summary>
internal static class SmallEmblemArt
{
    private static readonly Color RimEdge = Color.FromHex(0xB85F00);
    private static readonly Color Board = Color.FromHex(0xBCE0FC);
    private static readonly Color Rail = Color.FromHex(0xC77B3A);
    private static readonly Color Rung = Color.FromHex(0xE2A05A);
    private static readonly Color Wood = Color.FromHex(0x6B3716);
    private static readonly Color DiceEdge = Color.FromHex(0x8A94A6);

    public static Picture Picture(int size)
    {
        return new Picture($"SmallEmblem{size}", size, size, picture =>
        {
            var p = new Painter(picture);
            // The splash emblem's own coordinates, 700 px across, brought to this size.
            float k = size / (float)EmblemArt.SplashSize;
            Vector2 At(float x, float y) => new Vector2(x, y) * k;
            var centre = At(350f, 345f);
            float rim = 318f * k;
            var disc = Shape.Circle(centre, MathF.Min(276f * k, rim - 1.3f));
            p.Fill(Shape.Circle(centre, rim + MathF.Max(4f * k, 0.6f)), RimEdge);
            p.Fill(Shape.Circle(centre, rim), Ink.Vertical(30f * k, 660f * k, Color.FromHex(0xFFE98A), Color.FromHex(0xFFA323)));
            p.Fill(disc, Board);

            Ladder(p, At(205f, 540f), At(330f, 140f));
            var body = Curves.Cubic(At(470f, 165f), At(300f, 260f), At(560f, 420f), At(300f, 545f), 24);
            var colours = SnakeColours.Board[0];
            float width = MathF.Max(52f * k, 1.6f);
            p.Fill(Shape.Polyline(body, width).Union(Shape.Circle(body[0], width * 0.75f)).Grow(0.4f), colours.Outline);
            p.Fill(Shape.Polyline(body, width).Union(Shape.Circle(body[0], width * 0.75f)), colours.Body);

            var dice = Shape.RoundedRect(At(500f, 505f), new Vector2(MathF.Max(130f * k, 3f)), 0.8f);
            p.Fill(dice.Grow(0.4f), DiceEdge);
            p.Fill(dice, Color.White);
        });
    }

    /// <summary>Two rails at least three pixels apart and a rung every three pixels or so, each a pixel wide.</summary>
    private static void Ladder(Painter p, Vector2 foot, Vector2 top)
    {
        const float halfWidth = 1.5f;
        var along = Vector2.Normalize(top - foot);
        var across = new Vector2(-along.Y, along.X) * halfWidth;
        float length = Vector2.Distance(foot, top);
        int rungs = Math.Max(2, (int)MathF.Round(length / 3.6f));
        var rails = Shape.Line(foot - across, top - across, 1f).Union(Shape.Line(foot + across, top + across, 1f));
        var steps = Enumerable.Range(0, rungs)
            .Select(i => foot + (top - foot) * ((i + 0.5f) / rungs))
            .Select(at => Shape.Line(at - across, at + across, 0.9f))
            .Aggregate((a, b) => a.Union(b));
        p.Fill(rails.Union(steps).Grow(0.2f), Wood.WithAlpha(0.7f));
        p.Fill(steps, Rung);
        p.Fill(rails, Rail);
    }
}

using System.Numerics;

namespace SnakesAndLadders.Game.Art;

/// <summary>
/// A tiny vector font of round-capped strokes for the digits baked into the board and the help pictures.
/// Glyphs live in a box 0.6 wide and 1 tall, y downwards.
/// </summary>
public static class StrokeFont
{
    private const float GlyphWidth = 0.6f;
    private const float Spacing = 0.2f;
    private const float Deg = MathF.PI / 180f;

    private static readonly Vector2[][][] Digits =
    [
        [Curves.Arc(new(0.3f, 0.5f), new(0.3f, 0.5f), 0f, 2f * MathF.PI, 24)],
        [[new(0.1f, 0.2f), new(0.34f, 0f), new(0.34f, 1f)]],
        [[.. Curves.Arc(new(0.3f, 0.28f), new(0.29f, 0.28f), 165f * Deg, -35f * Deg, 20), new(0.02f, 1f), new(0.6f, 1f)]],
        [
            Curves.Arc(new(0.3f, 0.26f), new(0.27f, 0.26f), 160f * Deg, -90f * Deg, 20),
            Curves.Arc(new(0.3f, 0.74f), new(0.3f, 0.26f), 90f * Deg, -160f * Deg, 20),
        ],
        [[new(0.46f, 1f), new(0.46f, 0f), new(0f, 0.7f), new(0.62f, 0.7f)]],
        [[new(0.56f, 0f), new(0.1f, 0f), new(0.05f, 0.46f), .. Curves.Arc(new(0.3f, 0.68f), new(0.3f, 0.32f), 128f * Deg, -150f * Deg, 22)]],
        [
            Curves.Arc(new(0.33f, 0.52f), new(0.31f, 0.52f), 70f * Deg, 205f * Deg, 16),
            Curves.Arc(new(0.3f, 0.69f), new(0.3f, 0.31f), 0f, 2f * MathF.PI, 22),
        ],
        [[new(0f, 0f), new(0.6f, 0f), new(0.2f, 1f)]],
        [
            Curves.Arc(new(0.3f, 0.25f), new(0.25f, 0.25f), 0f, 2f * MathF.PI, 20),
            Curves.Arc(new(0.3f, 0.73f), new(0.3f, 0.27f), 0f, 2f * MathF.PI, 22),
        ],
        [
            Curves.Arc(new(0.27f, 0.48f), new(0.31f, 0.52f), 250f * Deg, 385f * Deg, 16),
            Curves.Arc(new(0.3f, 0.31f), new(0.3f, 0.31f), 0f, 2f * MathF.PI, 22),
        ],
    ];

    /// <summary>Width of <paramref name="text"/> drawn at <paramref name="height"/> pixels, strokes excluded.</summary>
    public static float Measure(string text, float height) =>
        text.Length == 0 ? 0f : (text.Length * GlyphWidth + (text.Length - 1) * Spacing) * height;

    /// <summary>Digits as one shape centred on <paramref name="centre"/>; any other character is a gap.</summary>
    /// <param name="reach">How far outside the strokes, in pixels, the shape's distance stays exact (enough for halos drawn with <see cref="Shape.Grow"/>).</param>
    public static Shape Text(string text, Vector2 centre, float height, float strokeWidth, float reach = 6f)
    {
        var origin = centre - new Vector2(Measure(text, height), height) / 2f;
        var strokes = new List<Vector2[]>();
        for (int k = 0; k < text.Length; k++)
        {
            if (!char.IsAsciiDigit(text[k])) continue;
            var offset = origin + new Vector2(k * (GlyphWidth + Spacing) * height, 0f);
            strokes.AddRange(Digits[text[k] - '0'].Select(stroke => stroke.Select(p => offset + p * height).ToArray()));
        }
        return new SegmentField(strokes, strokeWidth / 2f, reach).Shape;
    }
}

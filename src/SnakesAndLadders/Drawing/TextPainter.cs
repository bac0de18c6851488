using System.Numerics;
using Raylib_cs;
using SnakesAndLadders.Runtime.Widgets;
using SnakesAndLadders.Window;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Drawing;

/// <summary>Draws laid-out text with the game's font: aligned in a box or around a point, with an optional outline.</summary>
internal sealed class TextPainter(GameFont font)
{
    /// <summary>Distance between line tops, in font sizes.</summary>
    private const float LineStep = 1.15f;

    /// <summary>Outline thickness, in font sizes.</summary>
    private const float OutlineWidth = 0.05f;

    private static readonly Vector2[] OutlineDirections =
    [
        new(-1f, -1f), new(0f, -1f), new(1f, -1f), new(-1f, 0f), new(1f, 0f), new(-1f, 1f), new(0f, 1f), new(1f, 1f),
    ];

    public GameFont Font => font;

    /// <summary>Lays out <paramref name="text"/> in <paramref name="block"/> for the box and draws it centred vertically in it.</summary>
    public void DrawInBox(TextBlock block, string text, PixelRect box, float sizePixels, TextAlignment alignment, bool wrap, RayColor colour, bool outline)
    {
        if (sizePixels < 0.5f || text.Length == 0) return;
        block.Update(text, wrap ? box.Width / sizePixels : float.PositiveInfinity, font);
        float anchorX = alignment switch
        {
            TextAlignment.Left => box.X,
            TextAlignment.Right => box.Right,
            _ => box.X + box.Width / 2f,
        };
        Draw(block, new Vector2(anchorX, box.Y + box.Height / 2f), sizePixels, alignment, colour, outline);
    }

    /// <summary>One line centred in the box, made smaller than <paramref name="sizePixels"/> when it would not fit the box's width.</summary>
    public void DrawShrunkToFit(TextBlock block, string text, PixelRect box, float sizePixels, RayColor colour)
    {
        if (sizePixels < 0.5f || text.Length == 0) return;
        block.Update(text, float.PositiveInfinity, font);
        if (block.Width * sizePixels > box.Width && block.Width > 0f) sizePixels = box.Width / block.Width;
        Draw(block, box.Centre, sizePixels, TextAlignment.Centre, colour, outline: false);
    }

    /// <summary>Draws a laid-out block with its lines centred vertically on <paramref name="anchor"/>; the alignment says which side of the anchor the lines hang from.</summary>
    public unsafe void Draw(TextBlock block, Vector2 anchor, float sizePixels, TextAlignment alignment, RayColor colour, bool outline)
    {
        if (colour.A == 0 || block.LineCount == 0) return;
        float step = sizePixels * LineStep;
        float top = anchor.Y - (sizePixels + step * (block.LineCount - 1)) / 2f;
        var shadow = new RayColor((byte)20, (byte)24, (byte)32, (byte)(colour.A * 0.6f));
        float thickness = MathF.Max(1f, sizePixels * OutlineWidth);
        fixed (byte* bytes = block.Bytes)
        {
            for (int line = 0; line < block.LineCount; line++)
            {
                float width = block.LineWidth(line) * sizePixels;
                float x = alignment switch
                {
                    TextAlignment.Left => anchor.X,
                    TextAlignment.Right => anchor.X - width,
                    _ => anchor.X - width / 2f,
                };
                var at = new Vector2(MathF.Round(x), MathF.Round(top + step * line));
                var text = (sbyte*)bytes + block.LineStart(line);
                if (outline)
                {
                    for (int i = 0; i < OutlineDirections.Length; i++)
                    {
                        Raylib.DrawTextEx(font.Font, text, at + OutlineDirections[i] * thickness, sizePixels, 0f, shadow);
                    }
                }
                Raylib.DrawTextEx(font.Font, text, at, sizePixels, 0f, colour);
            }
        }
    }
}

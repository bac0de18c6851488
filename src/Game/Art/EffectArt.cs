/*
 * Builds the small celebration pictures, each returned as a new Picture whose callback paints with
 * fixed pixel coordinates. GameArt wraps the results in lazy sprites, so the callbacks run when
 * pixels are first read rather than when these methods are called. Layers go from back to front.
 */
using System.Numerics;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>Celebration pieces: confetti, glowing stars and sparkles.</summary>
internal static class EffectArt
{
    public static readonly Color[] ConfettiColours =
    [
        Color.FromHex(0xFF5A5F), Color.FromHex(0xFFB020), Color.FromHex(0xFFE14D),
        Color.FromHex(0x4CD483), Color.FromHex(0x3FA9F5), Color.FromHex(0xB46CF0),
    ];

    /// <summary>
    /// The colour is looked up inside the paint callback, so a variant outside 0 to 5 fails only on
    /// painting. GameArt.ConfettiPiece wraps its argument first, and its ConfettiVariants must
    /// match the length of ConfettiColours.
    /// </summary>
    public static Picture Confetti(int variant)
    {
        return new Picture($"Confetti{variant}", 24, 12, picture =>
        {
            var colour = ConfettiColours[variant];
            new Painter(picture).Fill(Shape.Rect(1f, 1f, 22f, 10f, 3f), Ink.Vertical(1f, 11f, colour.Lighter(0.35f), colour.Darker(0.1f)));
        });
    }

    /// <summary>A golden five-point star with an orange rim and a warm glow, 64 px.</summary>
    public static Picture Star()
    {
        return new Picture("Star", 64, 64, picture =>
        {
            var p = new Painter(picture);
            var centre = new Vector2(32f, 33f);
            var star = Shape.Star(centre, 22f, 10f, 5).Grow(2f);
            p.Glow(star, 9f, Color.FromHex(0xFFE066).WithAlpha(0.6f));
            p.Fill(star.Grow(2f), Color.FromHex(0xF08C00));
            // The gradient starts at the grown star's top reach: 33 - (22 + 2) = 9.
            p.Fill(star, Ink.Vertical(9f, 55f, Color.FromHex(0xFFF3A0), Color.FromHex(0xFFC21A)));
            p.Fill(Shape.Ellipse(centre + new Vector2(-5f, -6f), new Vector2(5f, 3f), -0.6f), Color.White.WithAlpha(0.7f));
        });
    }

    /// <summary>A white four-point twinkle with a soft halo, 48 px, for tinting.</summary>
    public static Picture Sparkle()
    {
        return new Picture("Sparkle", 48, 48, picture =>
        {
            var p = new Painter(picture);
            var centre = new Vector2(24f);
            p.Glow(Shape.Circle(centre, 4f), 16f, Color.White.WithAlpha(0.55f));
            // Reach is 22 + 1 = 23 of the 24 px half size, so the points stay inside the picture.
            p.Fill(Shape.Star(centre, 22f, 4.5f, 4).Grow(1f), Color.White);
        });
    }
}

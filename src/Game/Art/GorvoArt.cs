/*
 * Paints the full-length hero portrait in layers from back to front, using HeroParts for the
 * outlined bodies, eyes, cheeks and shine, and CastColours for the palette. Feet, arms and horns
 * come first so that the large body ellipse hides their inner ends; the face is then laid over the
 * body. Positions are absolute pixels, mostly mirrored about x = 210.
 */
using System.Numerics;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>Gorvo's portrait: a round, warm red-orange fellow with cream horns and a big open grin.</summary>
internal static class GorvoArt
{
    /// <summary>Where Gorvo's two fangs stand.</summary>
    private static readonly float[] FangX = [176f, 244f];

    public const int Width = 420, Height = 520;

    public static Picture Picture()
    {
        return new Picture("HeroGorvo", Width, Height, picture =>
        {
            var p = new Painter(picture);
            var c = CastColours.Of(Cast.Gorvo);
            var horn = Color.FromHex(0xFFF1CF);

            HeroParts.GroundShadow(p, new Vector2(210f, 492f), 150f);
            foreach (float s in new[] { -1f, 1f })
            {
                // Mirrors an offset about the middle line: 62 becomes 148 for s = -1 and 272 for s
                // = 1. The light points go through it too, so the limbs are shaded symmetrically.
                float X(float x) => 210f + s * x;
                HeroParts.Body(p, Shape.Ellipse(new Vector2(X(62f), 462f), new Vector2(50f, 28f)), 6f, c, new Vector2(X(50f), 440f), 80f);
                HeroParts.Body(p, Shape.Ellipse(new Vector2(X(160f), 330f), new Vector2(32f, 50f), s * -0.5f), 6f, c, new Vector2(X(150f), 300f), 90f);
                var hornShape = Shape.Polygon([new(X(105f), 175f), new(X(138f), 52f), new(X(42f), 140f)]).Grow(10f);
                p.Fill(hornShape.Grow(6f), c.Outline);
                p.Fill(hornShape, Ink.Vertical(50f, 180f, horn, Color.FromHex(0xE9B872)));
            }

            var body = Shape.Ellipse(new Vector2(210f, 300f), new Vector2(168f, 170f));
            HeroParts.Body(p, body, 7f, c, new Vector2(150f, 200f), 330f);
            // A shadow with no offset and a light colour serves as a soft-edged glow on the belly.
            p.Shadow(Shape.Ellipse(new Vector2(210f, 390f), new Vector2(110f, 70f)), Vector2.Zero, 40f, c.Light.WithAlpha(0.6f));
            HeroParts.Shine(p, new Vector2(130f, 185f), new Vector2(48f, 22f), -0.6f);

            p.Fill(Shape.Line(new Vector2(118f, 190f), new Vector2(178f, 178f), 14f), c.Outline);
            p.Fill(Shape.Line(new Vector2(242f, 178f), new Vector2(302f, 190f), 14f), c.Outline);
            // The two looks have opposite x signs, so both pupils turn towards the middle, by 0.3
            // * 38 * 0.4 = 4.56 px.
            HeroParts.Eye(p, new Vector2(155f, 250f), new Vector2(38f, 44f), new Vector2(0.3f, 0.35f), c.Outline);
            HeroParts.Eye(p, new Vector2(265f, 250f), new Vector2(38f, 44f), new Vector2(-0.3f, 0.35f), c.Outline);
            HeroParts.Cheek(p, new Vector2(108f, 318f), 26f);
            HeroParts.Cheek(p, new Vector2(312f, 318f), 26f);

            // The rectangle keeps only the ellipse's lower half, y 322 to 380, which gives the
            // grin its flat top edge.
            var mouth = Shape.Ellipse(new Vector2(210f, 322f), new Vector2(70f, 58f)).Intersect(Shape.Rect(120f, 322f, 180f, 80f, 0f));
            p.Fill(mouth.Grow(6f), c.Outline);
            p.Fill(mouth, Color.FromHex(0x5C1410));
            // The tongue would reach y = 394, below the mouth's 380, so it is clipped to the
            // mouth.
            p.Fill(Shape.Ellipse(new Vector2(210f, 372f), new Vector2(40f, 22f)).Intersect(mouth), Color.FromHex(0xFF6F86));
            foreach (float x in FangX)
            {
                // Fangs hang from the mouth's flat edge at y = 322; move both together.
                p.Fill(Shape.Polygon([new(x - 11f, 322f), new(x + 11f, 322f), new(x, 342f)]).Grow(2f), Color.White);
            }
        });
    }
}

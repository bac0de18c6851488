/*
 * Paints Velko's portrait from code on a fixed canvas of 420 by 520 units. The single method
 * returns a Picture built from a name, a size and a callback, and the callback holds all the
 * drawing. Later fills cover earlier ones, so the order runs from back to front: ground shadow,
 * crest, limbs, body, then face and star.
 */
using System.Numerics;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>Velko's portrait: a slender purple and magenta figure with a three-spiked crest and a sly smile.</summary>
internal static class VelkoArt
{
    public const int Width = 420, Height = 520;

    public static Picture Picture()
    {
        return new Picture("HeroVelko", Width, Height, picture =>
        {
            var p = new Painter(picture);
            var c = CastColours.Of(Cast.Velko);
            var crestLight = Color.FromHex(0xFF9BE3);
            var crestDark = Color.FromHex(0xD13BB0);

            HeroParts.GroundShadow(p, new Vector2(210f, 495f), 120f);
            // The spikes overlap near their bases and merge into one silhouette; the body, whose
            // top is at y 150, later hides the lower edges.
            var crest = Shape.Union(
                Shape.Polygon([new(182f, 175f), new(210f, 30f), new(238f, 175f)]).Grow(9f),
                Shape.Polygon([new(150f, 185f), new(126f, 70f), new(200f, 160f)]).Grow(8f),
                Shape.Polygon([new(270f, 185f), new(294f, 70f), new(220f, 160f)]).Grow(8f));
            // Filled first and 6 units larger, so only a rim of it shows around the crest.
            p.Fill(crest.Grow(6f), c.Outline);
            p.Fill(crest, Ink.Vertical(30f, 190f, crestLight, crestDark));

            foreach (float s in new[] { -1f, 1f })
            {
                // Mirrors an offset about the centre line x = 210: X(48) is 162 for s = -1 and 258
                // for s = 1.
                float X(float x) => 210f + s * x;
                HeroParts.Body(p, Shape.Ellipse(new Vector2(X(48f), 472f), new Vector2(40f, 22f)), 6f, c, new Vector2(X(40f), 455f), 70f);
                HeroParts.Body(p, Shape.Ellipse(new Vector2(X(118f), 352f), new Vector2(22f, 62f), s * -0.35f), 6f, c, new Vector2(X(112f), 320f), 90f);
            }

            // Drawn after the limbs, so it hides their inner parts.
            var body = Shape.Ellipse(new Vector2(210f, 318f), new Vector2(118f, 168f));
            HeroParts.Body(p, body, 7f, c, new Vector2(160f, 210f), 330f);
            p.Shadow(Shape.Ellipse(new Vector2(210f, 400f), new Vector2(66f, 70f)), Vector2.Zero, 40f, Color.FromHex(0xF5C8FF).WithAlpha(0.55f));
            HeroParts.Shine(p, new Vector2(150f, 205f), new Vector2(36f, 18f), -0.9f);

            HeroParts.Eye(p, new Vector2(168f, 272f), new Vector2(30f, 38f), new Vector2(0.45f, 0.1f), c.Outline, Color.FromHex(0x9B3FD6));
            HeroParts.Eye(p, new Vector2(252f, 272f), new Vector2(30f, 38f), new Vector2(0.45f, 0.1f), c.Outline, Color.FromHex(0x9B3FD6));
            // The two arcs mirror each other: 0.25π to 0.85π here becomes 0.15π to 0.75π on the
            // other eye.
            p.Fill(Shape.Polyline(Curves.Arc(new Vector2(168f, 276f), new Vector2(36f, 44f), 0.25f * MathF.PI, 0.85f * MathF.PI, 12), 9f), c.Outline);
            p.Fill(Shape.Polyline(Curves.Arc(new Vector2(252f, 276f), new Vector2(36f, 44f), 0.15f * MathF.PI, 0.75f * MathF.PI, 12), 9f), c.Outline);
            HeroParts.Cheek(p, new Vector2(140f, 332f), 20f);
            HeroParts.Cheek(p, new Vector2(280f, 332f), 20f);

            // The right end sits 6 units higher than the left, which makes the smile lopsided.
            var smile = Curves.Quadratic(new Vector2(176f, 346f), new Vector2(215f, 378f), new Vector2(252f, 340f), 16);
            p.Fill(Shape.Polyline(smile, 9f), c.Outline);
            p.Fill(Shape.Star(new Vector2(210f, 410f), 24f, 10f, 5).Grow(2f), Color.FromHex(0xFFD54F));
            p.Stroke(Shape.Star(new Vector2(210f, 410f), 24f, 10f, 5).Grow(2f), 3f, Color.FromHex(0xC98A00));
        });
    }
}

/*
 * Paints Drex from back to front in fixed pixel positions around the vertical line x = 180. The
 * antenna, fins and feet go down first so that the body, painted next, hides their inner ends; the
 * shine, eyes, brows and grin then go on top. Colours come from CastColours, and shared pieces
 * such as eyes and body shading from HeroParts.
 */
using System.Numerics;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>Drex's portrait: the blue opponent, a chunky rounded fellow with fins, an antenna and a toothy grin.</summary>
internal static class DrexArt
{
    /// <summary>Where the lines between Drex's teeth stand.</summary>
    private static readonly float[] GrinTeethX = [150f, 180f, 210f];

    public const int Width = 360, Height = 440;

    public static Picture Picture()
    {
        return new Picture("HeroDrex", Width, Height, picture =>
        {
            var p = new Painter(picture);
            var c = CastColours.Of(Cast.Drex);

            HeroParts.GroundShadow(p, new Vector2(180f, 418f), 125f);
            p.Fill(Shape.Line(new Vector2(180f, 120f), new Vector2(180f, 52f), 16f), c.Outline);
            // The thinner light stroke over the 16 px dark one leaves a 5 px outline on each side.
            p.Fill(Shape.Line(new Vector2(180f, 120f), new Vector2(180f, 52f), 6f), c.Light);
            p.Fill(Shape.Circle(new Vector2(180f, 44f), 22f), c.Outline);
            p.Fill(Shape.Circle(new Vector2(180f, 44f), 16f), Ink.Radial(new Vector2(174f, 38f), 20f, Color.FromHex(0xFFF2A8), Color.FromHex(0xFFB627)));
            foreach (float s in new[] { -1f, 1f })
            {
                // Mirrors a distance from the centre line, so one set of numbers serves both
                // sides: X(55) is 125 on the left and 235 on the right.
                float X(float x) => 180f + s * x;
                HeroParts.Body(p, Shape.Polygon([new(X(100f), 150f), new(X(152f), 112f), new(X(126f), 228f)]).Grow(8f), 6f, c, new Vector2(X(150f), 130f), 120f);
                HeroParts.Body(p, Shape.Ellipse(new Vector2(X(55f), 392f), new Vector2(44f, 24f)), 6f, c, new Vector2(X(45f), 375f), 70f);
            }

            var body = Shape.RoundedRect(new Vector2(180f, 260f), new Vector2(250f, 280f), 105f);
            HeroParts.Body(p, body, 7f, c, new Vector2(130f, 160f), 330f);
            HeroParts.Shine(p, new Vector2(110f, 170f), new Vector2(34f, 16f), -0.8f);

            // Both eyes take the same fourth argument, unmirrored, unlike the paired fins and
            // feet.
            HeroParts.Eye(p, new Vector2(135f, 230f), new Vector2(34f, 36f), new Vector2(0.5f, 0.2f), c.Outline);
            HeroParts.Eye(p, new Vector2(225f, 230f), new Vector2(34f, 36f), new Vector2(0.5f, 0.2f), c.Outline);
            // The inner end sits 18 px lower than the outer one, giving a scowl; the next brow
            // mirrors it about x = 180.
            p.Fill(Shape.Line(new Vector2(98f, 178f), new Vector2(165f, 196f), 14f), c.Outline);
            p.Fill(Shape.Line(new Vector2(262f, 178f), new Vector2(195f, 196f), 14f), c.Outline);

            var grin = Shape.RoundedRect(new Vector2(180f, 318f), new Vector2(120f, 44f), 20f);
            p.Fill(grin.Grow(6f), c.Outline);
            p.Fill(grin, Color.White);
            p.Fill(Shape.Line(new Vector2(124f, 318f), new Vector2(236f, 318f), 4f), c.Outline.WithAlpha(0.6f));
            // The grin spans x 120 to 240, so these three lines cut it into four 30 px columns,
            // and the line across makes eight teeth. Moving or resizing the grin means changing
            // GrinTeethX too.
            foreach (float x in GrinTeethX)
            {
                p.Fill(Shape.Line(new Vector2(x, 298f), new Vector2(x, 338f), 4f), c.Outline.WithAlpha(0.6f));
            }
        });
    }
}

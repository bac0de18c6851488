/*
 * Paints one full-length portrait on a fixed 380 by 480 canvas, in absolute pixel positions
 * mirrored about the line x = 190. Everything happens in the callback given to the picture, from
 * back to front: ground shadow, stalk, leaves, feet and arms, then the body over their inner ends,
 * and the face last. Shared shading comes from HeroParts and the palette from CastColours, while
 * the leaves use a green of their own.
 */
using System.Numerics;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>Tumo's portrait: a plump green sprout with two leaves on a stalk, stubby arms and a wide shy smile.</summary>
internal static class TumoArt
{
    public const int Width = 380, Height = 480;

    public static Picture Picture()
    {
        return new Picture("HeroTumo", Width, Height, picture =>
        {
            var p = new Painter(picture);
            var c = CastColours.Of(Cast.Tumo);
            var leaf = Color.FromHex(0x9BE35A);

            HeroParts.GroundShadow(p, new Vector2(190f, 458f), 135f);
            // The stalk's foot at 150 lies below the body's top edge at 130, so the body painted
            // later covers the join.
            p.Fill(Shape.Line(new Vector2(190f, 150f), new Vector2(190f, 78f), 18f), c.Outline);
            p.Fill(Shape.Line(new Vector2(190f, 150f), new Vector2(190f, 80f), 8f), c.Main);
            foreach (float s in new[] { -1f, 1f })
            {
                // Mirrors a distance from the middle line: X(52) is 138 on the left and 242 on the
                // right. Tilts are multiplied by the same sign, or both sides would lean one way.
                float X(float x) => 190f + s * x;
                var blade = Shape.Ellipse(new Vector2(X(52f), 66f), new Vector2(58f, 26f), s * -0.5f);
                p.Fill(blade.Grow(6f), c.Outline);
                p.Fill(blade, Ink.Vertical(30f, 100f, leaf.Lighter(0.3f), leaf));
                p.Fill(Shape.Line(new Vector2(X(8f), 80f), new Vector2(X(88f), 50f), 4f), c.Outline.WithAlpha(0.5f));
                HeroParts.Body(p, Shape.Ellipse(new Vector2(X(66f), 430f), new Vector2(48f, 26f)), 6f, c, new Vector2(X(55f), 415f), 70f);
                HeroParts.Body(p, Shape.Ellipse(new Vector2(X(150f), 320f), new Vector2(30f, 46f), s * 0.6f), 6f, c, new Vector2(X(140f), 295f), 80f);
            }

            // Narrower at the top than at the bottom, like a pear.
            var body = Shape.Ellipse(new Vector2(190f, 300f), new Vector2(150f, 140f))
                .Union(Shape.Ellipse(new Vector2(190f, 220f), new Vector2(112f, 90f)));
            HeroParts.Body(p, body, 7f, c, new Vector2(140f, 190f), 320f);
            // A shadow with no offset and a light colour serves as a soft glow on the belly; it
            // has to follow the body, which would cover it.
            p.Shadow(Shape.Ellipse(new Vector2(190f, 370f), new Vector2(95f, 55f)), Vector2.Zero, 36f, c.Light.WithAlpha(0.55f));
            HeroParts.Shine(p, new Vector2(125f, 180f), new Vector2(40f, 18f), -0.7f);

            HeroParts.Eye(p, new Vector2(145f, 250f), new Vector2(36f, 42f), new Vector2(0.2f, 0.3f), c.Outline, Color.FromHex(0x8A5A2B));
            HeroParts.Eye(p, new Vector2(235f, 250f), new Vector2(36f, 42f), new Vector2(-0.2f, 0.3f), c.Outline, Color.FromHex(0x8A5A2B));
            // The brows drop 4 px towards the middle, from 196 at the outer ends to 200 at the
            // inner.
            p.Fill(Shape.Line(new Vector2(112f, 196f), new Vector2(165f, 200f), 10f), c.Outline);
            p.Fill(Shape.Line(new Vector2(215f, 200f), new Vector2(268f, 196f), 10f), c.Outline);
            HeroParts.Cheek(p, new Vector2(100f, 312f), 24f);
            HeroParts.Cheek(p, new Vector2(280f, 312f), 24f);

            var smile = Curves.Arc(new Vector2(190f, 292f), new Vector2(56f, 36f), -0.15f * MathF.PI, -0.85f * MathF.PI, 14);
            p.Fill(Shape.Polyline(smile, 11f), c.Outline);
        });
    }
}

/*
 * Stateless helpers that paint at once onto the caller's Painter, so the order of calls decides
 * what covers what. Sizes inside each piece are fractions of the radius passed in, which lets
 * portraits of different scale share them. Soft pieces are made with Painter.Shadow at zero
 * offset, using its blur instead of a hard-edged fill.
 */
using System.Numerics;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>Pieces the hero portraits share: the ground shadow, outlined bodies and shiny cartoon eyes.</summary>
internal static class HeroParts
{
    public static readonly Color Pupil = Color.FromHex(0x24172B);
    public static readonly Color Blush = Color.FromHex(0xFF8FA3);

    public static void GroundShadow(Painter painter, Vector2 centre, float halfWidth) =>
        painter.Shadow(Shape.Ellipse(centre, new Vector2(halfWidth, halfWidth * 0.14f)), Vector2.Zero, halfWidth * 0.25f, Color.Black.WithAlpha(0.2f));

    /// <summary>A shape with a dark outline and a gradient lit from the upper left.</summary>
    public static void Body(Painter painter, Shape shape, float outline, CastColours colours, Vector2 light, float reach)
    {
        // The grown shape goes down first and the body covers all but a band as wide as the
        // outline.
        painter.Fill(shape.Grow(outline), colours.Outline);
        painter.Fill(shape, Ink.Radial(light, reach, colours.Light, colours.Dark));
    }

    /// <summary>
    /// Look is a direction in fractions, with positive y downwards; (0, 0) centres the pupil. Keep
    /// its length within 1: without an iris the pupil then reaches at most 0.4 + 0.55 = 0.95 of
    /// radii.X from the centre.
    /// </summary>
    public static void Eye(Painter painter, Vector2 centre, Vector2 radii, Vector2 look, Color outline, Color? iris = null)
    {
        var white = Shape.Ellipse(centre, radii);
        painter.Fill(white.Grow(radii.X * 0.12f), outline);
        painter.Fill(white, Ink.Vertical(centre.Y - radii.Y, centre.Y + radii.Y, Color.White, Color.FromHex(0xE8EAF2)));
        var pupil = centre + look * radii.X * 0.4f;
        float r = radii.X * 0.55f;
        // The optional ring is painted before the pupil, which shrinks from r to 0.65 r so that
        // the ring shows around it out to 1.25 r.
        if (iris is { } ring) painter.Fill(Shape.Circle(pupil, r * 1.25f), Ink.Vertical(pupil.Y - r, pupil.Y + r, ring.Lighter(0.3f), ring));
        painter.Fill(Shape.Circle(pupil, r * (iris is null ? 1f : 0.65f)), Pupil);
        painter.Fill(Shape.Circle(pupil + new Vector2(r * 0.35f, -r * 0.4f), r * 0.32f), Color.White);
        painter.Fill(Shape.Circle(pupil + new Vector2(-r * 0.35f, r * 0.35f), r * 0.14f), Color.White.WithAlpha(0.8f));
    }

    /// <summary>
    /// The blur scales with the radius, so a cheek of radius 26 is 15.6 px high from its centre and
    /// blurred by the same amount.
    /// </summary>
    public static void Cheek(Painter painter, Vector2 centre, float radius) =>
        painter.Shadow(Shape.Ellipse(centre, new Vector2(radius, radius * 0.6f)), Vector2.Zero, radius * 0.6f, Blush.WithAlpha(0.7f));

    /// <summary>The glossy shine on the upper left of a round body.</summary>
    public static void Shine(Painter painter, Vector2 centre, Vector2 radii, float angle) =>
        painter.Shadow(Shape.Ellipse(centre, radii, angle), Vector2.Zero, radii.Y * 0.8f, Color.White.WithAlpha(0.45f));
}

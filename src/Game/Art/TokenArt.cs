/*
 * Paints a character's round face at any size, with a small picture that holds one such face.
 * Picture sets up an 84-pixel canvas and hands it to Draw, which also works on a painter the
 * caller supplies. Draw gets the headpiece from Crown, joins it to the face as one silhouette, and
 * paints from the back forward, so the order of the fills decides what stays visible.
 */
using System.Numerics;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>
/// A glossy round face in a character's colours, ringed in white so it reads on every square, with the side's
/// emblem on a little disc at its lower right.
/// </summary>
internal static class TokenArt
{
    public const int PictureSize = 84;

    public static Picture Picture(Cast who)
    {
        return new Picture($"Token{who}", PictureSize, PictureSize, picture =>
        {
            // The centre sits 4 px below the picture's middle (42), leaving the extra room above
            // the head for the headpiece.
            Draw(new Painter(picture), new Vector2(42f, 46f), 29f, who);
        });
    }

    /// <param name="radius">Radius of the face; the white ring and the crest or horns reach about 1.45 radii above the centre.</param>
    public static void Draw(Painter painter, Vector2 centre, float radius, Cast who)
    {
        var c = CastColours.Of(who);
        // Fixed sizes are given for a face of radius 29 and scaled by this: at radius 58 it is 2,
        // and the white ring's 4 becomes 8.
        float u = radius / 29f;
        var face = Shape.Circle(centre, radius);
        var extras = Crown(centre, u, who);
        var silhouette = extras is null ? face : face.Union(extras);

        painter.Shadow(silhouette.Grow(4f * u), new Vector2(0f, 3f * u), 6f * u, Color.Black.WithAlpha(0.35f));
        // Grown 1.5 units further than the white fill that follows, so only a thin tinted edge
        // shows around the ring.
        painter.Fill(silhouette.Grow(5.5f * u), c.Outline.WithAlpha(0.55f));
        painter.Fill(silhouette.Grow(4f * u), Color.White);
        if (extras is not null)
        {
            // Painted before the face, which then hides the headpiece's lower ends. Gorvo's horns
            // take their own cream colours instead of the palette's.
            painter.Fill(extras, Ink.Vertical(centre.Y - radius * 1.4f, centre.Y - radius * 0.6f, who == Cast.Gorvo ? Color.FromHex(0xFFF1CF) : c.Light, who == Cast.Gorvo ? Color.FromHex(0xF2C987) : c.Main));
        }
        painter.Fill(face, Ink.Radial(centre + new Vector2(-0.35f, -0.45f) * radius, radius * 1.7f, c.Light, c.Dark));

        foreach (float s in new[] { -1f, 1f })
        {
            // The sign mirrors only the eye's place; pupil and glint are shifted alike in both
            // eyes.
            var eye = centre + new Vector2(s * 0.36f, -0.08f) * radius;
            painter.Fill(Shape.Ellipse(eye, new Vector2(0.22f, 0.27f) * radius), Color.White);
            painter.Fill(Shape.Circle(eye + new Vector2(0f, 0.06f) * radius, 0.13f * radius), Color.FromHex(0x1E1B2E));
            painter.Fill(Shape.Circle(eye + new Vector2(0.05f, 0f) * radius, 0.05f * radius), Color.White);
        }
        var smile = Curves.Arc(centre + new Vector2(0f, 0.22f) * radius, new Vector2(0.3f, 0.22f) * radius, -0.2f * MathF.PI, -0.8f * MathF.PI, 10);
        painter.Fill(Shape.Polyline(smile, 0.11f * radius), c.Outline);
        painter.Fill(Shape.Ellipse(centre + new Vector2(-0.3f, -0.55f) * radius, new Vector2(0.32f, 0.16f) * radius, -0.4f), Color.White.WithAlpha(0.55f));
        // The badge's centre lies about 1.02 radii out, so it straddles the face's edge.
        SideEmblem.DrawBadge(painter, who, centre + new Vector2(0.74f, 0.7f) * radius, 0.4f * radius);
    }

    // What sits on top of the head: Gorvo's horns, Velko's crest, Drex's antenna, Tumo's sprout.
    private static Shape? Crown(Vector2 centre, float u, Cast who)
    {
        Vector2 At(float x, float y) => centre + new Vector2(x, y) * u;
        // A value outside the four throws here, before Draw has painted anything.
        return who switch
        {
            Cast.Gorvo => Shape.Polygon([At(-20f, -17f), At(-25f, -38f), At(-8f, -25f)]).Grow(2.5f * u)
                .Union(Shape.Polygon([At(20f, -17f), At(25f, -38f), At(8f, -25f)]).Grow(2.5f * u)),
            Cast.Velko => Shape.Polygon([At(-8f, -24f), At(0f, -40f), At(8f, -24f)]).Grow(2.5f * u)
                .Union(Shape.Polygon([At(-18f, -19f), At(-17f, -35f), At(-5f, -26f)]).Grow(2f * u))
                .Union(Shape.Polygon([At(18f, -19f), At(17f, -35f), At(5f, -26f)]).Grow(2f * u)),
            Cast.Drex => Shape.Line(At(0f, -26f), At(0f, -34f), 3.5f * u).Union(Shape.Circle(At(0f, -36f), 5f * u)),
            Cast.Tumo => Shape.Line(At(0f, -25f), At(0f, -33f), 3f * u)
                .Union(Shape.Ellipse(At(-8f, -36f), new Vector2(9f, 4.5f) * u, 0.45f))
                .Union(Shape.Ellipse(At(8f, -36f), new Vector2(9f, 4.5f) * u, -0.45f)),
            _ => throw new ArgumentOutOfRangeException(nameof(who), who, "No such hero."),
        };
    }
}

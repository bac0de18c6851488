using System.Numerics;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>
/// The mark that tells the sides apart without their colours, for colour-blind players too: Gorvo's triangle,
/// Velko's star, Drex's diamond and Tumo's cross, dark on a small white disc, on each token, each landing marker and each turn badge.
/// </summary>
internal static class SideEmblem
{
    /// <summary>The mark alone, reaching <paramref name="radius"/> pixels from <paramref name="centre"/>.</summary>
    public static Shape Mark(Cast who, Vector2 centre, float radius) => who switch
    {
        Cast.Gorvo => Shape.Polygon([
            centre + new Vector2(0f, -radius), centre + new Vector2(radius * 0.92f, radius * 0.7f), centre + new Vector2(-radius * 0.92f, radius * 0.7f),
        ]).Grow(radius * 0.08f),
        Cast.Velko => Shape.Star(centre + new Vector2(0f, radius * 0.08f), radius * 1.02f, radius * 0.45f, 5).Grow(radius * 0.06f),
        Cast.Drex => Shape.Polygon([
            centre + new Vector2(0f, -radius), centre + new Vector2(radius * 0.8f, 0f), centre + new Vector2(0f, radius), centre + new Vector2(-radius * 0.8f, 0f),
        ]).Grow(radius * 0.06f),
        Cast.Tumo => Shape.Rect(centre.X - radius * 0.3f, centre.Y - radius * 0.9f, radius * 0.6f, radius * 1.8f, radius * 0.08f)
            .Union(Shape.Rect(centre.X - radius * 0.9f, centre.Y - radius * 0.3f, radius * 1.8f, radius * 0.6f, radius * 0.08f)),
        _ => throw new ArgumentOutOfRangeException(nameof(who), who, "No such hero."),
    };

    /// <summary>The mark on a white disc of <paramref name="radius"/> rimmed in the side's outline colour.</summary>
    public static void DrawBadge(Painter painter, Cast who, Vector2 centre, float radius)
    {
        var ink = CastColours.Of(who).Outline;
        var disc = Shape.Circle(centre, radius);
        painter.Shadow(disc, new Vector2(0f, radius * 0.15f), radius * 0.35f, Color.Black.WithAlpha(0.3f));
        painter.Fill(disc.Grow(radius * 0.14f), ink);
        painter.Fill(disc, Color.White);
        painter.Fill(Mark(who, centre, radius * 0.62f), ink);
    }

    /// <summary>UI, 64 px square: the badge alone, for the turn badges beside the names.</summary>
    public static Picture Picture(Cast who)
    {
        return new Picture($"Emblem{who}", 64, 64, picture => DrawBadge(new Painter(picture), who, new Vector2(32f, 30f), 26f));
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>The turn indicator and the destination markers shown on the board.</summary>
internal static class MarkerArt
{
    private static readonly Color Gold = Color.FromHex(0xFFC83D);
    private static readonly Color Amber = Color.FromHex(0xFF8A1F);
    private static readonly Color Rim = Color.FromHex(0x8A3B00);

    /// <summary>A chunky down-pointing arrow in gold with a white rim, 120 x 150 px.</summary>
    public static Picture TurnArrow()
    {
        return new Picture("TurnArrow", 120, 150, picture =>
        {
            var p = new Painter(picture);
            var arrow = Shape.Polygon([
                new(42f, 14f), new(78f, 14f), new(78f, 66f), new(104f, 66f), new(60f, 124f), new(16f, 66f), new(42f, 66f),
            ]).Grow(6f);
            p.Shadow(arrow, new Vector2(0f, 5f), 10f, Color.Black.WithAlpha(0.3f));
            p.Fill(arrow.Grow(5f), Color.White);
            p.Fill(arrow.Grow(1.5f), Rim);
            p.Fill(arrow, Ink.Vertical(8f, 130f, Color.FromHex(0xFFE680), Amber));
            p.Fill(Shape.Rect(47f, 16f, 9f, 48f, 4.5f), Color.White.WithAlpha(0.45f));
        });
    }

    /// <summary>
    /// A soft white halo hugging a rounded box of <paramref name="width"/> x <paramref name="height"/> (corner
    /// <paramref name="radius"/>), reaching <paramref name="reach"/> beyond its edges, for tinting. It lights only a rim
    /// round a badge, so the sky and clouds behind stay themselves instead of turning into a coloured blob.
    /// </summary>
    public static Picture BadgeGlow(int width, int height, int radius, int reach)
    {
        return new Picture($"BadgeGlow{width}x{height}", width + 2 * reach, height + 2 * reach, picture =>
            new Painter(picture).Glow(Shape.Rect(reach, reach, width, height, radius), reach, Color.White.WithAlpha(0.8f)));
    }

    /// <summary>A soft white ring of light, 300 px, meant to be tinted.</summary>
    public static Picture TurnGlow()
    {
        return new Picture("TurnGlow", 300, 300, picture =>
        {
            var centre = new Vector2(150f);
            new Painter(picture).Paint(new Box(Vector2.Zero, new Vector2(300f)), [MethodImpl(Jit.Eager)] (p) =>
            {
                float r = Vector2.Distance(p, centre);
                float ring = (r - 112f) / 22f;
                return MathF.Exp(-ring * ring) + 0.25f * (1f - ColourMath.SmoothStep(0f, 148f, r));
            }, Color.White);
        });
    }

    /// <summary>
    /// A soft gold ring drawn under the destination square, 100 px (0.5 units at 200 px a unit), carrying the side's
    /// emblem at its lower left, clear of the token's own emblem.
    /// </summary>
    public static Picture MarkerRing(Cast who)
    {
        return new Picture($"MarkerRing{who}", 100, 100, picture =>
        {
            var p = new Painter(picture);
            var centre = new Vector2(50f);
            p.Glow(Shape.Ring(centre, 38f, 6f), 10f, Gold.WithAlpha(0.55f));
            p.Fill(Shape.Ring(centre, 38f, 7f), Gold);
            p.Fill(Shape.Ring(centre, 37f, 2.5f), Color.White.WithAlpha(0.85f));
            SideEmblem.DrawBadge(p, who, centre + new Vector2(-27f, 27f), 10f);
        });
    }

    /// <summary>A small gold chevron pointing right, 40 px (0.2 units at 200 px a unit).</summary>
    public static Picture MarkerPointer()
    {
        return new Picture("MarkerPointer", 40, 40, picture =>
        {
            var p = new Painter(picture);
            var chevron = Shape.Polygon([new(9f, 7f), new(33f, 20f), new(9f, 33f), new(15f, 20f)]).Grow(2.5f);
            p.Fill(chevron.Grow(2f), Rim);
            p.Fill(chevron, Ink.Linear(new(9f, 7f), new(30f, 33f), Color.FromHex(0xFFE680), Amber));
        });
    }
}

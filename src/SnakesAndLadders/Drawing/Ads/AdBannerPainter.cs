/*
 * Draws the test advertisement banner with raylib, from back to front: strip, outline, badge, then
 * the advertisement's text. All sizes are in units of 1/360 of the area's width, so the banner
 * keeps its proportions at every size. Nothing is kept between calls but the two text blocks.
 */
using Raylib_cs;
using SnakesAndLadders.Ads;
using SnakesAndLadders.Drawing.Basics;
using SnakesAndLadders.Drawing.Text;
using SnakesAndLadders.Pixels;
using SnakesAndLadders.Runtime.Widgets;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Drawing.Ads;

/// <summary>The test banner: a 320 × 50 strip, as on a 360-wide phone, across the top of the game area.</summary>
internal sealed class AdBannerPainter(TextPainter text)
{
    private const string Badge = "Test banner";
    private static readonly RayColor Strip = new(250, 250, 246, 255);
    private static readonly RayColor Edge = new(170, 170, 160, 255);
    private static readonly RayColor BadgeColour = new(255, 204, 64, 255);
    private static readonly RayColor Ink = new(40, 44, 52, 255);

    private readonly TextBlock _badge = new();
    private readonly TextBlock _text = new();

    public void Draw(AdBannerView banner, PixelRect area)
    {
        // An area 720 pixels wide gives a unit of 2: the strip is 640 × 100, with 40 pixels free
        // on either side.
        float unit = area.Width / 360f;
        var strip = new PixelRect(area.X + 20f * unit, area.Y, 320f * unit, 50f * unit);
        Raylib.DrawRectangleRec(Rectangles.ToRay(strip), Strip);
        Raylib.DrawRectangleLinesEx(Rectangles.ToRay(strip), MathF.Max(1f, unit), Edge);

        var badge = new PixelRect(strip.X + 6f * unit, strip.Y + 14f * unit, 84f * unit, 22f * unit);
        Raylib.DrawRectangleRounded(Rectangles.ToRay(badge), 0.4f, 6, BadgeColour);
        text.DrawInBox(_badge, Badge, badge, 11f * unit, TextAlignment.Centre, false, Ink, false);

        // What the badge leaves, less a 6-unit gap at each end: 320 - 6 - 84 - 12 = 218 units.
        var rest = new PixelRect(badge.Right + 6f * unit, strip.Y, strip.Right - badge.Right - 12f * unit, strip.Height);
        text.DrawShrunkToFit(_text, banner.Text, rest, 13f * unit, Ink);
    }
}

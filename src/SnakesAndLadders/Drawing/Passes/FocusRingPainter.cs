using Raylib_cs;
using SnakesAndLadders.Pixels;
using SnakesAndLadders.Runtime.Widgets;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Drawing.Passes;

/// <summary>
/// The focus ring: a bright, gently pulsing outline with a dark edge, just outside the focused button, so it
/// shows on light panels and dark backdrops alike. Pills and small round buttons get a fully rounded ring,
/// larger boxes (the dice, the mode cards) one with rounded corners.
/// </summary>
internal static class FocusRingPainter
{
    private const float Gap = 10f;
    private const float Thickness = 9f;
    private const float Edge = 3f;
    private const float CornerRadius = 48f;
    private const float SmallRound = 160f;
    private const float PillHeight = 260f;
    private const float PulseSeconds = 1.2f;

    private static readonly RayColor Light = new(255, 226, 77, 255);
    private static readonly RayColor Dark = new(58, 28, 6, 210);

    /// <summary>The game's focus ring, when it shows; <paramref name="area"/> is the game area in window pixels.</summary>
    public static void Draw(FocusRing focus, PixelRect area, double seconds)
    {
        if (!focus.Showing) return;
        var box = focus.Box;
        float unit = area.Height / Canvas.ReferenceSize.Y;
        var pixels = new PixelRect(area.X + box.Min.X * unit, area.Bottom - box.Max.Y * unit, box.Width * unit, box.Height * unit);
        Ring(pixels, unit, IsRound(box.Width, box.Height), seconds);
    }

    /// <summary>A ring around <paramref name="box"/> (window pixels); <paramref name="unit"/> is pixels per canvas unit.</summary>
    public static void Ring(PixelRect box, float unit, bool round, double seconds)
    {
        if (box.Width <= 0f || box.Height <= 0f) return;
        float pulse = 0.5f + 0.5f * MathF.Sin((float)(seconds * Math.Tau / PulseSeconds));
        float thick = MathF.Max(3f, Thickness * unit * (0.85f + 0.3f * pulse));
        float gap = Gap * unit;
        var outer = new Rectangle(box.X - gap, box.Y - gap, box.Width + 2f * gap, box.Height + 2f * gap);
        float shortest = MathF.Min(outer.Width, outer.Height);
        float roundness = round ? 1f : Math.Clamp(2f * (CornerRadius * unit + gap) / shortest, 0f, 1f);
        float edge = MathF.Max(1f, Edge * unit);
        var under = new Rectangle(outer.X - edge, outer.Y - edge, outer.Width + 2f * edge, outer.Height + 2f * edge);
        Raylib.DrawRectangleRoundedLinesEx(under, roundness, 32, thick + 2f * edge, Dark);
        Raylib.DrawRectangleRoundedLinesEx(outer, roundness, 32, thick, Light);
    }

    /// <summary>Pills and small round buttons are ringed round; anything larger gets rounded corners.</summary>
    public static bool IsRound(float width, float height)
    {
        float shortest = MathF.Min(width, height);
        float longest = MathF.Max(width, height);
        return longest >= shortest * 1.5f ? shortest <= PillHeight : shortest <= SmallRound;
    }
}

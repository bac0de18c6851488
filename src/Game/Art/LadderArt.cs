using System.Numerics;
using System.Runtime.CompilerServices;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>A wooden ladder (two rails and rungs) drawn in picture pixels from its foot to its top.</summary>
internal static class LadderArt
{
    private static readonly Color Rail = Color.FromHex(0xC77B3A);
    private static readonly Color Rung = Color.FromHex(0xE2A05A);
    private static readonly Color Outline = Color.FromHex(0x6B3716);

    /// <param name="halfWidth">Half the distance between the rail centres, in pixels; everything else scales with it.</param>
    public static void Draw(Painter painter, Vector2 foot, Vector2 top, float halfWidth)
    {
        var along = top - foot;
        float length = along.Length();
        var u = along / length;
        var n = new Vector2(-u.Y, u.X);
        float railRadius = halfWidth * 0.25f, rungRadius = halfWidth * 0.17f, overhang = halfWidth * 0.45f;
        int rungs = Math.Max(2, (int)MathF.Round(length / (halfWidth * 1.45f)));
        float gap = length / rungs;
        var bounds = new Box(Vector2.Min(foot, top), Vector2.Max(foot, top)).Grow(halfWidth + railRadius + overhang + 2f);

        (float S, float A) Local(Vector2 p) => (Vector2.Dot(p - foot, u), Vector2.Dot(p - foot, n));

        var rails = new Shape(bounds, [MethodImpl(Jit.Eager)] (p) =>
        {
            var (s, a) = Local(p);
            float ds = MathF.Max(MathF.Max(-overhang - s, s - length - overhang), 0f);
            float da = MathF.Abs(MathF.Abs(a) - halfWidth);
            return MathF.Sqrt(ds * ds + da * da) - railRadius;
        });
        var steps = new Shape(bounds, [MethodImpl(Jit.Eager)] (p) =>
        {
            var (s, a) = Local(p);
            float k = Math.Clamp(MathF.Round(s / gap - 0.5f), 0f, rungs - 1);
            float ds = s - (k + 0.5f) * gap;
            float da = MathF.Max(MathF.Abs(a) - halfWidth, 0f);
            return MathF.Sqrt(ds * ds + da * da) - rungRadius;
        });

        var whole = rails.Union(steps);
        painter.Shadow(whole, new Vector2(halfWidth * 0.22f, halfWidth * 0.3f), halfWidth * 0.45f, Color.Black.WithAlpha(0.28f));
        painter.Fill(whole.Grow(halfWidth * 0.1f), Outline);
        painter.Fill(steps, Ink.Custom([MethodImpl(Jit.Eager)] (p) =>
        {
            var (s, _) = Local(p);
            float k = Math.Clamp(MathF.Round(s / gap - 0.5f), 0f, rungs - 1);
            float across = (s - (k + 0.5f) * gap) / rungRadius;
            return Rung.Lighter(0.35f * (1f - across * across)).Darker(0.2f * MathF.Max(across, 0f));
        }));
        painter.Fill(rails, Ink.Custom([MethodImpl(Jit.Eager)] (p) =>
        {
            var (_, a) = Local(p);
            float across = (MathF.Abs(a) - halfWidth) / railRadius;
            return Rail.Lighter(0.4f * MathF.Max(1f - (across + 0.25f) * (across + 0.25f), 0f)).Darker(0.15f * MathF.Max(across, 0f));
        }));
    }
}

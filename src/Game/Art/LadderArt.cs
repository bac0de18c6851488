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
    private static readonly Color Glint = Color.FromHex(0xFFD86B);

    // The rails' thickness, the outline and how far the rails stick out past the end rungs, in half-widths.
    private const float RailRadius = 0.25f;
    private const float OutlineGrow = 0.1f;
    private const float Overhang = 0.45f;

    /// <param name="halfWidth">Half the distance between the rail centres, in pixels; everything else scales with it.</param>
    public static void Draw(Painter painter, Vector2 foot, Vector2 top, float halfWidth)
    {
        var ladder = new Geometry(foot, top, halfWidth);
        var whole = ladder.Rails.Union(ladder.Steps);
        painter.Shadow(whole, new Vector2(halfWidth * 0.22f, halfWidth * 0.3f), halfWidth * 0.45f, Color.Black.WithAlpha(0.28f));
        painter.Fill(whole.Grow(halfWidth * OutlineGrow), Outline);
        painter.Fill(ladder.Steps, Ink.Custom([MethodImpl(Jit.Eager)] (p) =>
        {
            float across = ladder.AcrossRung(p);
            return Rung.Lighter(0.35f * (1f - across * across)).Darker(0.2f * MathF.Max(across, 0f));
        }));
        painter.Fill(ladder.Rails, Ink.Custom([MethodImpl(Jit.Eager)] (p) =>
        {
            float across = ladder.AcrossRail(p);
            return Rail.Lighter(0.4f * MathF.Max(1f - (across + 0.25f) * (across + 0.25f), 0f)).Darker(0.15f * MathF.Max(across, 0f));
        }));
    }

    /// <summary>
    /// How far the drawn ladder, outline included, reaches from the line between its foot and top: across it, and
    /// past its ends where the rails stick out.
    /// </summary>
    public static (float Across, float Beyond) Reach(float halfWidth)
    {
        float outer = RailRadius * halfWidth + OutlineGrow * halfWidth;
        return (halfWidth + outer, Overhang * halfWidth + outer);
    }

    /// <summary>
    /// The same ladder as light alone: warm white rails and rungs in a golden glow, to lay over the drawn ladder
    /// while a token climbs it.
    /// </summary>
    public static void DrawShine(Painter painter, Vector2 foot, Vector2 top, float halfWidth)
    {
        var ladder = new Geometry(foot, top, halfWidth);
        var whole = ladder.Rails.Union(ladder.Steps);
        painter.Glow(whole, halfWidth * 0.8f, Glint.WithAlpha(0.6f));
        painter.Fill(whole.Grow(halfWidth * 0.04f), Glint.Lighter(0.45f).WithAlpha(0.8f));
    }

    /// <summary>Two rails and evenly spaced rungs from the foot to the top, as distances in pixels.</summary>
    private sealed class Geometry
    {
        private readonly Vector2 _foot;
        private readonly Vector2 _u;
        private readonly Vector2 _n;
        private readonly float _halfWidth;
        private readonly float _railRadius;
        private readonly float _rungRadius;
        private readonly float _gap;
        private readonly int _rungs;

        public Geometry(Vector2 foot, Vector2 top, float halfWidth)
        {
            var along = top - foot;
            float length = along.Length();
            _foot = foot;
            _u = along / length;
            _n = new Vector2(-_u.Y, _u.X);
            _halfWidth = halfWidth;
            _railRadius = halfWidth * RailRadius;
            _rungRadius = halfWidth * 0.17f;
            float overhang = halfWidth * Overhang;
            _rungs = Math.Max(2, (int)MathF.Round(length / (halfWidth * 1.45f)));
            _gap = length / _rungs;
            var bounds = new Box(Vector2.Min(foot, top), Vector2.Max(foot, top)).Grow(halfWidth + _railRadius + overhang + 2f);
            Rails = new Shape(bounds, [MethodImpl(Jit.Eager)] (p) =>
            {
                var (s, a) = Local(p);
                float ds = MathF.Max(MathF.Max(-overhang - s, s - length - overhang), 0f);
                float da = MathF.Abs(MathF.Abs(a) - _halfWidth);
                return MathF.Sqrt(ds * ds + da * da) - _railRadius;
            });
            Steps = new Shape(bounds, [MethodImpl(Jit.Eager)] (p) =>
            {
                var (s, a) = Local(p);
                float ds = s - (Rung(s) + 0.5f) * _gap;
                float da = MathF.Max(MathF.Abs(a) - _halfWidth, 0f);
                return MathF.Sqrt(ds * ds + da * da) - _rungRadius;
            });
        }

        public Shape Rails { get; }
        public Shape Steps { get; }

        /// <summary>Where a point lies across the nearest rung: -1 to 1 from one edge to the other.</summary>
        public float AcrossRung(Vector2 p)
        {
            var (s, _) = Local(p);
            return (s - (Rung(s) + 0.5f) * _gap) / _rungRadius;
        }

        /// <summary>Where a point lies across the nearest rail: -1 on its inner edge to 1 on its outer edge.</summary>
        public float AcrossRail(Vector2 p)
        {
            var (_, a) = Local(p);
            return (MathF.Abs(a) - _halfWidth) / _railRadius;
        }

        private float Rung(float s) => Math.Clamp(MathF.Round(s / _gap - 0.5f), 0f, _rungs - 1);

        private (float S, float A) Local(Vector2 p) => (Vector2.Dot(p - _foot, _u), Vector2.Dot(p - _foot, _n));
    }
}

/*
 * Paints the three portrait backdrops, each through a callback that wraps the picture in a Painter
 * and lays its layers from back to front. A smooth gradient covers the picture first, and the
 * helpers then add dots, motifs, clouds and hills over it, so the order of the calls decides what
 * hides what. Positions are absolute pixels on a 1080 by 1920 sheet with y growing downwards.
 * Nothing is kept between pictures: even the scattered dots come from a fixed seed, so they fall
 * the same on each run.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>The portrait screen backdrops, 1080 x 1920 px: soft gradients with hills, clouds, light rays and faint board motifs.</summary>
internal static class BackdropArt
{
    public const int Width = 1080, Height = 1920;

    public static Picture Match()
    {
        return new Picture("MatchBackdrop", Width, Height, picture =>
        {
            var p = new Painter(picture);
            p.CoverSmooth(Gradient(Color.FromHex(0x7CCBFF), Color.FromHex(0xD6F4FF), Color.FromHex(0xE9FAE4), null), 8);
            Dots(p, 11, Color.White, 0.18f);
            Clouds(p, [new(180f, 170f), new(860f, 260f), new(560f, 90f)]);
            Hills(p, Color.FromHex(0xA6E3A1), Color.FromHex(0x6CC978), 1640f);
        });
    }

    public static Picture Home()
    {
        return new Picture("HomeBackdrop", Width, Height, picture =>
        {
            var p = new Painter(picture);
            p.CoverSmooth(Gradient(Color.FromHex(0xFFD27A), Color.FromHex(0xFFA98A), Color.FromHex(0xFF7FB0), new Vector2(540f, 640f)), 4);
            Dots(p, 5, Color.White, 0.22f);
            Motifs(p, Color.White.WithAlpha(0.16f));
            Clouds(p, [new(160f, 260f), new(900f, 150f)]);
            Hills(p, Color.FromHex(0xFFB8D2), Color.FromHex(0xE77AB4), 1580f);
        });
    }

    public static Picture Splash()
    {
        return new Picture("SplashBackdrop", Width, Height, picture =>
        {
            var p = new Painter(picture);
            var centre = new Vector2(540f, 820f);
            var inner = Color.FromHex(0x8C7CFF);
            var outer = Color.FromHex(0x2B2378);
            p.CoverSmooth(Ink.Custom([MethodImpl(Jit.Eager)] (q) =>
            {
                // Mix clamps its ratio, and the farthest corners lie about 1225 px from the
                // centre, so the outer colour is all but reached there (1225 / 1250 = 0.98).
                var c = ColourMath.Mix(inner, outer, Vector2.Distance(q, centre) / 1250f);
                return c.Lighter(0.07f * Ray(q, centre, 14) * (1f - Math.Clamp(Vector2.Distance(q, centre) / 1100f, 0f, 1f)));
            }), 4);
            Dots(p, 3, Color.FromHex(0xFFF2B3), 0.5f);
            Motifs(p, Color.White.WithAlpha(0.08f));
        });
    }

    // A three-colour vertical gradient, with optional soft sun rays from a point.
    private static Ink Gradient(Color top, Color middle, Color bottom, Vector2? rays) => Ink.Custom([MethodImpl(Jit.Eager)] (q) =>
    {
        float t = q.Y / Height;
        // Both halves give the middle colour at t = 0.5, so no seam shows; y = 480 gives t = 0.25,
        // an even mix of top and middle.
        var c = t < 0.5f ? ColourMath.Mix(top, middle, t * 2f) : ColourMath.Mix(middle, bottom, t * 2f - 1f);
        if (rays is not { } centre) return c;
        float fade = 1f - Math.Clamp(Vector2.Distance(q, centre) / 1300f, 0f, 1f);
        return c.Lighter(0.12f * Ray(q, centre, 12) * fade);
    });

    private static float Ray(Vector2 q, Vector2 centre, int count)
    {
        var d = q - centre;
        // A whole count gives that many equal rays per turn: 12 puts one every 30 degrees.
        // SmoothStep then cuts waves below 0.2 to nothing, leaving the gaps wider than the rays.
        float wave = MathF.Cos(MathF.Atan2(d.Y, d.X) * count);
        return ColourMath.SmoothStep(0.2f, 0.6f, wave);
    }

    private static void Dots(Painter p, int seed, Color colour, float alpha)
    {
        // Each dot takes five draws in a fixed order, so adding, dropping or moving one rearranges
        // the dots for every seed.
        var random = new Random(seed);
        for (int i = 0; i < 46; i++)
        {
            var at = new Vector2(random.NextSingle() * Width, random.NextSingle() * Height);
            // Multiplying two draws favours small dots: radii run from 4 to just under 30,
            // averaging about 10.5.
            float r = 4f + random.NextSingle() * random.NextSingle() * 26f;
            p.Fill(Shape.Circle(at, r), colour.WithAlpha(alpha * (0.4f + 0.6f * random.NextSingle())));
        }
    }

    private static void Clouds(Painter p, Vector2[] places)
    {
        foreach (var at in places)
        {
            // The puffs and flat base are joined first so that one shadow and one gradient cover
            // the whole cloud, without overlaps showing.
            var cloud = Shape.Union(
                Shape.Circle(at, 58f), Shape.Circle(at + new Vector2(-70f, 22f), 42f), Shape.Circle(at + new Vector2(72f, 18f), 46f),
                Shape.Rect(at.X - 110f, at.Y + 10f, 228f, 52f, 26f));
            p.Shadow(cloud, new Vector2(0f, 10f), 24f, Color.FromHex(0x5A7DB8).WithAlpha(0.15f));
            p.Fill(cloud, Ink.Vertical(at.Y - 58f, at.Y + 62f, Color.White, Color.FromHex(0xEAF4FF)));
        }
    }

    private static void Hills(Painter p, Color back, Color front, float horizon)
    {
        // The far crest swings between horizon - 70 and horizon + 10, so the limit of horizon - 80
        // clears it; a larger wave needs a higher limit.
        var far = Shape.Below(0f, Width, Height, horizon - 80f, x => horizon + 40f * MathF.Sin(x / 170f + 1f) - 30f);
        var near = Shape.Below(0f, Width, Height, horizon, x => horizon + 120f + 50f * MathF.Sin(x / 230f + 3.2f));
        p.Fill(far, Ink.Vertical(horizon - 80f, Height, back.Lighter(0.2f), back));
        // The upward offset casts this shadow onto the far hills, so it must come after them and
        // before the near fill.
        p.Shadow(near, new Vector2(0f, -6f), 20f, Color.Black.WithAlpha(0.08f));
        p.Fill(near, Ink.Vertical(horizon + 60f, Height, front.Lighter(0.15f), front.Darker(0.1f)));
    }

    // Faint ladder and snake silhouettes: just enough to hint at the game.
    private static void Motifs(Painter p, Color colour)
    {
        var foot = new Vector2(140f, 1400f);
        var top = new Vector2(330f, 980f);
        // Swapping the components of foot-to-top and negating one gives a perpendicular; at length
        // 40 the rails stand 80 px apart.
        var across = Vector2.Normalize(new Vector2(top.Y - foot.Y, foot.X - top.X)) * 40f;
        var ladder = Shape.Line(foot + across, top + across, 14f).Union(Shape.Line(foot - across, top - across, 14f));
        for (int i = 1; i < 8; i++)
        {
            var at = Vector2.Lerp(foot, top, i / 8f);
            ladder = ladder.Union(Shape.Line(at - across, at + across, 10f));
        }
        // The ladder is filled once as a union because the colour is translucent: separate fills
        // would show brighter where rungs meet rails.
        p.Fill(ladder, colour);

        var body = Curves.Sample(60, t => new Vector2(760f + 90f * MathF.Sin(t * MathF.PI * 3f), 900f + t * 520f));
        // One width per body point, narrowing from 30 to about 4.7 at the last (i = 59), so the
        // tail stays visible.
        var widths = body.Select((_, i) => 30f * (1f - i / 70f)).ToArray();
        var snake = new TaperedStroke(body, widths, 2f).Shape.Union(Shape.Ellipse(body[0] + new Vector2(0f, -14f), new Vector2(34f, 42f)));
        p.Fill(snake, colour);
    }
}

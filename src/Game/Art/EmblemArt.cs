using System.Numerics;
using System.Runtime.CompilerServices;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>The logo badges: a round emblem for the splash screen and a wider title piece for home.</summary>
internal static class EmblemArt
{
    /// <summary>
    /// The drawing below uses absolute pixel positions, so changing a size crops or pads the badge
    /// instead of scaling it.
    /// </summary>
    public const int SplashSize = 700;
    public const int TitleWidth = 640, TitleHeight = 420;

    /// <summary>A gold-rimmed disc holding a checkered board, a ladder, a snake and a dice.</summary>
    public static Picture Splash()
    {
        return new Picture("SplashEmblem", SplashSize, SplashSize, picture =>
        {
            var p = new Painter(picture);
            var centre = new Vector2(350f, 345f);
            var rim = Shape.Circle(centre, 318f);
            var disc = Shape.Circle(centre, 276f);
            p.Shadow(rim, new Vector2(0f, 12f), 30f, Color.Black.WithAlpha(0.35f));
            // The widest edge is 318 + 4 = 322 px from the centre, reaching y = 667 at the bottom
            // and leaving 33 px for the soft shadow, which is shifted 12 px down.
            p.Fill(rim.Grow(4f), Color.FromHex(0xB85F00));
            p.Fill(rim, Ink.Vertical(30f, 660f, Color.FromHex(0xFFE98A), Color.FromHex(0xFFA323)));
            p.Fill(disc.Grow(6f), Color.White);
            var light = Color.FromHex(0xD3ECFF);
            var dark = Color.FromHex(0xA6D3F8);
            p.Fill(disc, Ink.Custom([MethodImpl(Jit.Eager)] (q) =>
            {
                // Column plus row gives the checker parity. The point (100, 200) is in column 1,
                // row 2; the sum 3 is odd, so it is dark.
                int cell = (int)MathF.Floor(q.X / 78f) + (int)MathF.Floor(q.Y / 78f);
                var c = (cell & 1) == 0 ? light : dark;
                // Darkening grows with distance, from 0 at the centre to 0.1 at the disc's edge,
                // 276 px out.
                return c.Darker(0.1f * Vector2.Distance(q, centre) / 276f);
            }));
            for (int i = 0; i < 10; i++)
            {
                float a = MathF.PI * 2f * i / 10f;
                // Angle 0 is straight up, as y grows downwards, and the stars run clockwise 36
                // degrees apart. Radius 297 is midway between the disc (276) and the rim (318).
                // The same angle is passed to the star so that it turns with its place.
                var at = centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * 297f;
                p.Fill(Shape.Star(at, 13f, 5.5f, 5, a), Color.White.WithAlpha(0.9f));
            }
            LadderArt.Draw(p, new Vector2(205f, 540f), new Vector2(330f, 140f), 42f);
            var body = Curves.Cubic(new Vector2(470f, 165f), new Vector2(300f, 260f), new Vector2(560f, 420f), new Vector2(300f, 545f), 90);
            SnakeArt.Draw(p, body, 44f, SnakeColours.Board[0]);
            DiceArt.Draw(p, new Vector2(500f, 505f), 130f, 5, 0.28f);
        });
    }

    /// <summary>A ladder, a snake and a big dice with sparkles, to sit around the home title.</summary>
    public static Picture Title()
    {
        return new Picture("TitleEmblem", TitleWidth, TitleHeight, picture =>
        {
            var p = new Painter(picture);
            // The foot stands high enough that the rails' rounded ends and their shadow stay inside the picture.
            LadderArt.Draw(p, new Vector2(150f, 338f), new Vector2(252f, 48f), 38f);
            var body = Curves.Cubic(new Vector2(505f, 85f), new Vector2(360f, 140f), new Vector2(600f, 280f), new Vector2(420f, 380f), 80);
            SnakeArt.Draw(p, body, 40f, SnakeColours.Board[4]);
            DiceArt.Draw(p, new Vector2(320f, 280f), 150f, 6, -0.2f);
            foreach (var (at, size) in new[] { (new Vector2(70f, 90f), 26f), (new Vector2(590f, 60f), 20f), (new Vector2(330f, 120f), 18f) })
            {
                p.Glow(Shape.Circle(at, size * 0.2f), size, Color.White.WithAlpha(0.6f));
                p.Fill(Shape.Star(at, size, size * 0.22f, 4), Color.White);
            }
        });
    }
}

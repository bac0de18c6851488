/*
 * Checks the sprites that GameArt hands out against a catalogue of expected sizes and densities.
 * The names in the catalogue drive two theories, each of which looks its entry up again and calls
 * the getter: one checks identity, size and content, the other compares the picture with a smaller
 * painting of itself. Further facts cover what a catalogue row cannot express, namely that
 * pictures are not shared, that parameterised sprites are cached by argument, and that certain
 * pixels are opaque. Pixels are read throughout as four bytes each, red, green, blue and then
 * alpha.
 */
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Tests.Art;

public class GameArtTests
{
    /// <summary>
    /// The cache test spells this same hex value out again to prove that equal colours find the
    /// same button, so the two must change together.
    /// </summary>
    private static readonly Color Sky = Color.FromHex(0x4FA8FF);

    /// <summary>
    /// Getters are held as delegates, so building this table paints nothing and a test can ask
    /// twice for the same sprite. Names must be unique, because the theories look entries up with
    /// Single, which throws on a duplicate. Width and Height are the size shown, which for
    /// BadgeGlow is its first two arguments plus the last on both sides: 240 + 2 × 44 = 328 and 260
    /// + 2 × 44 = 348.
    /// </summary>
    private static readonly (string Name, Func<Sprite> Get, int Width, int Height, float PixelsPerUnit)[] Catalogue =
    [
        ("Board", () => GameArt.Board, 1160, 1160, 200f),
        ("MatchBackdrop", () => GameArt.MatchBackdrop, 1080, 1920, 192f),
        ("HomeBackdrop", () => GameArt.HomeBackdrop, 1080, 1920, 192f),
        ("SplashBackdrop", () => GameArt.SplashBackdrop, 1080, 1920, 192f),
        ("SplashEmblem", () => GameArt.SplashEmblem, 700, 700, 100f),
        ("TitleEmblem", () => GameArt.TitleEmblem, 640, 420, 100f),
        ("TokenGorvo", () => GameArt.TokenGorvo, 84, 84, 200f),
        ("TokenVelko", () => GameArt.TokenVelko, 84, 84, 200f),
        ("TokenDrex", () => GameArt.TokenDrex, 84, 84, 200f),
        ("TokenTumo", () => GameArt.TokenTumo, 84, 84, 200f),
        ("HeroGorvo", () => GameArt.HeroGorvo, 420, 520, 100f),
        ("HeroVelko", () => GameArt.HeroVelko, 420, 520, 100f),
        ("HeroDrex", () => GameArt.HeroDrex, 360, 440, 100f),
        ("HeroTumo", () => GameArt.HeroTumo, 380, 480, 100f),
        ("DiceFace1", () => GameArt.DiceFace(1), 220, 220, 200f),
        ("DiceFace6", () => GameArt.DiceFace(6), 220, 220, 200f),
        ("TurnArrow", () => GameArt.TurnArrow, 120, 150, 100f),
        ("TurnGlow", () => GameArt.TurnGlow, 300, 300, 100f),
        ("MarkerRingGorvo", () => GameArt.MarkerRingGorvo, 100, 100, 200f),
        ("MarkerRingVelko", () => GameArt.MarkerRingVelko, 100, 100, 200f),
        ("MarkerRingDrex", () => GameArt.MarkerRingDrex, 100, 100, 200f),
        ("EmblemGorvo", () => GameArt.EmblemGorvo, 64, 64, 100f),
        ("EmblemVelko", () => GameArt.EmblemVelko, 64, 64, 100f),
        ("EmblemDrex", () => GameArt.EmblemDrex, 64, 64, 100f),
        ("EmblemTumo", () => GameArt.EmblemTumo, 64, 64, 100f),
        ("MarkerPointer", () => GameArt.MarkerPointer, 40, 40, 200f),
        ("Panel", () => GameArt.Panel(500, 300, Color.White, Sky, 32), 500, 300, 100f),
        ("Button", () => GameArt.Button(320, 100, Sky), 320, 100, 100f),
        ("RoundIcon", () => GameArt.RoundIcon(Sky), 144, 144, 100f),
        ("IconSoundOn", () => GameArt.IconSoundOn, 128, 128, 100f),
        ("IconSoundOff", () => GameArt.IconSoundOff, 128, 128, 100f),
        ("IconPause", () => GameArt.IconPause, 128, 128, 100f),
        ("IconPlay", () => GameArt.IconPlay, 128, 128, 100f),
        ("IconHome", () => GameArt.IconHome, 128, 128, 100f),
        ("IconRetry", () => GameArt.IconRetry, 128, 128, 100f),
        ("IconNext", () => GameArt.IconNext, 128, 128, 100f),
        ("IconPrevious", () => GameArt.IconPrevious, 128, 128, 100f),
        ("IconClose", () => GameArt.IconClose, 128, 128, 100f),
        ("IconChart", () => GameArt.IconChart, 128, 128, 100f),
        ("BadgeGlow", () => GameArt.BadgeGlow(240, 260, 56, 44), 328, 348, 100f),
        ("IconExit", () => GameArt.IconExit, 128, 128, 100f),
        ("PageDotSelected", () => GameArt.PageDotSelected, 40, 40, 100f),
        ("PageDotUnselected", () => GameArt.PageDotUnselected, 28, 28, 100f),
        ("ProgressBarFrame", () => GameArt.ProgressBarFrame, 600, 40, 100f),
        ("ProgressBarFill", () => GameArt.ProgressBarFill, 600, 40, 100f),
        ("ConfettiPiece0", () => GameArt.ConfettiPiece(0), 24, 12, 200f),
        ("ConfettiPiece5", () => GameArt.ConfettiPiece(5), 24, 12, 200f),
        ("Star", () => GameArt.Star, 64, 64, 200f),
        ("Sparkle", () => GameArt.Sparkle, 48, 48, 200f),
        ("HelpEnterOnOne", () => GameArt.HelpEnterOnOne, 700, 420, 100f),
        ("HelpEnterOnOneVelko", () => GameArt.HelpEnterOnOneVelko, 700, 420, 100f),
        ("HelpSnakesAndLadders", () => GameArt.HelpSnakesAndLadders, 700, 420, 100f),
        ("HelpExactFinish", () => GameArt.HelpExactFinish, 700, 420, 100f),
    ];

    /// <summary>
    /// Passes plain strings rather than whole entries, since a delegate cannot be serialised into a
    /// separately listed test case.
    /// </summary>
    public static TheoryData<string> Names => [.. Catalogue.Select(entry => entry.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_sprite_is_made_once_at_its_documented_size_and_shows_a_picture(string name)
    {
        var entry = Catalogue.Single(e => e.Name == name);
        var sprite = entry.Get();

        // The second call must return the very same object, which for entries with arguments holds
        // only if the sprite is cached under them.
        Assert.Same(sprite, entry.Get());
        Assert.Equal(new System.Numerics.Vector2(entry.Width, entry.Height), sprite.NaturalSize);
        // A stretchable picture is painted narrower and shown at the sprite's size; any other is painted at it.
        if (sprite.Picture.NinePatch == null) Assert.Equal((entry.Width, entry.Height), (sprite.Picture.Width, sprite.Picture.Height));
        else Assert.True(sprite.Picture.Width < entry.Width && sprite.Picture.Height <= entry.Height, $"{name} is painted {sprite.Picture.Width} x {sprite.Picture.Height}");
        Assert.Equal(entry.PixelsPerUnit, sprite.PixelsPerUnit);
        var pixels = sprite.Picture.Pixels;
        // Every fourth byte is an alpha; one pixel at 96 of 255 or more is enough to show that the
        // picture is not blank or barely visible.
        Assert.Contains(pixels.Where((_, i) => i % 4 == 3), alpha => alpha >= 96);
        var first = (pixels[0], pixels[1], pixels[2], pixels[3]);
        // Some pixel must differ from the first in colour or alpha, so a picture filled with a
        // single flat value fails even when it is opaque.
        Assert.Contains(Enumerable.Range(0, pixels.Length / 4), k => (pixels[4 * k], pixels[4 * k + 1], pixels[4 * k + 2], pixels[4 * k + 3]) != first);
    }

    /// <summary>
    /// A window paints each picture at the size it shows it: the picture must come out as its full-size painting
    /// seen smaller, the same colours over the same share of it, not cropped, nor drawn at full size into fewer pixels.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Each_sprite_painted_at_the_size_a_window_shows_it_keeps_its_colours_and_coverage(string name)
    {
        var picture = Catalogue.Single(e => e.Name == name).Get().Picture;
        // Takes a 1080 x 1920 backdrop to 607.5 x 1080, so the rounding of halves matters here.
        const float scale = 9f / 16f;

        var small = picture.PaintAt(scale);

        // MathF.Round sends halves to the even neighbour: 1080 gives 607.5 and so 608, while 1160
        // gives 652.5 and so 652. The floor of 1 keeps a tiny side from rounding away to nothing.
        Assert.Equal((Math.Max(1, (int)MathF.Round(picture.Width * scale)), Math.Max(1, (int)MathF.Round(picture.Height * scale))), (small.Width, small.Height));
        // The picture's own size, not its pixels rounded, is what is painted smaller: each pixel stands for 1 / scale² of it.
        var (full, seen) = (MeanPremultiplied(picture.Pixels, 1f), MeanPremultiplied(small.Pixels, (float)(picture.Width * picture.Height) / (small.Width * small.Height) * scale * scale));
        // Allows six levels out of 255 either way for resampled edges; a cropped picture would
        // shift the means of its colours or its alpha.
        for (int channel = 0; channel < 4; channel++) Assert.InRange(seen[channel], full[channel] - 6.0, full[channel] + 6.0);
    }

    /// <summary>The mean premultiplied levels over the picture's own area, of pixels that each cover <paramref name="share"/> of a unit.</summary>
    private static double[] MeanPremultiplied(ReadOnlySpan<byte> pixels, float share)
    {
        var sum = new double[4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            // Weighting by alpha keeps the colour stored under transparent pixels from counting,
            // while alpha itself is summed unweighted, so the fourth mean is the coverage on the
            // same 0 to 255 scale.
            double alpha = pixels[i + 3] / 255.0;
            for (int c = 0; c < 3; c++) sum[c] += pixels[i + c] * alpha;
            sum[3] += pixels[i + 3];
        }
        int count = pixels.Length / 4;
        // Dividing by share turns the mean over whole pixels into one over the unrounded area. A
        // token 84 wide scales to 47.25 but is painted 47 wide, so share is 47.25² / 47², about
        // 1.011, and the rounding is not mistaken for a change of colour.
        return [.. sum.Select(total => total / count / share)];
    }

    [Fact]
    public void Every_sprite_has_its_own_picture()
    {
        var pictures = Catalogue.Select(entry => entry.Get().Picture).ToArray();

        // Two entries that return one picture lower the distinct count, which would expose a
        // getter wired to another's art.
        Assert.Equal(pictures.Length, pictures.Distinct().Count());
    }

    [Fact]
    public void Parameterised_sprites_are_cached_by_their_arguments()
    {
        var blue = GameArt.Button(200, 80, Sky);

        Assert.Same(blue, GameArt.Button(200, 80, Color.FromHex(0x4FA8FF)));
        // The size is the same as above and the colour differs, so a cache keyed by size alone
        // would fail here.
        Assert.NotSame(blue, GameArt.Button(200, 80, Color.FromHex(0xFF5A5F)));
        // Both pairs lie six apart, as in a cycle of six pieces. The negative index needs care: in
        // C# -1 % 6 is -1, so a plain remainder would not reach piece 5.
        Assert.Same(GameArt.ConfettiPiece(1), GameArt.ConfettiPiece(7));
        Assert.Same(GameArt.ConfettiPiece(5), GameArt.ConfettiPiece(-1));
    }

    [Fact]
    public void White_pixel_is_one_opaque_white_pixel()
    {
        // Comparing whole arrays also fixes the length, so four bytes prove the picture is a
        // single pixel.
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, GameArt.WhitePixel.Picture.Pixels);
    }

    [Fact]
    public void Board_is_opaque_so_nothing_behind_it_shows_through()
    {
        Assert.All(GameArt.Board.Picture.Pixels.Where((_, i) => i % 4 == 3), alpha => Assert.Equal(255, alpha));
    }
}

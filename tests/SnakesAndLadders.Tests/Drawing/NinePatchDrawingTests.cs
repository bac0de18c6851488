using System.Numerics;
using Raylib_cs;
using SnakesAndLadders.Cli;
using SnakesAndLadders.Drawing.Passes;
using SnakesAndLadders.Drawing.Pictures;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Tests.Support;
using SnakesAndLadders.Window;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Tests.Drawing;

[Collection("Game")]
public sealed class NinePatchDrawingTests
{
    private const int Width = 300;
    private const int Height = 120;
    private const int Target = 420;
    private const float Radius = 30f;

    /// <summary>Past its rounded ends, where every column of the panel is alike.</summary>
    private const int Border = 32;

    private const int Narrow = 2 * Border + 16;

    private static readonly RayColor Tint = new(255, 230, 210, 250);

    /// <summary>
    /// A panel as the menus paint one, <paramref name="width"/> wide: rounded corners, a soft edge and a
    /// top-to-bottom gradient, so its middle columns are alike; painted narrow, it is stretched by its borders.
    /// </summary>
    private static Picture Panel(int width)
    {
        var picture = new Picture("Panel", width, Height) { NinePatch = width < Width ? NinePatch.Across(Border, Border) : null };
        var pixels = picture.Pixels;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float dx = MathF.Max(MathF.Max(Radius - (x + 0.5f), x + 0.5f - (width - Radius)), 0f);
                float dy = MathF.Max(MathF.Max(Radius - (y + 0.5f), y + 0.5f - (Height - Radius)), 0f);
                float outside = MathF.Sqrt(dx * dx + dy * dy) - Radius + 2f;
                int i = (y * width + x) * 4;
                pixels[i] = (byte)(250 - y + (x < Radius ? x : 0));
                pixels[i + 1] = (byte)(120 + y / 2);
                pixels[i + 2] = (byte)(40 + y);
                pixels[i + 3] = (byte)(Math.Clamp(0.5f - outside, 0f, 1f) * 255f + 0.5f);
            }
        }
        return picture;
    }

    /// <summary>Scaled up and down, moved by a fraction of a pixel, mirrored, cropped as a bar's fill is, and tinted.</summary>
    public static TheoryData<float, float, float, float, bool, float> Draws() => new()
    {
        { 10f, 10f, Width, Height, false, 1f },
        { 3.25f, 17.5f, 401.7f, 97.3f, false, 1f },
        { 40.4f, 5.1f, 187.2f, 163f, false, 1f },
        { 12f, 30f, 360f, 120f, true, 1f },
        { 12f, 30f, 360f, 120f, false, 0.37f },
        { 12f, 30f, 360f, 120f, false, 0.93f },
        { 12f, 30f, 360f, 120f, false, 0.05f },
        { 7.5f, 2.5f, 250f, 60f, true, 0.5f },
    };

    /// <summary>
    /// Drawn with its borders at the scale the whole panel is drawn at, the narrow panel stretched as a nine-patch
    /// shows what the whole one shows, pixel for pixel.
    /// </summary>
    [DisplayTheory]
    [MemberData(nameof(Draws))]
    public void A_nine_patch_draws_the_same_pixels_as_the_whole_picture(float left, float top, float width, float height, bool mirrored, float fill)
    {
        using var window = GameWindow.Open(new WindowSize(480, 480), remembered: null, uncapped: true);
        Assert.NotNull(window);
        using var textures = new TextureCache(new PictureUploads(1f));
        var stretched = textures.For(Panel(Narrow));
        var whole = textures.For(Panel(Width));
        Assert.NotNull(stretched.Patch);
        Assert.Equal(Narrow, stretched.Texture.Width);
        Assert.Null(whole.Patch);

        var drawnStretched = Stretched(stretched, left, top, width, height, mirrored, fill);
        var drawnWhole = Whole(whole, left, top, width, height, mirrored, fill);

        int differing = Enumerable.Range(0, drawnWhole.Length).Count(i => drawnStretched[i] != drawnWhole[i]);
        Assert.True(differing == 0, $"{differing} of {drawnWhole.Length} bytes differ");
        Assert.Contains(drawnWhole, b => b != 0);
    }

    /// <summary>
    /// Turned, the nine-patch turns as one about the box's pivot: only pixels along the two seams between its
    /// borders and its middle may differ, by the rounding of their corners' positions.
    /// </summary>
    [DisplayTheory]
    [InlineData(7f)]
    [InlineData(-33f)]
    public void A_turned_nine_patch_turns_as_the_whole_picture(float rotation)
    {
        using var window = GameWindow.Open(new WindowSize(480, 480), remembered: null, uncapped: true);
        Assert.NotNull(window);
        using var textures = new TextureCache(new PictureUploads(1f));

        var drawnStretched = Stretched(textures.For(Panel(Narrow)), 60f, 150f, Width, Height, false, 1f, rotation);
        var drawnWhole = Whole(textures.For(Panel(Width)), 60f, 150f, Width, Height, false, 1f, rotation);

        int differing = Enumerable.Range(0, drawnWhole.Length / 4).Count(i => !drawnStretched.AsSpan(i * 4, 4).SequenceEqual(drawnWhole.AsSpan(i * 4, 4)));
        Assert.True(differing <= 2 * Height, $"{differing} pixels differ");
        Assert.Contains(drawnWhole, b => b != 0);
    }

    /// <summary>The same panel drawn at two widths keeps both its ends pixel for pixel; only its middle grows.</summary>
    [DisplayTheory]
    [InlineData(1f)]
    [InlineData(0.75f)]
    public void A_panel_drawn_at_two_sizes_keeps_its_corners_pixel_for_pixel(float scale)
    {
        using var window = GameWindow.Open(new WindowSize(480, 480), remembered: null, uncapped: true);
        Assert.NotNull(window);
        using var textures = new TextureCache(new PictureUploads(1f));
        var panel = textures.For(Panel(Narrow));
        const int left = 10, top = 10, narrower = 200, wider = 390;
        var small = DrawnPixels.Of(Target, new RayColor(0, 0, 0, 0), () => DrawStretched(panel, left, top, narrower, Height * scale, scale));
        var large = DrawnPixels.Of(Target, new RayColor(0, 0, 0, 0), () => DrawStretched(panel, left, top, wider, Height * scale, scale));

        int ends = (int)MathF.Ceiling(Border * scale);
        for (int y = 0; y < Target; y++)
        {
            for (int x = 0; x < ends; x++)
            {
                Assert.Equal(Pixel(small, left + x, y), Pixel(large, left + x, y));
                Assert.Equal(Pixel(small, left + narrower - 1 - x, y), Pixel(large, left + wider - 1 - x, y));
            }
        }
        // Past the narrower panel's end, the wider one goes on.
        var beyond = Enumerable.Range(0, Target).Select(y => (Small: Pixel(small, left + narrower + 5, y), Large: Pixel(large, left + narrower + 5, y))).ToArray();
        Assert.All(beyond, pixels => Assert.Equal(0, pixels.Small.Item4));
        Assert.Contains(beyond, pixels => pixels.Large.Item4 != 0);
    }

    private static (byte, byte, byte, byte) Pixel(byte[] pixels, int x, int y)
    {
        int i = (y * Target + x) * 4;
        return (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    private static void DrawStretched(PictureTexture panel, float left, float top, float width, float height, float scale) =>
        NinePatchPainter.Draw(panel, panel.Patch!.Value,
            new NinePatchBox(left, top, new Vector2(width, height), new Vector2(scale), Vector2.One, (false, false), Vector2.Zero, 0f), Tint);

    private static byte[] Stretched(PictureTexture panel, float left, float top, float width, float height, bool mirrored, float fill, float rotation = 0f)
    {
        // The borders as large as the whole panel drawn over the same box shows them.
        var scale = new Vector2(width / Width, height / Height);
        var pivot = new Vector2(left + width * fill / 2f, top + height / 2f);
        var box = new NinePatchBox(left, top, new Vector2(width, height), scale, new Vector2(fill, 1f), (mirrored, false), pivot, rotation);
        return DrawnPixels.Of(Target, new RayColor(0, 0, 0, 0), () => NinePatchPainter.Draw(panel, panel.Patch!.Value, box, Tint));
    }

    private static byte[] Whole(PictureTexture panel, float left, float top, float width, float height, bool mirrored, float fill, float rotation = 0f)
    {
        var source = new Rectangle(0f, 0f, panel.Width * fill, panel.Height);
        if (mirrored) source.Width = -source.Width;
        return DrawnPixels.Of(Target, new RayColor(0, 0, 0, 0), () =>
            QuadPainter.Draw(panel, source, left, top, new Vector2(width * fill, height), new Vector2(0.5f, 0.5f), rotation, Tint));
    }
}

/*
 * Draws one ringed atlas from two textures, grey-and-alpha and alpha alone, and requires the same
 * bytes from both. Atlas builds the image with its mipmaps, AlphaTexture extracts and uploads the
 * single channel, and Drawn renders each texture over the same background. The window has to be
 * open before any texture is loaded, because raylib needs its graphics context.
 */
using System.Numerics;
using Raylib_cs;
using SnakesAndLadders.Cli;
using SnakesAndLadders.Drawing.Pictures;
using SnakesAndLadders.Tests.Support;
using SnakesAndLadders.Window;
using RayColor = Raylib_cs.Color;
using RayImage = Raylib_cs.Image;

namespace SnakesAndLadders.Tests.Drawing;

[Collection("Game")]
public sealed class AlphaTextureDrawingTests
{
    private const int Size = 128;
    private const int Target = 256;

    /// <summary>
    /// A white atlas with soft-edged rings in its alpha, as glyphs are, with its smaller copies. Kept as one channel,
    /// it must draw the very pixels the grey-and-alpha texture draws: full size, smaller (where the smaller copies
    /// mix in), larger and tinted.
    /// </summary>
    [DisplayTheory]
    [InlineData(Size, 255, 255, 255, 255)]
    [InlineData(37.5f, 255, 255, 255, 255)]
    [InlineData(19f, 40, 200, 90, 255)]
    [InlineData(230f, 250, 120, 30, 160)]
    public unsafe void A_one_channel_atlas_draws_the_same_pixels_as_grey_and_alpha(float drawnSize, byte r, byte g, byte b, byte a)
    {
        using var window = GameWindow.Open(new WindowSize(300, 300), remembered: null, uncapped: true);
        Assert.NotNull(window);
        var greyAlpha = Atlas();
        var alpha = AlphaTexture.AlphaOf(greyAlpha);
        var asGreyAndAlpha = Raylib.LoadTextureFromImage(greyAlpha);
        var asAlpha = AlphaTexture.Upload(alpha);
        // Drawing reads only the uploaded textures, so both images in main memory can go now.
        Raylib.UnloadImage(greyAlpha);
        Raylib.UnloadImage(alpha);

        var tint = new RayColor(r, g, b, a);
        var expected = Drawn(asGreyAndAlpha, drawnSize, tint);
        var drawn = Drawn(asAlpha, drawnSize, tint);

        Assert.Equal(PixelFormat.UncompressedGrayscale, asAlpha.Format);
        // Two blank read-backs would also be equal, so the expected picture must first prove to
        // hold something.
        Assert.Contains(expected, value => value != 0);
        Assert.True(expected.AsSpan().SequenceEqual(drawn), $"{expected.Where((value, i) => drawn[i] != value).Count()} of {expected.Length} bytes differ");
        Raylib.UnloadTexture(asGreyAndAlpha);
        Raylib.UnloadTexture(asAlpha);
    }

    private static unsafe RayImage Atlas()
    {
        var image = Raylib.GenImageColor(Size, Size, new RayColor(255, 255, 255, 0));
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        var pixels = (byte*)image.Data;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(Size / 2f, Size / 2f));
                float ring = MathF.Abs(MathF.Sin(distance / 7f));
                // Each pixel takes two bytes, grey then alpha, so pixel (1, 0) has its alpha at
                // byte 3. A ring value up to 0.1875 gives 0, one from 0.8125 gives 255, and 0.5
                // gives 128, which makes the soft edge.
                pixels[(y * Size + x) * 2 + 1] = (byte)(Math.Clamp(ring * 1.6f - 0.3f, 0f, 1f) * 255f + 0.5f);
            }
        }
        // The smaller copies are averaged from the finished alpha, so this comes last. It may also
        // move the image data, after which the pixels pointer must not be used.
        Raylib.ImageMipmaps(&image);
        return image;
    }

    private static byte[] Drawn(Texture2D texture, float size, RayColor tint)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        // The fractional position makes sampling fall between texels. The largest size, 230, ends
        // at 239.5 and still fits the target.
        return DrawnPixels.Of(Target, new RayColor(20, 30, 40, 255), () =>
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, Size, Size), new Rectangle(5.25f, 9.5f, size, size), Vector2.Zero, 0f, tint));
    }
}

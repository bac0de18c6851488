/*
 * Draws the same panel from a texture with its repeated middle columns cut out and from a whole
 * one, then compares the results. Panel paints the picture, a TextureCache turns it into a
 * texture, and Drawn sends it through QuadPainter. Upright draws must match byte for byte, while
 * turned ones may differ in a limited number of pixels.
 */
using System.Numerics;
using Raylib_cs;
using SnakesAndLadders.Cli;
using SnakesAndLadders.Drawing;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Tests.Support;
using SnakesAndLadders.Window;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Tests.Drawing;

/// <summary>
/// Tests in one xUnit collection run one after another, which keeps their windows from being open
/// together.
/// </summary>
[Collection("Game")]
public sealed class CutPictureDrawingTests
{
    private const int Width = 300;
    private const int Height = 120;
    private const int Target = 420;

    /// <summary>A panel as the menus paint one: rounded corners, a soft edge and a top-to-bottom gradient, so its middle columns are alike.</summary>
    private static Picture Panel(bool middleRepeats)
    {
        // Only this flag differs between the two panels; the painted pixels are the same.
        var picture = new Picture("Panel", Width, Height) { MiddleRepeatsAcross = middleRepeats };
        var pixels = picture.Pixels;
        const float radius = 30f;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                // Distance past the corner centres, zero between them. Columns 30 to 269 therefore
                // all have dx = 0 and come out identical, since the colours depend on y alone.
                float dx = MathF.Max(MathF.Max(radius - (x + 0.5f), x + 0.5f - (Width - radius)), 0f);
                float dy = MathF.Max(MathF.Max(radius - (y + 0.5f), y + 0.5f - (Height - radius)), 0f);
                // The edge lies 28 pixels from a corner's centre, where outside is 0 and the alpha
                // 128. It fades over one pixel, from full at 27.5 to nothing at 28.5.
                float outside = MathF.Sqrt(dx * dx + dy * dy) - radius + 2f;
                int i = (y * Width + x) * 4;
                pixels[i] = (byte)(250 - y);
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
        { 7.5f, 2.5f, 250f, 60f, true, 0.5f },
    };

    [DisplayTheory]
    [MemberData(nameof(Draws))]
    public void A_picture_with_its_alike_columns_cut_draws_the_same_pixels_as_the_whole_one(float left, float top, float width, float height, bool mirrored, float fill)
    {
        using var window = GameWindow.Open(new WindowSize(480, 480), remembered: null, uncapped: true);
        Assert.NotNull(window);
        // Both panels bear the same name and size, so each version gets a cache of its own and
        // cannot be served the other's texture.
        var cut = new TextureCache(new PictureUploads(1f));
        var whole = new TextureCache(new PictureUploads(1f));
        var cutPanel = cut.For(Panel(middleRepeats: true));
        var wholePanel = whole.For(Panel(middleRepeats: false));
        // Without a real cut on one side and none on the other, the comparison would pass while
        // testing nothing.
        Assert.NotNull(cutPanel.Run);
        Assert.True(cutPanel.Texture.Width < Width / 2, $"the cut texture is {cutPanel.Texture.Width} wide");
        Assert.Null(wholePanel.Run);

        var drawnCut = Drawn(cutPanel, left, top, width, height, mirrored, fill);
        var drawnWhole = Drawn(wholePanel, left, top, width, height, mirrored, fill);

        int differing = 0;
        for (int i = 0; i < drawnCut.Length; i++)
        {
            if (drawnCut[i] != drawnWhole[i]) differing++;
        }
        Assert.True(differing == 0, $"{differing} of {drawnCut.Length} bytes differ");
        // Guards against two fully blank results being taken for a match.
        Assert.Contains(drawnWhole, b => b != 0);
        // The caches go before the window, which is disposed at the end of the method, so the
        // textures are released while the graphics context still exists.
        cut.Dispose();
        whole.Dispose();
    }

    /// <summary>
    /// Turned, each piece turns about the whole box's pivot: the pieces meet where the whole picture's columns do,
    /// and only pixels along the two seams may differ, by the rounding of their corners' positions.
    /// </summary>
    [DisplayTheory]
    [InlineData(7f)]
    [InlineData(-33f)]
    public void A_turned_cut_picture_turns_as_one(float rotation)
    {
        using var window = GameWindow.Open(new WindowSize(480, 480), remembered: null, uncapped: true);
        Assert.NotNull(window);
        var cut = new TextureCache(new PictureUploads(1f));
        var whole = new TextureCache(new PictureUploads(1f));

        // The box turns about its middle at (210, 210), and its corners lie about 162 pixels away,
        // so at any angle it stays within the 420-pixel target.
        var drawnCut = Drawn(cut.For(Panel(middleRepeats: true)), 60f, 150f, Width, Height, false, 1f, rotation);
        var drawnWhole = Drawn(whole.For(Panel(middleRepeats: false)), 60f, 150f, Width, Height, false, 1f, rotation);

        // Counts whole pixels, not bytes. The limit of 2 * 120 = 240 allows about one pixel per
        // row for each of the two seams.
        int differing = Enumerable.Range(0, drawnCut.Length / 4).Count(i => drawnCut.AsSpan(i * 4, 4).SequenceEqual(drawnWhole.AsSpan(i * 4, 4)) == false);
        Assert.True(differing <= 2 * Height, $"{differing} pixels differ");
        cut.Dispose();
        whole.Dispose();
    }

    private static byte[] Drawn(PictureTexture picture, float left, float top, float width, float height, bool mirrored, float fill, float rotation = 0f)
    {
        // The source and the drawn width shrink by the same share, so the picture is cropped and
        // not squeezed. A fill of 0.37 ends at column 111, inside the repeated middle; 0.93 ends
        // at 279, in the right-hand corner columns.
        var source = new Rectangle(0f, 0f, picture.Width * fill, picture.Height);
        // raylib reads a negative source width as a request to mirror the picture horizontally.
        if (mirrored) source.Width = -source.Width;
        return DrawnPixels.Of(Target, new RayColor(0, 0, 0, 0), () =>
            QuadPainter.Draw(picture, source, left, top, new Vector2(width * fill, height), new Vector2(0.5f, 0.5f), rotation, new RayColor(255, 230, 210, 250)));
    }
}

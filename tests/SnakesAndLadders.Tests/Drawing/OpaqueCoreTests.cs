/*
 * Checks the opaque rectangle that OpaqueCore.Find picks out of RGBA pixels. Panel paints a
 * rounded test panel, and the tests look for a large, fully opaque core in it, for none when the
 * centre pixel is not opaque, and for one that avoids a translucent strip.
 */
using SnakesAndLadders.Drawing.Pictures;


namespace SnakesAndLadders.Tests.Drawing;

public sealed class OpaqueCoreTests
{
    /// <summary>A panel as the menus paint one: a clear margin, a soft edge, rounded corners, an opaque body.</summary>
    private static byte[] Panel(int width, int height, int margin, float radius)
    {
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // With margin 6 and radius 40, column 5 on a middle row has dx 40.5, so outside is 0.5
            // and alpha 0; column 6 has dx 39.5, outside -0.5 and alpha 255. Partial alpha thus
            // arises only around the corners.
            for (int x = 0; x < width; x++)
            {
                // Distance outside the rounded body (negative inside), measured from pixel centres.
                float dx = MathF.Max(MathF.Max(margin + radius - (x + 0.5f), x + 0.5f - (width - margin - radius)), 0f);
                float dy = MathF.Max(MathF.Max(margin + radius - (y + 0.5f), y + 0.5f - (height - margin - radius)), 0f);
                float outside = MathF.Sqrt(dx * dx + dy * dy) - radius;
                int i = (y * width + x) * 4;
                pixels[i] = 240;
                pixels[i + 1] = 220;
                pixels[i + 2] = 180;
                pixels[i + 3] = (byte)(Math.Clamp(0.5f - outside, 0f, 1f) * 255f + 0.5f);
            }
        }
        return pixels;
    }

    [Theory]
    [InlineData(400, 300, 6, 40f)]
    [InlineData(625, 1150, 4, 25f)]
    [InlineData(130, 500, 10, 60f)]
    public void The_core_is_wholly_opaque_and_holds_most_of_the_body(int width, int height, int margin, float radius)
    {
        var pixels = Panel(width, height, margin, radius);

        var core = OpaqueCore.Find(pixels, width, height);

        Assert.NotNull(core);
        var (x, y, w, h) = core.Value;
        for (int row = y; row < y + h; row++)
        {
            for (int column = x; column < x + w; column++) Assert.Equal(255, pixels[(row * width + column) * 4 + 3]);
        }
        // The body here is the full rectangle inside the margins, corners included: 388 x 288 for
        // the first case, so the core needs at least 67,047 pixels.
        float body = (width - 2f * margin) * (height - 2f * margin);
        Assert.True(w * h >= 0.6f * body, $"core {w}x{h} of a {width}x{height} panel");
    }

    [Fact]
    public void A_picture_clear_in_the_middle_has_no_core()
    {
        var pixels = Panel(300, 300, 6, 30f);
        // One alpha level short of opaque at the centre pixel is enough for no core, however much
        // opaque area surrounds it.
        pixels[(150 * 300 + 150) * 4 + 3] = 254;

        Assert.Null(OpaqueCore.Find(pixels, 300, 300));
    }

    [Fact]
    public void A_see_through_window_in_the_body_is_left_out()
    {
        var pixels = Panel(300, 300, 6, 30f);
        // The strip lies above the centre row 150, so a core still exists; it must start below the
        // strip and reach past row 250.
        for (int y = 40; y < 60; y++)
        {
            for (int x = 100; x < 200; x++) pixels[(y * 300 + x) * 4 + 3] = 128;
        }

        var (_, top, _, height) = OpaqueCore.Find(pixels, 300, 300)!.Value;

        Assert.True(top >= 60, $"core from row {top}");
        Assert.True(top + height > 250);
    }
}

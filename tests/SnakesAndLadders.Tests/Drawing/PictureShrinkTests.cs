using SnakesAndLadders.Drawing;

namespace SnakesAndLadders.Tests.Drawing;

public sealed class PictureShrinkTests
{
    private static byte[] Pixels(params (byte R, byte G, byte B, byte A)[] pixels) =>
        pixels.SelectMany(p => new[] { p.R, p.G, p.B, p.A }).ToArray();

    [Fact]
    public void Halving_averages_each_block_of_four()
    {
        var source = Pixels(
            (0, 0, 0, 255), (200, 0, 0, 255), (10, 10, 10, 255), (10, 10, 10, 255),
            (0, 0, 0, 255), (200, 0, 0, 255), (30, 30, 30, 255), (30, 30, 30, 255));

        var shrunk = PictureShrink.Shrink(source, 4, 2, 2, 1);

        Assert.Equal(Pixels((100, 0, 0, 255), (20, 20, 20, 255)), shrunk);
    }

    [Fact]
    public void Clear_pixels_add_coverage_but_no_colour()
    {
        var source = Pixels((255, 40, 0, 255), (0, 0, 0, 0));

        var shrunk = PictureShrink.Shrink(source, 2, 1, 1, 1);

        Assert.Equal(Pixels((255, 40, 0, 128)), shrunk);
    }

    [Theory]
    [InlineData(300, 200, 187, 125)]
    [InlineData(1080, 1920, 675, 1200)]
    [InlineData(7, 5, 3, 2)]
    public void Any_ratio_keeps_an_even_colour_even_and_fills_every_pixel(int width, int height, int toWidth, int toHeight)
    {
        var source = Enumerable.Repeat(new byte[] { 90, 160, 220, 255 }, width * height).SelectMany(p => p).ToArray();

        var shrunk = PictureShrink.Shrink(source, width, height, toWidth, toHeight);

        Assert.Equal(toWidth * toHeight * 4, shrunk.Length);
        for (int i = 0; i < shrunk.Length; i += 4)
        {
            Assert.Equal(new byte[] { 90, 160, 220, 255 }, shrunk[i..(i + 4)]);
        }
    }
}

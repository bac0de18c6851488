using SnakesAndLadders.Drawing.Surroundings;


namespace SnakesAndLadders.Tests.Drawing;

public sealed class SurroundPictureTests
{
    /// <summary>A picture whose top half is red and bottom half blue, stored from the bottom row up when asked.</summary>
    private static byte[] RedOverBlue(int width, int height, bool upsideDown)
    {
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            bool top = y < height / 2;
            int row = upsideDown ? height - 1 - y : y;
            for (int x = 0; x < width; x++)
            {
                int at = (row * width + x) * 4;
                pixels[at] = (byte)(top ? 220 : 20);
                pixels[at + 2] = (byte)(top ? 20 : 220);
                pixels[at + 3] = 255;
            }
        }
        return pixels;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_small_picture_is_an_eighth_the_size_opaque_and_the_right_way_up(bool upsideDown)
    {
        var small = SurroundPicture.Make(RedOverBlue(640, 1040, upsideDown), 640, 1040, upsideDown, out int width, out int height);

        Assert.Equal((80, 130), (width, height));
        Assert.All(Enumerable.Range(0, width * height), i => Assert.Equal(255, small[i * 4 + 3]));
        Assert.True(small[0] > small[2], "the top is not red");
        int last = (width * height - 1) * 4;
        Assert.True(small[last + 2] > small[last], "the bottom is not blue");
    }

    /// <summary>Scaled up many times, a hard edge in the scene must come out as a soft ramp, not a step.</summary>
    [Fact]
    public void A_hard_edge_becomes_a_soft_ramp()
    {
        var small = SurroundPicture.Make(RedOverBlue(640, 1040, upsideDown: false), 640, 1040, upsideDown: false, out int width, out int height);

        int steepest = 0;
        for (int y = 1; y < height; y++)
        {
            steepest = Math.Max(steepest, Math.Abs(small[y * width * 4] - small[(y - 1) * width * 4]));
        }
        Assert.InRange(steepest, 1, 80);
    }
}

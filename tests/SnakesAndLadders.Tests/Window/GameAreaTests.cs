/*
 * Checks with worked sizes how a shape 610 wide by 1000 high is fitted into a window and into a
 * monitor.
 */
using SnakesAndLadders.Cli;
using SnakesAndLadders.Pixels;
using SnakesAndLadders.Window;

namespace SnakesAndLadders.Tests.Window;

public sealed class GameAreaTests
{
    /// <summary>
    /// For 550x1000 the width limits: 550 / 0.61 rounds to 902 high, and the spare 98 pixels split
    /// into 49 above and below.
    /// </summary>
    [Theory]
    [InlineData(610, 1000, 0, 0, 610, 1000)]
    [InlineData(550, 1000, 0, 49, 550, 902)]
    [InlineData(680, 1000, 35, 0, 610, 1000)]
    [InlineData(1400, 800, 456, 0, 488, 800)]
    [InlineData(500, 1100, 0, 140, 500, 820)]
    [InlineData(1000, 1000, 195, 0, 610, 1000)]
    public void The_area_keeps_the_match_shape_as_large_as_the_window_allows_and_is_centred(
        int windowWidth, int windowHeight, float x, float y, float width, float height)
    {
        Assert.Equal(new PixelRect(x, y, width, height), GameArea.Fit(windowWidth, windowHeight));
    }

    /// <summary>
    /// The limiting side gets nine tenths of the monitor: 1200 gives 1080 high, then 1080 * 0.61
    /// rounds to 659.
    /// </summary>
    [Theory]
    [InlineData(1600, 1200, 659, 1080)]
    [InlineData(1920, 1080, 593, 972)]
    [InlineData(1080, 1920, 972, 1593)]
    [InlineData(800, 2400, 720, 1180)]
    public void The_window_opens_at_the_start_shape_within_the_monitor(int monitorWidth, int monitorHeight, int width, int height)
    {
        Assert.Equal(new WindowSize(width, height), GameArea.StartSize(monitorWidth, monitorHeight));
    }
}

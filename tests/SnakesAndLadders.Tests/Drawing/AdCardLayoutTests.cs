/*
 * Checks AdCardLayout.For on a tall, a wide and a small window: the card must stay in the window
 * and its parts in the card.
 */
using SnakesAndLadders.Drawing.Ads;
using SnakesAndLadders.Pixels;

namespace SnakesAndLadders.Tests.Drawing;

public sealed class AdCardLayoutTests
{
    [Theory]
    [InlineData(659, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(300, 400)]
    public void The_card_fits_the_window_and_its_buttons_lie_apart_inside_it(int width, int height)
    {
        var layout = AdCardLayout.For(width, height);

        Assert.True(layout.Card.X >= 0f && layout.Card.Y >= 0f && layout.Card.Right <= width && layout.Card.Bottom <= height);
        foreach (var part in new[] { layout.Badge, layout.Title, layout.Source, layout.Picture, layout.Progress, layout.Skip, layout.Close })
        {
            Assert.True(Inside(part, layout.Card), $"{part} lies outside {layout.Card}");
        }
        // Skip must end before close begins; touching edges are allowed.
        Assert.True(layout.Skip.Right <= layout.Close.X);
    }

    /// <summary>
    /// The slack of 0.01 pixel keeps float rounding from failing a part that lies flush with the
    /// card's edge.
    /// </summary>
    private static bool Inside(PixelRect part, PixelRect card) =>
        part.X >= card.X - 0.01f && part.Y >= card.Y - 0.01f && part.Right <= card.Right + 0.01f && part.Bottom <= card.Bottom + 0.01f;
}

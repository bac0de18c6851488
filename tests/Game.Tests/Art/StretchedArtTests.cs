using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Tests.Art;

/// <summary>
/// The panels, buttons and bars are painted with only their ends and a little of their middle, and stretched by
/// their borders when shown: that is faithful only if every column between the borders is the same.
/// </summary>
public class StretchedArtTests
{
    private static readonly Color Sky = Color.FromHex(0x4FA8FF);

    private static readonly (string Name, Func<int, Picture> Paint)[] Stretchable =
    [
        ("Panel radius 40", width => UiArt.Panel(width, 600, Color.White, Sky, 40)),
        ("Panel radius 30", width => UiArt.Panel(width, 150, Sky, Color.White, 30)),
        ("Panel radius 44", width => UiArt.Panel(width, 240, Sky, Sky, 44)),
        ("Button 100 high", width => UiArt.Button(width, 100, Sky)),
        ("Button 130 high", width => UiArt.Button(width, 130, Color.FromHex(0xFF5A5F))),
        ("Bar frame", width => UiArt.ProgressBarFrame(width, 40)),
        ("Bar fill", width => UiArt.ProgressBarFill(width, 40)),
        ("Odds frame", width => UiArt.ProgressBarFrame(width, 52)),
        ("Odds fill", width => UiArt.ProgressBarFill(width, 52)),
    ];

    public static TheoryData<string> Names => [.. Stretchable.Select(entry => entry.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_wide_picture_is_painted_narrow_with_every_column_between_its_borders_alike(string name)
    {
        var picture = Stretchable.Single(entry => entry.Name == name).Paint(900);

        var patch = Assert.IsType<NinePatch>(picture.NinePatch);
        Assert.Equal(patch.Left + patch.Right + UiArt.StretchedMiddle, picture.Width);
        // Only a panel, whose gradient goes on evenly down its middle, is painted short as well.
        if (patch.Top > 0) Assert.Equal(patch.Top + patch.Bottom + UiArt.StretchedRows, picture.Height);
        var pixels = picture.Pixels;
        for (int y = 0; y < picture.Height; y++)
        {
            var first = pixels.AsSpan((y * picture.Width + patch.Left) * 4, 4);
            for (int x = patch.Left + 1; x < picture.Width - patch.Right; x++)
            {
                Assert.True(first.SequenceEqual(pixels.AsSpan((y * picture.Width + x) * 4, 4)), $"{name}: column {x} differs from column {patch.Left} in row {y}");
            }
        }
        Assert.Contains(Enumerable.Range(0, picture.Height), y => pixels[(y * picture.Width + patch.Left) * 4 + 3] > 0);
    }

    /// <summary>
    /// Stretched back to its size, its middle column repeated across and its middle rows spread down, a panel
    /// painted short is the panel painted whole, to a level or two where its gradient is spread.
    /// </summary>
    [Theory]
    [InlineData(900, 600, 40)]
    [InlineData(640, 1100, 40)]
    [InlineData(420, 300, 30)]
    public void A_panel_painted_short_and_stretched_is_the_panel_painted_whole(int width, int height, int radius)
    {
        var top = Color.FromHex(0xFFF6E6);
        var bottom = Color.FromHex(0xFFE3B8);
        var whole = UiArt.Panel(width, height, top, bottom, radius, stretched: false);
        var stretched = UiArt.Panel(width, height, top, bottom, radius, stretched: true);
        var patch = Assert.IsType<NinePatch>(stretched.NinePatch);
        Assert.True(patch.Top > 0 && stretched.Height < height, $"painted {stretched.Width} x {stretched.Height}");
        Assert.Null(whole.NinePatch);

        var painted = stretched.Pixels;
        var expected = whole.Pixels;
        int worst = 0;
        for (int y = 0; y < height; y++)
        {
            var (upper, lower, share) = SourceRows(y, patch, stretched.Height, height);
            for (int x = 0; x < width; x++)
            {
                int column = x < patch.Left ? x : x >= width - patch.Right ? x - (width - stretched.Width) : patch.Left;
                for (int c = 0; c < 4; c++)
                {
                    float value = painted[(upper * stretched.Width + column) * 4 + c] * (1f - share) + painted[(lower * stretched.Width + column) * 4 + c] * share;
                    worst = Math.Max(worst, (int)MathF.Abs(MathF.Round(value) - expected[(y * width + x) * 4 + c]));
                }
            }
        }
        Assert.True(worst <= 2, $"a level differs by {worst}");
    }

    /// <summary>The painted rows a shown row is read between, and how far towards the lower one.</summary>
    private static (int Upper, int Lower, float Share) SourceRows(int y, NinePatch patch, int paintedHeight, int height)
    {
        if (y < patch.Top) return (y, y, 0f);
        if (y >= height - patch.Bottom) return (y - (height - paintedHeight), y - (height - paintedHeight), 0f);
        int middle = paintedHeight - patch.Top - patch.Bottom;
        float at = patch.Top + (y + 0.5f - patch.Top) * middle / (height - patch.Top - patch.Bottom) - 0.5f;
        at = Math.Clamp(at, patch.Top, paintedHeight - patch.Bottom - 1);
        int upper = (int)MathF.Floor(at);
        int lower = Math.Min(upper + 1, paintedHeight - patch.Bottom - 1);
        return (upper, lower, at - upper);
    }

    /// <summary>A picture shown no wider than its ends and a little middle is painted at its full width, to be scaled as a whole across.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_narrow_picture_is_painted_whole(string name)
    {
        var paint = Stretchable.Single(entry => entry.Name == name).Paint;
        int narrowest = paint(900).Width;

        var picture = paint(narrowest);

        Assert.Equal((0, 0), (picture.NinePatch?.Left ?? 0, picture.NinePatch?.Right ?? 0));
        Assert.Equal(narrowest, picture.Width);
        Assert.Equal(narrowest - 10, paint(narrowest - 10).Width);
    }
}

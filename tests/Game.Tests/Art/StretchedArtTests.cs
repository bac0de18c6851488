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
        Assert.Equal((0, 0), (patch.Top, patch.Bottom));
        Assert.Equal(patch.Left + patch.Right + UiArt.StretchedMiddle, picture.Width);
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

    /// <summary>A picture shown no wider than its ends and a little middle is painted at its full width, to be scaled as a whole.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_narrow_picture_is_painted_whole(string name)
    {
        var paint = Stretchable.Single(entry => entry.Name == name).Paint;
        int narrowest = paint(900).Width;

        var picture = paint(narrowest);

        Assert.Null(picture.NinePatch);
        Assert.Equal(narrowest, picture.Width);
        Assert.Equal(narrowest - 10, paint(narrowest - 10).Width);
    }
}

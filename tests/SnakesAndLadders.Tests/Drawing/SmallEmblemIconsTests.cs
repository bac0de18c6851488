using SnakesAndLadders.Drawing.Pictures;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Tests.Support;

namespace SnakesAndLadders.Tests.Drawing;

public sealed class SmallEmblemIconsTests
{
    /// <summary>
    /// Crisp: the colour steps between neighbouring pixels are clearly larger than in the emblem scaled down, whose
    /// fine checkers and rungs average out to a blur; and still the emblem: on average the same colours.
    /// </summary>
    [Fact]
    public void The_small_icons_are_crisper_than_the_emblem_scaled_down_and_keep_its_colours()
    {
        using var folder = new ScratchFolder();

        var written = SmallEmblemIcons.Write(folder.Path);
        var emblem = GameArt.FreshSplashEmblem();

        Assert.Equal(SmallEmblemIcons.Sizes.Select(size => SmallEmblemIcons.PathFor(folder.Path, size)), written);
        Assert.Equal([16, 24], SmallEmblemIcons.Sizes);
        foreach (int size in SmallEmblemIcons.Sizes)
        {
            var crisp = Png.Read(SmallEmblemIcons.PathFor(folder.Path, size));
            string scaledDown = folder.File($"scaled-{size}.png");
            IconFile.Save(emblem, size, scaledDown);
            var scaled = Png.Read(scaledDown);
            Assert.Equal((size, size, 4), (crisp.Width, crisp.Height, crisp.Channels));
            Assert.True(Steps(crisp) > 1.3 * Steps(scaled), $"{size} px: steps {Steps(crisp):F1} against {Steps(scaled):F1} scaled down");
            var (crispMean, scaledMean) = (Mean(crisp), Mean(scaled));
            for (int c = 0; c < 4; c++) Assert.True(Math.Abs(crispMean[c] - scaledMean[c]) < 32, $"{size} px: channel {c} averages {crispMean[c]:F0} against {scaledMean[c]:F0}");
        }
    }

    /// <summary>The mean colour difference between each opaque pixel and its opaque right and lower neighbours: the drawing's own edges, not the round outline's.</summary>
    private static double Steps(Png icon)
    {
        double total = 0;
        int count = 0;
        for (int y = 0; y < icon.Height - 1; y++)
        {
            for (int x = 0; x < icon.Width - 1; x++)
            {
                foreach (int other in new[] { ((y * icon.Width) + x + 1) * 4, (((y + 1) * icon.Width) + x) * 4 })
                {
                    int at = ((y * icon.Width) + x) * 4;
                    if (icon.Pixels[at + 3] < 250 || icon.Pixels[other + 3] < 250) continue;
                    for (int c = 0; c < 3; c++) total += Math.Abs(icon.Pixels[at + c] - icon.Pixels[other + c]);
                    count += 3;
                }
            }
        }
        return total / count;
    }

    private static double[] Mean(Png icon)
    {
        var sum = new double[4];
        for (int at = 0; at < icon.Pixels.Length; at += 4)
        {
            for (int c = 0; c < 3; c++) sum[c] += icon.Pixels[at + c] * icon.Pixels[at + 3] / 255.0;
            sum[3] += icon.Pixels[at + 3];
        }
        return [.. sum.Select(value => value / (icon.Width * icon.Height))];
    }
}

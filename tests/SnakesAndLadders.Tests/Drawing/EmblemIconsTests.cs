/*
 * Writes the desktop icons from the splash emblem and reads each PNG back. Sizes in CrispSizes
 * must equal the picture SmallEmblem gives, pixel for pixel; the others must lie close to the
 * emblem averaged down, which MeanDifference measures with AreaAverage. A second test makes the
 * output folder impossible to create and expects exit code 1.
 */
using SnakesAndLadders.Cli;
using SnakesAndLadders.Drawing.Pictures;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Tests.Support;

namespace SnakesAndLadders.Tests.Drawing;

public sealed class EmblemIconsTests
{
    /// <summary>Largest mean difference of a channel, out of 255, between an icon and the emblem averaged down to its size.</summary>
    private const double MostMeanDifference = 8;

    [Fact]
    public void Every_size_a_desktop_asks_for_is_the_emblem_scaled_down_or_at_the_smallest_redrawn_crisp()
    {
        using var folder = new ScratchFolder();
        var emblem = GameArt.FreshSplashEmblem();

        var written = EmblemIcons.Write(emblem, folder.Path);

        Assert.Equal(EmblemIcons.Sizes.Select(size => EmblemIcons.PathFor(folder.Path, size)), written);
        Assert.Equal([16, 22, 24, 32, 48, 64, 128, 256, 512], EmblemIcons.Sizes);
        // Differences are collected instead of asserted one by one, so a failure lists every size
        // that is off.
        var differences = new List<string>();
        foreach (int size in EmblemIcons.Sizes)
        {
            var icon = Png.Read(EmblemIcons.PathFor(folder.Path, size));
            Assert.Equal((size, size, 4), (icon.Width, icon.Height, icon.Channels));
            if (EmblemIcons.CrispSizes.Contains(size))
            {
                // Redrawn crisp, as the small icons that are checked against the emblem scaled down.
                string crisp = folder.File($"crisp-{size}.png");
                // The expected picture takes the same way through a PNG file, so decoded pixels
                // are compared with decoded pixels.
                IconFile.Save(GameArt.SmallEmblem(size), size, crisp);
                Assert.Equal(Png.Read(crisp).Pixels, icon.Pixels);
                continue;
            }
            double difference = MeanDifference(icon, emblem);
            if (difference >= MostMeanDifference) differences.Add($"{size} px by {difference:F1}");
        }
        Assert.True(differences.Count == 0, $"icons that differ from the emblem on average: {string.Join(", ", differences)}");
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_and_exits_1()
    {
        using var scratch = new ScratchFolder();
        string file = scratch.File("taken");
        File.WriteAllText(file, "");

        // A regular file stands where the parent folder would have to be, so the folder cannot be
        // created.
        Assert.Equal(1, IconsCommand.Run(Path.Combine(file, "icons")));
    }

    /// <summary>Compares each icon pixel with the average of the emblem's pixels it covers, colours weighted by coverage.</summary>
    private static double MeanDifference(Png icon, Picture emblem)
    {
        double total = 0;
        for (int y = 0; y < icon.Height; y++)
        {
            for (int x = 0; x < icon.Width; x++)
            {
                // The width serves as the size of both axes, which holds because the test has
                // already asserted a square icon.
                var expected = AreaAverage(emblem, x, y, icon.Width);
                int at = (y * icon.Width + x) * 4;
                double alpha = icon.Pixels[at + 3];
                // Colours are weighted by alpha on both sides, so the hidden colour of a fully
                // transparent pixel adds nothing.
                for (int c = 0; c < 3; c++) total += Math.Abs(icon.Pixels[at + c] * alpha / 255 - expected[c] * expected[3] / 255);
                total += Math.Abs(alpha - expected[3]);
            }
        }
        return total / (icon.Width * icon.Height * 4);
    }

    private static double[] AreaAverage(Picture emblem, int x, int y, int size)
    {
        // Integer division makes neighbouring blocks meet without gap or overlap: with an emblem
        // 512 wide and size 48, column 1 covers pixels 10 to 20 and column 2 starts at 21. The
        // emblem must be at least as large as the icon, or some blocks would be empty.
        int x0 = x * emblem.Width / size, x1 = (x + 1) * emblem.Width / size;
        int y0 = y * emblem.Height / size, y1 = (y + 1) * emblem.Height / size;
        var sum = new double[4];
        for (int py = y0; py < y1; py++)
        {
            for (int px = x0; px < x1; px++)
            {
                int at = (py * emblem.Width + px) * 4;
                double alpha = emblem.Pixels[at + 3];
                for (int c = 0; c < 3; c++) sum[c] += emblem.Pixels[at + c] * alpha;
                sum[3] += alpha;
            }
        }
        int count = (x1 - x0) * (y1 - y0);
        // Colour is divided by the summed alpha, alpha by the pixel count. One pixel of red 200 at
        // alpha 255 beside a transparent one gives red 200 at alpha 127.5. A wholly transparent
        // block gets colour 0, which avoids dividing zero by zero.
        return [.. sum[..3].Select(s => sum[3] == 0 ? 0 : s / sum[3]), sum[3] / count];
    }
}

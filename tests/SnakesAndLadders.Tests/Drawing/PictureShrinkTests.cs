/*
 * Checks PictureShrink on RGBA bytes: Shrink averages source pixels into a smaller picture, and
 * EvenOut then works in place on that result to make a run of equal source columns equal again.
 * The small cases compare exact averages; the larger ones use ratios that are not whole numbers,
 * where new pixels straddle source pixels.
 */
using SnakesAndLadders.Drawing.Pictures;


namespace SnakesAndLadders.Tests.Drawing;

public sealed class PictureShrinkTests
{
    private static byte[] Pixels(params (byte R, byte G, byte B, byte A)[] pixels) =>
        pixels.SelectMany(p => new[] { p.R, p.G, p.B, p.A }).ToArray();

    [Fact]
    public void Halving_averages_each_block_of_four()
    {
        // The left block's red averages (0 + 200 + 0 + 200) / 4 = 100, and the right block's
        // channels (10 + 10 + 30 + 30) / 4 = 20.
        var source = Pixels(
            (0, 0, 0, 255), (200, 0, 0, 255), (10, 10, 10, 255), (10, 10, 10, 255),
            (0, 0, 0, 255), (200, 0, 0, 255), (30, 30, 30, 255), (30, 30, 30, 255));

        var shrunk = PictureShrink.Shrink(source, 4, 2, 2, 1);

        Assert.Equal(Pixels((100, 0, 0, 255), (20, 20, 20, 255)), shrunk);
    }

    [Fact]
    public void Clear_pixels_add_coverage_but_no_colour()
    {
        // Colour is weighted by alpha, so the clear pixel does not darken the result, while alpha
        // averages to 127.5 and rounds up to 128.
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

    /// <summary>
    /// A panel's body: its columns 40 to 259 alike, each row another colour and coverage, with soft ends. Shrunk to
    /// 0.625 or 0.7 of its size, rounding parts a few of the new columns that average only alike
    /// ones; evened out, they are alike again, and nothing else moves.
    /// </summary>
    [Theory]
    [InlineData(300, 160, 188, 100)]
    [InlineData(300, 400, 211, 333)]
    public void Evening_out_makes_the_columns_of_a_run_alike_and_moves_no_other_pixel_nor_any_by_more_than_a_level(int width, int height, int toWidth, int toHeight)
    {
        const int runStart = 40, runEnd = 260;
        var random = new Random(5);
        // The fixed seed gives the same rows on every run. Other rows might shrink to columns that
        // already agree, which the check before evening would reject.
        var rows = Enumerable.Range(0, height).Select(_ => new[] { (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(1, 256) }).ToArray();
        var source = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var pixel = x is >= runStart and < runEnd ? rows[y] : [(byte)(x * 7), (byte)(y * 3), (byte)(x + y), (byte)(255 - x % 50)];
                pixel.CopyTo(source, (y * width + x) * 4);
            }
        }
        var shrunk = PictureShrink.Shrink(source, width, height, toWidth, toHeight);

        // EvenOut overwrites its array, so it gets a copy and the shrunk bytes remain for
        // comparison.
        var evened = shrunk.ToArray();
        PictureShrink.EvenOut(evened, width, toWidth, toHeight, (runStart, runEnd));

        // New column c covers source columns from c * cell to (c + 1) * cell, and only those
        // wholly inside the run count. For 300 to 188, cell is about 1.596: 40 / cell is 25.07, so
        // first is 26, and 260 / cell is 162.93, so last is 161.
        double cell = (double)width / toWidth;
        int first = (int)Math.Ceiling(runStart / cell), last = (int)Math.Floor(runEnd / cell) - 1;
        Assert.False(ColumnsAlike(shrunk, toWidth, toHeight, first, last), "the shrunk columns were alike before they were evened");
        Assert.True(ColumnsAlike(evened, toWidth, toHeight, first, last), $"columns {first} to {last} are not alike once evened");
        for (int i = 0; i < shrunk.Length; i++)
        {
            // Four bytes make a pixel, so i / 4 is the pixel index and its remainder by the width
            // the column.
            int column = i / 4 % toWidth;
            if (column < first || column > last) Assert.Equal(shrunk[i], evened[i]);
            else Assert.InRange(evened[i] - shrunk[i], -1, 1);
        }
    }

    /// <summary>
    /// Compares each column from first to last, both included, with the first one row by row;
    /// different rows may differ.
    /// </summary>
    private static bool ColumnsAlike(byte[] rgba, int width, int height, int first, int last)
    {
        for (int y = 0; y < height; y++)
        {
            var row = rgba.AsSpan(y * width * 4, width * 4);
            for (int x = first + 1; x <= last; x++)
            {
                if (!row.Slice(x * 4, 4).SequenceEqual(row.Slice(first * 4, 4))) return false;
            }
        }
        return true;
    }
}

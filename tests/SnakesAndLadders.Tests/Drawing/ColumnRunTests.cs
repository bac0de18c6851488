/*
 * Tests how ColumnRun finds the longest stretch of identical neighbouring columns, cuts it down to
 * its first and last column, and maps whole-picture columns to the cut picture. WithRun builds
 * pictures with a known run, so the expected results follow from its arguments.
 */
using SnakesAndLadders.Drawing;

namespace SnakesAndLadders.Tests.Drawing;

public sealed class ColumnRunTests
{
    /// <summary>A picture whose columns differ but for the ones from <paramref name="runStart"/> to <paramref name="runEnd"/>, which are alike.</summary>
    internal static byte[] WithRun(int width, int height, int runStart, int runEnd)
    {
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Columns in the run borrow the values of its first one. Outside it, 255 - column
                // keeps columns distinct for widths up to 256, even where the other bytes wrap
                // around.
                int column = x >= runStart && x < runEnd ? runStart : x;
                int i = (y * width + x) * 4;
                pixels[i] = (byte)(column * 7);
                pixels[i + 1] = (byte)(y * 3);
                pixels[i + 2] = (byte)(column + y);
                pixels[i + 3] = (byte)(255 - column);
            }
        }
        return pixels;
    }

    [Theory]
    [InlineData(100, 5, 20, 80)]
    [InlineData(40, 3, 0, 40)]
    [InlineData(60, 2, 44, 60)]
    [InlineData(30, 4, 7, 7 + ColumnRun.LeastLength)]
    public void The_longest_run_of_alike_columns_is_found_and_cut_to_its_outer_pair(int width, int height, int runStart, int runEnd)
    {
        var pixels = WithRun(width, height, runStart, runEnd);

        var run = ColumnRun.Longest(pixels, width, height);

        Assert.Equal(new ColumnRun(runStart, runEnd), run);
        var cut = run!.Value.Cut(pixels, width, height);
        // The run's end is exclusive. For 20 to 80, columns 20 and 79 stay and 58 are left out, so
        // a width of 100 becomes 42.
        int cutWidth = width - run.Value.LeftOut;
        Assert.Equal(cutWidth * height * 4, cut.Length);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Columns strictly between the outer pair have no counterpart in the cut picture.
                // Those after them shift left: 79 is read at 79 - 58 = 21.
                if (x > runStart && x < runEnd - 1) continue;
                int from = x <= runStart ? x : x - run.Value.LeftOut;
                Assert.Equal(pixels.AsSpan((y * width + x) * 4, 4).ToArray(), cut.AsSpan((y * cutWidth + from) * 4, 4).ToArray());
            }
        }
    }

    [Theory]
    [InlineData(50, 10, 10 + ColumnRun.LeastLength - 1)]
    [InlineData(12, 0, 12)]
    public void A_run_too_short_to_be_worth_cutting_is_kept(int width, int runStart, int runEnd)
    {
        Assert.Null(ColumnRun.Longest(WithRun(width, 3, runStart, runEnd), width, 3));
    }

    [Fact]
    public void One_row_that_differs_breaks_the_run()
    {
        var pixels = WithRun(64, 4, 8, 56);
        // Changes one byte of column 30 in row 2, which splits the run into 8 to 30 (22 columns)
        // and 31 to 56 (25 columns); the longer part must win.
        pixels[(2 * 64 + 30) * 4] ^= 1;

        Assert.Equal(new ColumnRun(31, 56), ColumnRun.Longest(pixels, 64, 4));
    }

    /// <summary>
    /// Positions up to 21 stay, those from 21 to 79 all map to 21, and later ones lose 58, so 100
    /// becomes 42.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(20.5f, 20.5f)]
    [InlineData(21f, 21f)]
    [InlineData(50f, 21f)]
    [InlineData(79f, 21f)]
    [InlineData(80f, 22f)]
    [InlineData(100f, 42f)]
    public void Columns_of_the_whole_picture_are_read_from_the_cut_one(float column, float inCut)
    {
        Assert.Equal(inCut, new ColumnRun(20, 80).ToCut(column));
    }
}

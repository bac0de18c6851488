namespace SnakesAndLadders.Drawing;

/// <summary>
/// A run of identical columns in a picture whose middle is plain across (a panel, a button, a bar): such a picture
/// is uploaded with the run cut down to two of its columns, and drawn with the run stretched back to its width.
/// Two columns are kept, not one, so that smooth filtering on either side of a cut only ever mixes identical
/// columns, as it does in the whole picture.
/// </summary>
/// <param name="Start">The run's first column.</param>
/// <param name="End">The column after the run's last.</param>
internal readonly record struct ColumnRun(int Start, int End)
{
    /// <summary>Runs shorter than this are kept: cutting them saves too little to be worth the extra quads.</summary>
    public const int LeastLength = 16;

    /// <summary>How many columns the cut picture has in place of the run.</summary>
    private const int KeptColumns = 2;

    /// <summary>Columns the cut leaves out.</summary>
    public int LeftOut => End - Start - KeptColumns;

    /// <summary>The longest run of identical columns, if one is at least <see cref="LeastLength"/> long.</summary>
    /// <param name="rgba">Straight RGBA rows from the top, <paramref name="width"/> × <paramref name="height"/>.</param>
    public static ColumnRun? Longest(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int bestStart = 0, bestEnd = 0, start = 0;
        for (int x = 1; x <= width; x++)
        {
            if (x < width && SameColumns(rgba, width, height, x - 1, x)) continue;
            if (x - start > bestEnd - bestStart) (bestStart, bestEnd) = (start, x);
            start = x;
        }
        return bestEnd - bestStart >= LeastLength ? new ColumnRun(bestStart, bestEnd) : null;
    }

    /// <summary>The picture with the run cut down to its first and last columns.</summary>
    public byte[] Cut(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int cutWidth = width - LeftOut;
        int leftBytes = (Start + 1) * 4;
        int rightFrom = (End - 1) * 4;
        var cut = new byte[cutWidth * height * 4];
        for (int y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            var to = cut.AsSpan(y * cutWidth * 4, cutWidth * 4);
            row[..leftBytes].CopyTo(to);
            row[rightFrom..].CopyTo(to[leftBytes..]);
        }
        return cut;
    }

    /// <summary>Where a column of the whole picture is read from in the cut one; columns inside the run all read from the kept pair.</summary>
    public float ToCut(float column) =>
        column <= Start + 1 ? column
        : column >= End - 1 ? column - LeftOut
        : Start + 1;

    private static bool SameColumns(ReadOnlySpan<byte> rgba, int width, int height, int a, int b)
    {
        for (int y = 0; y < height; y++)
        {
            int row = y * width * 4;
            if (!rgba.Slice(row + a * 4, 4).SequenceEqual(rgba.Slice(row + b * 4, 4))) return false;
        }
        return true;
    }
}

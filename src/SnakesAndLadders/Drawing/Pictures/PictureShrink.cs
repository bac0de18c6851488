namespace SnakesAndLadders.Drawing.Pictures;

/// <summary>
/// Makes a picture smaller by averaging: each new pixel is the mean of the old pixels under it, each counted by
/// how much of it lies there, with colours weighted by their coverage so that transparent pixels add no dark
/// fringe. Works one row at a time, so a large picture needs little room beside its result.
/// </summary>
public static class PictureShrink
{
    /// <param name="rgba">Straight RGBA rows from the top, <paramref name="width"/> × <paramref name="height"/>.</param>
    /// <returns>Straight RGBA rows, <paramref name="toWidth"/> × <paramref name="toHeight"/> (each at most the old size).</returns>
    public static byte[] Shrink(ReadOnlySpan<byte> rgba, int width, int height, int toWidth, int toHeight)
    {
        var result = new byte[toWidth * toHeight * 4];
        var across = new float[toWidth * 4];
        var row = new float[toWidth * 4];
        double rowHeight = (double)height / toHeight;
        int target = 0;
        for (int y = 0; y < height && target < toHeight; y++)
        {
            ShrinkRow(rgba.Slice(y * width * 4, width * 4), width, across, toWidth);
            double top = y;
            while (top < y + 1 && target < toHeight)
            {
                double end = (target + 1) * rowHeight;
                double part = Math.Min(y + 1, end) - top;
                float share = (float)(part / rowHeight);
                for (int i = 0; i < row.Length; i++) row[i] += across[i] * share;
                top += part;
                if (top >= end - 1e-9)
                {
                    Emit(row, result.AsSpan(target * toWidth * 4, toWidth * 4));
                    Array.Clear(row);
                    target++;
                }
            }
        }
        if (target < toHeight) Emit(row, result.AsSpan(target * toWidth * 4, toWidth * 4));
        return result;
    }

    /// <summary>One row made narrower, as premultiplied colours and coverage from 0 to 1.</summary>
    private static void ShrinkRow(ReadOnlySpan<byte> source, int width, float[] across, int toWidth)
    {
        Array.Clear(across);
        double cellWidth = (double)width / toWidth;
        int cell = 0;
        for (int x = 0; x < width && cell < toWidth; x++)
        {
            float alpha = source[x * 4 + 3] / 255f;
            float r = source[x * 4] / 255f * alpha;
            float g = source[x * 4 + 1] / 255f * alpha;
            float b = source[x * 4 + 2] / 255f * alpha;
            double left = x;
            while (left < x + 1 && cell < toWidth)
            {
                double end = (cell + 1) * cellWidth;
                double part = Math.Min(x + 1, end) - left;
                float share = (float)(part / cellWidth);
                across[cell * 4] += r * share;
                across[cell * 4 + 1] += g * share;
                across[cell * 4 + 2] += b * share;
                across[cell * 4 + 3] += alpha * share;
                left += part;
                if (left >= end - 1e-9) cell++;
            }
        }
    }

    /// <summary>
    /// Makes alike again the new columns that average only identical old ones (those of <paramref name="run"/>): each
    /// sums the same column by shares that differ in their last bits, and rounding can then part them by a level
    /// here and there. They all take the first such column's values.
    /// </summary>
    /// <param name="rgba">Straight RGBA rows, <paramref name="toWidth"/> × <paramref name="toHeight"/>, shrunk from a picture <paramref name="width"/> wide.</param>
    public static void EvenOut(Span<byte> rgba, int width, int toWidth, int toHeight, (int Start, int End) run)
    {
        double cellWidth = (double)width / toWidth;
        int first = (int)Math.Ceiling(run.Start / cellWidth - 1e-9);
        int last = (int)Math.Floor(run.End / cellWidth + 1e-9) - 1;
        if (last <= first) return;
        for (int y = 0; y < toHeight; y++)
        {
            var row = rgba.Slice(y * toWidth * 4, toWidth * 4);
            var alike = row.Slice(first * 4, 4);
            for (int x = first + 1; x <= last; x++) alike.CopyTo(row.Slice(x * 4, 4));
        }
    }

    private static void Emit(float[] row, Span<byte> to)
    {
        for (int x = 0; x < row.Length / 4; x++)
        {
            float alpha = row[x * 4 + 3];
            float unmultiply = alpha > 1e-6f ? 1f / alpha : 0f;
            for (int c = 0; c < 3; c++) to[x * 4 + c] = ToByte(row[x * 4 + c] * unmultiply);
            to[x * 4 + 3] = ToByte(alpha);
        }
    }

    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}

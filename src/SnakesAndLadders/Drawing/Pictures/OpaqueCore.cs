namespace SnakesAndLadders.Drawing.Pictures;

/// <summary>
/// Finds a large rectangle in the middle of a picture where every pixel is fully opaque (a panel's body inside
/// its rounded corners and shadow): whatever is drawn under that part of the picture never shows.
/// </summary>
public static class OpaqueCore
{
    /// <summary>Rows kept must be opaque across at least this share of the middle row's opaque run.</summary>
    private const float RowShare = 0.9f;

    /// <param name="rgba">Straight RGBA rows from the top.</param>
    /// <returns>The rectangle in pixels (end exclusive), or null when the middle pixel is not opaque.</returns>
    public static (int X, int Y, int Width, int Height)? Find(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int middleX = width / 2, middleY = height / 2;
        var (left, right) = Run(rgba, width, middleY, middleX);
        if (right <= left) return null;
        int least = (int)MathF.Ceiling((right - left) * RowShare);
        int top = middleY, bottom = middleY + 1;
        while (top > 0 && Narrow(rgba, width, top - 1, middleX, least, ref left, ref right)) top--;
        while (bottom < height && Narrow(rgba, width, bottom, middleX, least, ref left, ref right)) bottom++;
        return (left, top, right - left, bottom - top);
    }

    /// <summary>Takes in a row if its opaque run around the middle is wide enough, narrowing the run to it.</summary>
    private static bool Narrow(ReadOnlySpan<byte> rgba, int width, int y, int middleX, int least, ref int left, ref int right)
    {
        var (rowLeft, rowRight) = Run(rgba, width, y, middleX);
        int newLeft = Math.Max(left, rowLeft), newRight = Math.Min(right, rowRight);
        if (newRight - newLeft < least) return false;
        left = newLeft;
        right = newRight;
        return true;
    }

    /// <summary>The fully opaque pixels of row <paramref name="y"/> around <paramref name="x"/>, end exclusive.</summary>
    private static (int Left, int Right) Run(ReadOnlySpan<byte> rgba, int width, int y, int x)
    {
        var row = rgba.Slice(y * width * 4, width * 4);
        if (row[x * 4 + 3] != 255) return (x, x);
        int left = x, right = x + 1;
        while (left > 0 && row[(left - 1) * 4 + 3] == 255) left--;
        while (right < width && row[right * 4 + 3] == 255) right++;
        return (left, right);
    }
}

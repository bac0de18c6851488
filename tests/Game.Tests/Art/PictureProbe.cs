/*
 * Gives the art tests three ways to judge a picture: one pixel, the total painted area, and the
 * number of separate regions. CountRegions reads through At, and all three rely on rows stored
 * from y = 0 with four bytes per pixel.
 */
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Tests.Art;

/// <summary>Reads pixels back from pictures for the assertions.</summary>
internal static class PictureProbe
{
    /// <summary>
    /// Does not check its range: an x equal to the width reads the first pixel of the next row.
    /// </summary>
    public static (byte R, byte G, byte B, byte A) At(Picture picture, int x, int y)
    {
        int i = (y * picture.Width + x) * 4;
        return (picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2], picture.Pixels[i + 3]);
    }

    /// <summary>Sum of alpha over the picture, in whole pixels: the painted area.</summary>
    public static double Coverage(Picture picture)
    {
        double sum = 0;
        // Partly covered pixels count by their share, so alpha 51 adds 0.2.
        for (int i = 3; i < picture.Pixels.Length; i += 4) sum += picture.Pixels[i] / 255.0;
        return sum;
    }

    /// <summary>Number of 4-connected regions of pixels matching <paramref name="inside"/>.</summary>
    public static int CountRegions(Picture picture, Func<(byte R, byte G, byte B, byte A), bool> inside)
    {
        int w = picture.Width, h = picture.Height;
        var seen = new bool[w * h];
        int regions = 0;
        var stack = new Stack<int>();
        for (int start = 0; start < w * h; start++)
        {
            if (seen[start] || !inside(At(picture, start % w, start / w))) continue;
            regions++;
            seen[start] = true;
            stack.Push(start);
            while (stack.Count > 0)
            {
                int k = stack.Pop();
                int x = k % w, y = k / w;
                foreach (var (nx, ny) in new[] { (x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1) })
                {
                    // Must come before the index is computed, or x = -1 would join a region to the
                    // end of the row above.
                    if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                    int n = ny * w + nx;
                    if (seen[n] || !inside(At(picture, nx, ny))) continue;
                    // Marked when pushed, not when popped, so no pixel enters the stack twice.
                    seen[n] = true;
                    stack.Push(n);
                }
            }
        }
        return regions;
    }
}

using Raylib_cs;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Drawing.Pictures;

/// <summary>
/// A stretchable picture's borders in the texels of its texture, which may be smaller than the picture: each
/// border takes in the texel the picture's own border ends in, and one more, so that the middle drawn stretched
/// samples only texels made wholly of the plain middle, even where smooth filtering reaches into its neighbour.
/// </summary>
internal static class NinePatchTexels
{
    public static NPatchInfo For(NinePatch patch, int pictureWidth, int pictureHeight, int textureWidth, int textureHeight)
    {
        var (left, right) = Axis(patch.Left, patch.Right, pictureWidth, textureWidth);
        var (top, bottom) = Axis(patch.Top, patch.Bottom, pictureHeight, textureHeight);
        return new NPatchInfo
        {
            Source = new Rectangle(0f, 0f, textureWidth, textureHeight),
            Left = left,
            Top = top,
            Right = right,
            Bottom = bottom,
            Layout = NPatchLayout.NinePatch,
        };
    }

    private static (int Before, int After) Axis(int before, int after, int pixels, int texels)
    {
        float scale = texels / (float)pixels;
        int first = Border(before, scale), second = Border(after, scale);
        // A middle too narrow for the extra texels (a very small window) keeps at least one texel to stretch.
        while (first + second >= texels && (first > 0 || second > 0))
        {
            if (first >= second) first--;
            else second--;
        }
        return (first, second);
    }

    private static int Border(int pixels, float scale) => pixels == 0 ? 0 : (int)MathF.Ceiling(pixels * scale - 1e-4f) + 1;
}

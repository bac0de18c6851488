using System.Numerics;
using Raylib_cs;
using SnakesAndLadders.Drawing.Pictures;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Drawing.Passes;

/// <summary>Draws a picture's texture, or part of it, over a box of pixels, turned about a pivot inside the box.</summary>
internal static class QuadPainter
{
    /// <param name="source">The picture's rectangle to draw, in its texels; a negative width or height mirrors it.</param>
    /// <param name="left">Left edge of the unturned box, in window pixels.</param>
    /// <param name="top">Top edge of the unturned box, in window pixels.</param>
    /// <param name="size">The box's size in pixels.</param>
    /// <param name="pivot">The turning point as a fraction of the box from its top-left corner.</param>
    /// <param name="rotation">Degrees, counter-clockwise as the game measures them.</param>
    public static void Draw(PictureTexture picture, Rectangle source, float left, float top, Vector2 size, Vector2 pivot, float rotation, RayColor colour)
    {
        if (colour.A == 0 || size.X <= 0f || size.Y <= 0f) return;
        var origin = size * pivot;
        var destination = new Rectangle(left + origin.X, top + origin.Y, size.X, size.Y);
        Raylib.DrawTexturePro(picture.Texture, source, destination, origin, -rotation, colour);
    }
}

/*
 * Copies position and size unrounded, so fractional pixels reach Raylib as they are.
 */
using Raylib_cs;
using SnakesAndLadders.Pixels;

namespace SnakesAndLadders.Drawing.Basics;

/// <summary>Window-pixel boxes as Raylib's rectangles.</summary>
internal static class Rectangles
{
    public static Rectangle ToRay(PixelRect box) => new(box.X, box.Y, box.Width, box.Height);
}

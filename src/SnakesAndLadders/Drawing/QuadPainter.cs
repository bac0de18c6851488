using System.Numerics;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Drawing;

/// <summary>Draws a picture's texture, or part of it, over a box of pixels, turned about a pivot inside the box.</summary>
internal static class QuadPainter
{
    /// <param name="source">The picture's rectangle to draw, in its uploaded pixels; a negative width or height mirrors it.</param>
    /// <param name="left">Left edge of the unturned box, in window pixels.</param>
    /// <param name="top">Top edge of the unturned box, in window pixels.</param>
    /// <param name="size">The box's size in pixels.</param>
    /// <param name="pivot">The turning point as a fraction of the box from its top-left corner.</param>
    /// <param name="rotation">Degrees, counter-clockwise as the game measures them.</param>
    public static void Draw(PictureTexture picture, Rectangle source, float left, float top, Vector2 size, Vector2 pivot, float rotation, RayColor colour)
    {
        if (colour.A == 0 || size.X <= 0f || size.Y <= 0f) return;
        if (picture.Run is not { } run)
        {
            Piece(picture.Texture, source, new Box(left, top, size, pivot, rotation), colour);
            return;
        }
        // A cut picture is drawn as up to three pieces side by side: the columns before the run, the run
        // stretched from its kept pair of columns, and the columns after it, each turned about the box's pivot.
        // As Raylib reads it, a negative width mirrors the columns from the source's left edge on.
        var whole = new Columns(source.X, source.X + MathF.Abs(source.Width), source.Width < 0f);
        var box = new Box(left, top, size, pivot, rotation);
        Part(picture.Texture, run, source, whole, whole.From, MathF.Min(whole.To, run.Start + 1), box, colour);
        Part(picture.Texture, run, source, whole, MathF.Max(whole.From, run.Start + 1), MathF.Min(whole.To, run.End - 1), box, colour);
        Part(picture.Texture, run, source, whole, MathF.Max(whole.From, run.End - 1), whole.To, box, colour);
    }

    /// <summary>Draws the columns from <paramref name="from"/> to <paramref name="to"/> of the drawn ones, where the box shows them.</summary>
    private static void Part(Texture2D texture, ColumnRun run, Rectangle source, Columns whole, float from, float to, Box box, RayColor colour)
    {
        if (to <= from) return;
        float span = whole.To - whole.From;
        float start = (from - whole.From) / span;
        float end = (to - whole.From) / span;
        if (whole.Mirrored) (start, end) = (1f - end, 1f - start);
        var size = new Vector2((end - start) * box.Size.X, box.Size.Y);
        var pivot = new Vector2((box.Pivot.X - start) * box.Size.X / size.X, box.Pivot.Y);
        // Inside the run, every column reads between the kept pair, which are the run's own identical columns.
        bool insideRun = from >= run.Start + 1 && to <= run.End - 1;
        float cutFrom = insideRun ? run.Start + 0.5f : run.ToCut(from);
        float cutWidth = insideRun ? 1f : to - from;
        var cutSource = new Rectangle(cutFrom, source.Y, whole.Mirrored ? -cutWidth : cutWidth, source.Height);
        Piece(texture, cutSource, box with { Left = box.Left + start * box.Size.X, Size = size, Pivot = pivot }, colour);
    }

    private static void Piece(Texture2D texture, Rectangle source, Box box, RayColor colour)
    {
        var origin = box.Size * box.Pivot;
        var destination = new Rectangle(box.Left + origin.X, box.Top + origin.Y, box.Size.X, box.Size.Y);
        Raylib.DrawTexturePro(texture, source, destination, origin, -box.Rotation, colour);
    }

    /// <summary>The columns of the picture a draw shows, and whether it shows them mirrored.</summary>
    private readonly record struct Columns(float From, float To, bool Mirrored);

    private readonly record struct Box(float Left, float Top, Vector2 Size, Vector2 Pivot, float Rotation);
}

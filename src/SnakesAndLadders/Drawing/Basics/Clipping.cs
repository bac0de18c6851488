using Raylib_cs;
using SnakesAndLadders.Pixels;

namespace SnakesAndLadders.Drawing.Basics;

/// <summary>
/// The window's clip boxes, nested: each new box is cut to the one around it, and ending it brings the outer
/// one back. Drawing into a picture of its own (a text picture, the still layer) sets clipping aside meanwhile,
/// since window coordinates mean nothing there.
/// </summary>
internal static class Clipping
{
    private const int Deepest = 8;
    private static readonly PixelRect[] Boxes = new PixelRect[Deepest];
    private static int _depth;

    public static void Begin(PixelRect box)
    {
        if (_depth > 0) box = Intersect(Boxes[_depth - 1], box);
        if (_depth < Deepest) Boxes[_depth] = box;
        _depth++;
        Apply(box);
    }

    public static void End()
    {
        if (_depth == 0) return;
        _depth--;
        if (_depth == 0) Raylib.EndScissorMode();
        else Apply(Boxes[Math.Min(_depth, Deepest) - 1]);
    }

    /// <summary>Turns clipping off for drawing elsewhere; <see cref="Resume"/> turns the current box back on.</summary>
    public static void Suspend()
    {
        if (_depth > 0) Raylib.EndScissorMode();
    }

    public static void Resume()
    {
        if (_depth > 0) Apply(Boxes[Math.Min(_depth, Deepest) - 1]);
    }

    private static void Apply(PixelRect box) =>
        Raylib.BeginScissorMode((int)box.X, (int)box.Y, (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height));

    private static PixelRect Intersect(PixelRect a, PixelRect b)
    {
        float left = MathF.Max(a.X, b.X);
        float top = MathF.Max(a.Y, b.Y);
        float right = MathF.Min(a.Right, b.Right);
        float bottom = MathF.Min(a.Bottom, b.Bottom);
        return new PixelRect(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }
}

using SnakesAndLadders.Pixels;

namespace SnakesAndLadders.Drawing.Passes;

/// <summary>
/// The parts of a box that a cover (an opaque dialog panel) leaves in sight: a band above it, one below, and one
/// each side between them. A band with no area has zero width or height.
/// </summary>
internal readonly record struct CoverBands(PixelRect Above, PixelRect Below, PixelRect Left, PixelRect Right)
{
    public static CoverBands Around(PixelRect box, PixelRect cover)
    {
        float x0 = Math.Clamp(cover.X, box.X, box.Right), x1 = Math.Clamp(cover.Right, box.X, box.Right);
        float y0 = Math.Clamp(cover.Y, box.Y, box.Bottom), y1 = Math.Clamp(cover.Bottom, box.Y, box.Bottom);
        return new CoverBands(
            new PixelRect(box.X, box.Y, box.Width, y0 - box.Y),
            new PixelRect(box.X, y1, box.Width, box.Bottom - y1),
            new PixelRect(box.X, y0, x0 - box.X, y1 - y0),
            new PixelRect(x1, y0, box.Right - x1, y1 - y0));
    }
}

namespace SnakesAndLadders.Runtime.Rendering;

/// <summary>
/// A picture's pixels painted at one scale of its size: straight RGBA rows from the top, <see cref="Width"/> ×
/// <see cref="Height"/> × 4 bytes. A paint routine draws in the picture's own units and lets the scale map them to
/// these pixels, so one routine paints the picture at any size it is shown at. The bytes may lie outside the
/// managed heap (<see cref="Picture.PaintAt(float, Func{int, Memory{byte}})"/>); whoever gave them frees them.
/// </summary>
public sealed class PicturePixels(Memory<byte> pixels, int width, int height, float scale)
{
    private readonly Memory<byte> _pixels = pixels;

    /// <summary>The bytes, <see cref="Width"/> × <see cref="Height"/> × 4 of them.</summary>
    public Span<byte> Pixels => _pixels.Span;

    /// <summary>Width in pixels: the picture's width times <see cref="Scale"/>, rounded, at least one.</summary>
    public int Width { get; } = width;

    /// <summary>Height in pixels, as <see cref="Width"/>.</summary>
    public int Height { get; } = height;

    /// <summary>Pixels per unit of the picture's own size.</summary>
    public float Scale { get; } = scale;
}

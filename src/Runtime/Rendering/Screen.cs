using System.Numerics;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Runtime.Rendering;

/// <summary>The game area in pixels, as the host last reported it, and the canvas it holds.</summary>
public sealed class Screen
{
    public float Width { get; private set; } = Canvas.ReferenceSize.X;
    public float Height { get; private set; } = Canvas.ReferenceSize.Y;

    /// <summary>The canvas is always 1920 units high; its width follows the game area's shape.</summary>
    public Vector2 CanvasSize => new(Canvas.ReferenceSize.Y * Width / Height, Canvas.ReferenceSize.Y);

    /// <summary>Canvas units per pixel of the game area.</summary>
    public float CanvasPerPixel => Canvas.ReferenceSize.Y / Height;

    public void Resize(float width, float height)
    {
        if (width < 1f || height < 1f) return;
        Width = width;
        Height = height;
    }

    /// <summary>A point in game-area pixels (origin top-left, y down) as a canvas point (origin bottom-left, y up).</summary>
    public Vector2 ToCanvas(Vector2 pixel) => new(pixel.X * CanvasPerPixel, (Height - pixel.Y) * CanvasPerPixel);
}

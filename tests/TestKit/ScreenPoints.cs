using System.Numerics;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.TestKit;

/// <summary>Where a test's pointer must go to hit a point of the canvas.</summary>
public static class ScreenPoints
{
    extension(Screen screen)
    {
        /// <summary>A canvas point (origin bottom-left, y up) as a point in game-area pixels (origin top-left, y down).</summary>
        public Vector2 ToPixels(Vector2 canvasPoint) =>
            new(canvasPoint.X / screen.CanvasPerPixel, screen.Height - canvasPoint.Y / screen.CanvasPerPixel);
    }
}

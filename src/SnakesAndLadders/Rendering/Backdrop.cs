using Raylib_cs;
using SnakesAndLadders.Host;
using Color = SnakesAndLadders.Runtime.Color;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Rendering;

/// <summary>
/// What the window shows around a letterboxed game area: the scene's own colour darkened into a soft vertical
/// gradient, a wide glow behind the area, and a shadow at its edge, so the area looks lifted off a blurred copy
/// of itself rather than cut out of black bars.
/// </summary>
internal static class Backdrop
{
    private const int ShadowSteps = 10;
    private const float ShadowStepPixels = 2.5f;

    public static void Draw(int windowWidth, int windowHeight, PixelRect area, Color sceneColour)
    {
        if (area.X <= 0f && area.Y <= 0f && area.Right >= windowWidth && area.Bottom >= windowHeight) return;
        Raylib.DrawRectangleGradientV(0, 0, windowWidth, windowHeight, Colours.Scaled(sceneColour, 0.5f), Colours.Scaled(sceneColour, 0.22f));
        var centre = area.Centre;
        float radius = MathF.Max(area.Width, area.Height) * 0.8f;
        Raylib.DrawCircleGradient((int)centre.X, (int)centre.Y, radius, Colours.Scaled(sceneColour, 0.75f, 0.6f), Colours.Scaled(sceneColour, 0.3f, 0f));
        for (int step = ShadowSteps; step >= 1; step--)
        {
            float grow = step * ShadowStepPixels;
            var shadow = new Rectangle(area.X - grow, area.Y - grow * 0.6f, area.Width + 2f * grow, area.Height + 2f * grow);
            Raylib.DrawRectangleRec(shadow, new RayColor(0, 0, 0, 10));
        }
    }
}

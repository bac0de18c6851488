/*
 * Converts each channel separately, with the extra alpha factor scaling only coverage.
 */
using Color = SnakesAndLadders.Runtime.Rendering.Color;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Drawing.Basics;

/// <summary>The game's floating-point colours as Raylib's bytes.</summary>
internal static class Colours
{
    public static RayColor ToRay(Color colour, float alpha = 1f) => new(
        Channel(colour.R), Channel(colour.G), Channel(colour.B), Channel(colour.A * alpha));

    /// <summary>
    /// Clamping first keeps the cast within a byte; 0.5 becomes 127.5, rounded to 128.
    /// </summary>
    private static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}

using System.Runtime.CompilerServices;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>Colour mixing used by the artwork: blends, tints and shades that keep the alpha.</summary>
public static class ColourMath
{
    [MethodImpl(Jit.Eager)]
    public static Color Mix(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>Moves the colour towards white by <paramref name="amount"/>, keeping its alpha.</summary>
    [MethodImpl(Jit.Eager)]
    public static Color Lighter(this Color c, float amount) => Mix(c, Color.White with { A = c.A }, amount);

    /// <summary>Moves the colour towards black by <paramref name="amount"/>, keeping its alpha.</summary>
    [MethodImpl(Jit.Eager)]
    public static Color Darker(this Color c, float amount) => Mix(c, Color.Black with { A = c.A }, amount);

    [MethodImpl(Jit.Eager)]
    public static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}

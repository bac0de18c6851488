/*
 * Gives painting code one question to ask, the colour at a position, whatever the fill is. The
 * factories and the conversion from Color hide the private inks behind the base type. Each ink is
 * fixed once built, and Painter calls At for single pixels, so the work there should stay small.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>What a shape is filled with: a flat colour, a gradient or any colour that depends on the pixel position.</summary>
public abstract class Ink
{
    public abstract Color At(Vector2 p);

    /// <summary>
    /// Lets a plain Color be passed wherever an Ink is expected, as in Fill(shape, Color.White).
    /// </summary>
    public static implicit operator Ink(Color colour) => new Solid(colour);

    /// <summary>From <paramref name="start"/> at <paramref name="from"/> to <paramref name="end"/> at <paramref name="to"/>, flat beyond.</summary>
    public static Ink Linear(Vector2 from, Vector2 to, Color start, Color end) => new LinearGradient(from, to, start, end);

    public static Ink Vertical(float top, float bottom, Color start, Color end) =>
        new LinearGradient(new Vector2(0f, top), new Vector2(0f, bottom), start, end);

    public static Ink Radial(Vector2 centre, float radius, Color inner, Color outer) => new RadialGradient(centre, radius, inner, outer);

    /// <summary>
    /// The function may be asked about points beyond the picture's edge, because CoverSmooth
    /// samples a grid that overshoots it.
    /// </summary>
    public static Ink Custom(Func<Vector2, Color> colourAt) => new Computed(colourAt);

    private sealed class Solid(Color colour) : Ink
    {
        [MethodImpl(Jit.Eager)]
        public override Color At(Vector2 p) => colour;
    }

    private sealed class LinearGradient(Vector2 from, Vector2 to, Color start, Color end) : Ink
    {
        /// <summary>
        /// Dividing by the squared length makes the dot product in At run from 0 at the start to 1
        /// at the end: from y 8 to y 130, y 69 gives 61 / 122 = 0.5. The floor keeps coinciding
        /// ends from dividing by zero; the axis is then zero.
        /// </summary>
        private readonly Vector2 _axis = (to - from) / Math.Max((to - from).LengthSquared(), 1e-6f);

        [MethodImpl(Jit.Eager)]
        public override Color At(Vector2 p) => ColourMath.Mix(start, end, Vector2.Dot(p - from, _axis));
    }

    private sealed class RadialGradient(Vector2 centre, float radius, Color inner, Color outer) : Ink
    {
        [MethodImpl(Jit.Eager)]
        public override Color At(Vector2 p) => ColourMath.Mix(inner, outer, Vector2.Distance(p, centre) / radius);
    }

    private sealed class Computed(Func<Vector2, Color> colourAt) : Ink
    {
        [MethodImpl(Jit.Eager)]
        public override Color At(Vector2 p) => colourAt(p);
    }
}

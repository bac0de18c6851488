using System.Runtime.CompilerServices;

namespace SnakesAndLadders.Game.Art;

/// <summary>
/// The artwork is drawn once, at start-up, by code that runs millions of times per picture but only for a moment:
/// too briefly for the runtime to replace its quick first compilation. Per-pixel code asks for optimised code at once.
/// </summary>
internal static class Jit
{
    public const MethodImplOptions Eager = MethodImplOptions.AggressiveOptimization;
}

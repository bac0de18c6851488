using System.Numerics;

namespace SnakesAndLadders.Drawing.Passes;

/// <summary>Where a nine-patch is drawn: the whole box in window pixels, before any fill cuts it.</summary>
/// <param name="BorderScale">Window pixels a texel of the borders covers, across and down.</param>
/// <param name="Shown">The share of the box shown across (from the left) and down (from the bottom), 0 to 1.</param>
/// <param name="Pivot">The point it turns about, in window pixels.</param>
/// <param name="Rotation">Degrees, counter-clockwise as the game measures them.</param>
internal readonly record struct NinePatchBox(float Left, float Top, Vector2 Size, Vector2 BorderScale, Vector2 Shown, (bool X, bool Y) Mirrored, Vector2 Pivot, float Rotation);

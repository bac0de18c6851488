/*
 * Keeps rectangular bounds as two corners, with each operation returning a new box.
 */
using System.Numerics;

namespace SnakesAndLadders.Game.Art;

/// <summary>An axis-aligned area in picture pixels (y grows downwards), used to limit where a shape is evaluated.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public static Box Around(Vector2 centre, Vector2 halfSize) => new(centre - halfSize, centre + halfSize);

    public static Box Of(IEnumerable<Vector2> points)
    {
        // Starting inside out lets the first point set both corners. With no points the box stays
        // that way, and Union with it leaves the other box unchanged.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Box(min, max);
    }

    /// <summary>
    /// A negative amount shrinks the box.
    /// </summary>
    public Box Grow(float amount) => new(Min - new Vector2(amount), Max + new Vector2(amount));

    public Box Union(Box other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Box Moved(Vector2 offset) => new(Min + offset, Max + offset);
}

/*
 * Stores a rectangle as its lowest corner and size, and derives the rest on each read.
 */
using System.Numerics;

namespace SnakesAndLadders.Runtime.Widgets;

/// <summary>An axis-aligned rectangle in canvas units, y up.</summary>
public readonly record struct Box2(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;
    public Vector2 Centre => Min + Size / 2f;
    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>
    /// All four edges count as inside, so a point on a side two boxes share is in both.
    /// </summary>
    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.X <= Min.X + Size.X && point.Y <= Min.Y + Size.Y;
}

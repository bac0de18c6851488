/*
 * Tests an unrotated box against circles and other boxes using the centres and sizes stored by the
 * last Measure, so both colliders must be measured before Overlaps.
 */
using System.Numerics;

namespace SnakesAndLadders.Runtime.Physics;

/// <summary>An axis-aligned box.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal Vector2 WorldHalfSize
    {
        get
        {
            var scale = Owner.WorldScale;
            // Absolute values keep a mirrored object's extents positive: size (2, 1) at scale (-3,
            // 1) gives (3, 0.5).
            return new Vector2(Math.Abs(Size.X * scale.X), Math.Abs(Size.Y * scale.Y)) / 2f;
        }
    }

    internal Vector2 MeasuredHalfSize;

    private protected override void MeasureShape() => MeasuredHalfSize = WorldHalfSize;

    internal override bool Overlaps(Collider other)
    {
        switch (other)
        {
            case CircleCollider circle:
                return CircleBox(circle.MeasuredCentre, circle.MeasuredRadius, MeasuredCentre, MeasuredHalfSize);
            case BoxCollider box:
                var delta = Vector2.Abs(MeasuredCentre - box.MeasuredCentre);
                var reach = MeasuredHalfSize + box.MeasuredHalfSize;
                // Both axes must overlap; boxes that merely touch do not count.
                return delta.X < reach.X && delta.Y < reach.Y;
            default:
                return false;
        }
    }
}

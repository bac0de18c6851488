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
            return new Vector2(Math.Abs(Size.X * scale.X), Math.Abs(Size.Y * scale.Y)) / 2f;
        }
    }

    internal override bool Overlaps(Collider other)
    {
        switch (other)
        {
            case CircleCollider circle:
                return CircleBox(circle.WorldCentre, circle.WorldRadius, WorldCentre, WorldHalfSize);
            case BoxCollider box:
                var delta = Vector2.Abs(WorldCentre - box.WorldCentre);
                var reach = WorldHalfSize + box.WorldHalfSize;
                return delta.X < reach.X && delta.Y < reach.Y;
            default:
                return false;
        }
    }
}

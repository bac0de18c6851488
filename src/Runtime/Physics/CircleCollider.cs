namespace SnakesAndLadders.Runtime.Physics;

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal float WorldRadius
    {
        get
        {
            var scale = Owner.WorldScale;
            return Radius * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
        }
    }

    internal override bool Overlaps(Collider other) => other switch
    {
        CircleCollider circle => CircleCircle(WorldCentre, WorldRadius, circle.WorldCentre, circle.WorldRadius),
        BoxCollider box => CircleBox(WorldCentre, WorldRadius, box.WorldCentre, box.WorldHalfSize),
        _ => false,
    };
}

/*
 * Tests a circle against circles and boxes from stored measurements, so a new radius or scale
 * counts only after the next Measure.
 */
namespace SnakesAndLadders.Runtime.Physics;

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal float WorldRadius
    {
        get
        {
            var scale = Owner.WorldScale;
            // The larger axis scale wins, keeping the shape round: radius 0.5 at scale (2, -3)
            // gives 1.5.
            return Radius * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
        }
    }

    internal float MeasuredRadius;

    private protected override void MeasureShape() => MeasuredRadius = WorldRadius;

    internal override bool Overlaps(Collider other) => other switch
    {
        CircleCollider circle => CircleCircle(MeasuredCentre, MeasuredRadius, circle.MeasuredCentre, circle.MeasuredRadius),
        BoxCollider box => CircleBox(MeasuredCentre, MeasuredRadius, box.MeasuredCentre, box.MeasuredHalfSize),
        _ => false,
    };
}

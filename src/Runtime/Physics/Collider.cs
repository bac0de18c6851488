using System.Numerics;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Runtime.Physics;

/// <summary>A 2D collision shape; a trigger reports enters and exits instead of blocking.</summary>
public abstract class Collider : Component
{
    internal int Id;

    public bool IsTrigger { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>Offset of the shape's centre from the object's position, in the object's local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>
    /// The object a collider on a child belongs to, when several colliders make up one body: that object's
    /// behaviours hear this collider's enters and exits too. Null: only the collider's own object hears them.
    /// </summary>
    public SceneObject? Body { get; set; }

    public string Tag => Owner.Tag;

    internal Vector2 WorldCentre
    {
        get
        {
            var position = Owner.Position;
            var scale = Owner.WorldScale;
            return new Vector2(position.X + Offset.X * scale.X, position.Y + Offset.Y * scale.Y);
        }
    }

    /// <summary>Where the shape was at the last <see cref="Measure"/>: the trigger pass measures each live collider once a frame.</summary>
    internal Vector2 MeasuredCentre;

    internal void Measure()
    {
        MeasuredCentre = WorldCentre;
        MeasureShape();
    }

    private protected abstract void MeasureShape();

    /// <summary>Whether the two shapes overlap as last measured.</summary>
    internal abstract bool Overlaps(Collider other);

    internal static bool CircleCircle(Vector2 a, float ra, Vector2 b, float rb) =>
        Vector2.DistanceSquared(a, b) < (ra + rb) * (ra + rb);

    internal static bool CircleBox(Vector2 centre, float radius, Vector2 boxCentre, Vector2 half)
    {
        var nearest = Vector2.Clamp(centre, boxCentre - half, boxCentre + half);
        return Vector2.DistanceSquared(centre, nearest) < radius * radius;
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;

namespace SnakesAndLadders.Game.Art;

/// <summary>
/// A shape as a signed distance in pixels (negative inside) with the bounds outside which it is certainly empty.
/// Distances make anti-aliasing, outlines, shadows and glows all one formula.
/// </summary>
public sealed class Shape(Box bounds, Func<Vector2, float> distance)
{
    public Box Bounds { get; } = bounds;

    public float DistanceAt(Vector2 p) => distance(p);

    public static Shape Circle(Vector2 centre, float radius) =>
        new(Box.Around(centre, new Vector2(radius)), [MethodImpl(Jit.Eager)] (p) => Vector2.Distance(p, centre) - radius);

    /// <summary>A ring of the given <paramref name="width"/> centred on the circle of <paramref name="radius"/>.</summary>
    public static Shape Ring(Vector2 centre, float radius, float width) =>
        new(Box.Around(centre, new Vector2(radius + width / 2f)), [MethodImpl(Jit.Eager)] (p) => MathF.Abs(Vector2.Distance(p, centre) - radius) - width / 2f);

    /// <summary>An ellipse with <paramref name="radii"/> along its own axes, turned by <paramref name="angle"/> radians.</summary>
    public static Shape Ellipse(Vector2 centre, Vector2 radii, float angle = 0f)
    {
        float reach = MathF.Max(radii.X, radii.Y);
        var (sin, cos) = MathF.SinCos(-angle);
        return new(Box.Around(centre, new Vector2(reach)), [MethodImpl(Jit.Eager)] (p) =>
        {
            var d = p - centre;
            var local = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            // Near-exact ellipse distance (first-order correction of the implicit function).
            float k0 = (local / radii).Length();
            float k1 = (local / (radii * radii)).Length();
            return k1 < 1e-6f ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1f) / k1;
        });
    }

    /// <summary>A rectangle of full <paramref name="size"/> with rounded corners, turned by <paramref name="angle"/> radians.</summary>
    public static Shape RoundedRect(Vector2 centre, Vector2 size, float radius, float angle = 0f)
    {
        var half = size / 2f;
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        var (sin, cos) = MathF.SinCos(-angle);
        float reach = angle == 0f ? 0f : half.Length();
        var bounds = angle == 0f ? Box.Around(centre, half) : Box.Around(centre, new Vector2(reach));
        return new(bounds, [MethodImpl(Jit.Eager)] (p) =>
        {
            var d = p - centre;
            var local = new Vector2(MathF.Abs(d.X * cos - d.Y * sin), MathF.Abs(d.X * sin + d.Y * cos));
            var q = local - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        });
    }

    /// <summary>A rounded rectangle from its top-left corner and size.</summary>
    public static Shape Rect(float x, float y, float width, float height, float radius) =>
        RoundedRect(new Vector2(x + width / 2f, y + height / 2f), new Vector2(width, height), radius);

    /// <summary>A thick line with round caps.</summary>
    public static Shape Line(Vector2 a, Vector2 b, float width) =>
        new(new Box(Vector2.Min(a, b), Vector2.Max(a, b)).Grow(width / 2f), [MethodImpl(Jit.Eager)] (p) => SegmentDistance(p, a, b) - width / 2f);

    /// <summary>A thick open polyline with round caps and joins.</summary>
    public static Shape Polyline(IReadOnlyList<Vector2> points, float width)
    {
        var pts = points.ToArray();
        return new(Box.Of(pts).Grow(width / 2f), [MethodImpl(Jit.Eager)] (p) =>
        {
            float best = float.MaxValue;
            for (int i = 1; i < pts.Length; i++) best = MathF.Min(best, SegmentDistance(p, pts[i - 1], pts[i]));
            return best - width / 2f;
        });
    }

    /// <summary>A filled polygon (even-odd rule) with sharp corners; <see cref="Grow"/> rounds them.</summary>
    public static Shape Polygon(IReadOnlyList<Vector2> points)
    {
        var v = points.ToArray();
        return new(Box.Of(v), [MethodImpl(Jit.Eager)] (p) =>
        {
            float best = Vector2.DistanceSquared(p, v[0]);
            float sign = 1f;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var e = v[j] - v[i];
                var w = p - v[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
                best = MathF.Min(best, b.LengthSquared());
                bool above = p.Y >= v[i].Y, below = p.Y < v[j].Y, left = e.X * w.Y > e.Y * w.X;
                if ((above && below && left) || (!above && !below && !left)) sign = -sign;
            }
            return sign * MathF.Sqrt(best);
        });
    }

    /// <summary>A star with <paramref name="points"/> tips, the first pointing at <paramref name="angle"/> (0 = straight up).</summary>
    public static Shape Star(Vector2 centre, float outer, float inner, int points, float angle = 0f)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float a = angle + MathF.PI * i / points;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * r;
        }
        return Polygon(corners);
    }

    /// <summary>The area below a curve <paramref name="topAt"/>(x) down to <paramref name="bottom"/>, for hills and waves.</summary>
    public static Shape Below(float left, float right, float bottom, float highest, Func<float, float> topAt) =>
        new(new Box(new Vector2(left, highest), new Vector2(right, bottom)), [MethodImpl(Jit.Eager)] (p) => topAt(p.X) - p.Y);

    /// <summary>The shape pushed outwards by <paramref name="amount"/> pixels (inwards when negative), rounding its corners.</summary>
    public Shape Grow(float amount) => new(Bounds.Grow(MathF.Max(amount, 0f)), [MethodImpl(Jit.Eager)] (p) => distance(p) - amount);

    public Shape Moved(Vector2 offset) => new(Bounds.Moved(offset), [MethodImpl(Jit.Eager)] (p) => distance(p - offset));

    public Shape Union(Shape other) => new(Bounds.Union(other.Bounds), [MethodImpl(Jit.Eager)] (p) => MathF.Min(distance(p), other.DistanceAt(p)));

    public Shape Subtract(Shape other) => new(Bounds, [MethodImpl(Jit.Eager)] (p) => MathF.Max(distance(p), -other.DistanceAt(p)));

    public Shape Intersect(Shape other) => new(Bounds, [MethodImpl(Jit.Eager)] (p) => MathF.Max(distance(p), other.DistanceAt(p)));

    public static Shape Union(params Shape[] shapes)
    {
        var all = shapes.ToArray();
        var bounds = all.Skip(1).Aggregate(all[0].Bounds, (box, s) => box.Union(s.Bounds));
        return new(bounds, [MethodImpl(Jit.Eager)] (p) =>
        {
            float best = float.MaxValue;
            foreach (var s in all) best = MathF.Min(best, s.DistanceAt(p));
            return best;
        });
    }

    [MethodImpl(Jit.Eager)]
    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float h = len2 < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + ab * h);
    }
}

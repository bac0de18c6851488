using System.Numerics;

namespace SnakesAndLadders.Game.Art;

/// <summary>Sampled curves: Bezier segments, arcs and even re-spacing along a polyline.</summary>
public static class Curves
{
    public static Vector2[] Quadratic(Vector2 a, Vector2 control, Vector2 b, int count) =>
        Sample(count, t => (1 - t) * (1 - t) * a + 2 * (1 - t) * t * control + t * t * b);

    public static Vector2[] Cubic(Vector2 a, Vector2 c1, Vector2 c2, Vector2 b, int count) =>
        Sample(count, t =>
        {
            float u = 1 - t;
            return u * u * u * a + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * b;
        });

    /// <summary>
    /// A smooth curve through every point in turn (a Catmull-Rom spline), <paramref name="perSpan"/> samples between
    /// neighbours; past the ends it carries on as it leaves them, so it starts and stops without a hook.
    /// </summary>
    public static Vector2[] Through(IReadOnlyList<Vector2> points, int perSpan)
    {
        int spans = points.Count - 1;
        var result = new Vector2[spans * perSpan + 1];
        Vector2 At(int i) => i < 0 ? 2 * points[0] - points[1] : i > spans ? 2 * points[spans] - points[spans - 1] : points[i];
        for (int span = 0; span < spans; span++)
        {
            Vector2 p0 = At(span - 1), p1 = At(span), p2 = At(span + 1), p3 = At(span + 2);
            for (int k = 0; k < perSpan; k++)
            {
                float t = k / (float)perSpan;
                result[span * perSpan + k] = 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t * t + (3 * p1 - p0 - 3 * p2 + p3) * t * t * t);
            }
        }
        result[^1] = points[spans];
        return result;
    }

    /// <summary>Points on an ellipse from <paramref name="from"/> to <paramref name="to"/> radians (0 = right, growing anticlockwise on screen).</summary>
    public static Vector2[] Arc(Vector2 centre, Vector2 radii, float from, float to, int count) =>
        Sample(count, t =>
        {
            float a = from + (to - from) * t;
            // Sine is negated because y grows downwards: a quarter turn lands above the centre.
            return centre + new Vector2(MathF.Cos(a) * radii.X, -MathF.Sin(a) * radii.Y);
        });

    public static Vector2[] Sample(int count, Func<float, Vector2> at)
    {
        var points = new Vector2[count];
        // Dividing by count - 1 puts the last point exactly at t = 1, so count must be at least 2.
        for (int i = 0; i < count; i++) points[i] = at(i / (float)(count - 1));
        return points;
    }

    public static float Length(IReadOnlyList<Vector2> points)
    {
        float total = 0f;
        for (int i = 1; i < points.Count; i++) total += Vector2.Distance(points[i - 1], points[i]);
        return total;
    }

    /// <summary><paramref name="count"/> points evenly spaced by distance along the polyline, keeping both ends.</summary>
    public static Vector2[] Resample(IReadOnlyList<Vector2> points, int count)
    {
        float total = Length(points);
        var result = new Vector2[count];
        int segment = 1;
        float walked = 0f;
        for (int k = 0; k < count; k++)
        {
            float wanted = total * k / (count - 1);
            // The wanted distance only grows, so segment and walked carry over between points. For
            // points at 0, 1 and 4 on a line and count 3, the middle one wants 2: it skips the
            // first segment and goes a third along the second.
            while (segment < points.Count - 1 && walked + Vector2.Distance(points[segment - 1], points[segment]) < wanted)
            {
                walked += Vector2.Distance(points[segment - 1], points[segment]);
                segment++;
            }
            float span = Vector2.Distance(points[segment - 1], points[segment]);
            float t = span < 1e-6f ? 0f : Math.Clamp((wanted - walked) / span, 0f, 1f);
            result[k] = Vector2.Lerp(points[segment - 1], points[segment], t);
        }
        // Rounding may leave the ends slightly off, so they are copied exactly.
        result[0] = points[0];
        result[^1] = points[^1];
        return result;
    }
}

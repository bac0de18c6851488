using System.Numerics;
using System.Runtime.CompilerServices;

namespace SnakesAndLadders.Game.Art;

/// <summary>
/// A stroke along a polyline whose half-width changes from point to point, such as a tapering body.
/// It is measured once into a grid covering its bounds, so a body can be shaded by position along and across it.
/// </summary>
public sealed class TaperedStroke
{
    private readonly int _left, _top, _columns, _rows;
    private readonly float[] _distance, _along, _across;

    public TaperedStroke(IReadOnlyList<Vector2> points, IReadOnlyList<float> halfWidths, float margin)
    {
        float widest = halfWidths.Max();
        var bounds = Box.Of(points).Grow(widest + margin + 1f);
        _left = (int)MathF.Floor(bounds.Min.X);
        _top = (int)MathF.Floor(bounds.Min.Y);
        _columns = (int)MathF.Ceiling(bounds.Max.X) - _left;
        _rows = (int)MathF.Ceiling(bounds.Max.Y) - _top;
        _distance = new float[_columns * _rows];
        _along = new float[_distance.Length];
        _across = new float[_distance.Length];
        Array.Fill(_distance, float.MaxValue);
        Measure(points, halfWidths, margin);
        Shape = new Shape(new Box(new Vector2(_left, _top), new Vector2(_left + _columns, _top + _rows)), [MethodImpl(Jit.Eager)] (p) => SampleAt(p).Distance);
    }

    /// <summary>The stroke as a plain shape, for outlines, shadows and glows.</summary>
    public Shape Shape { get; }

    [MethodImpl(Jit.Eager)]
    public StrokeSample SampleAt(Vector2 p)
    {
        int x = (int)MathF.Floor(p.X) - _left, y = (int)MathF.Floor(p.Y) - _top;
        if (x < 0 || y < 0 || x >= _columns || y >= _rows) return new StrokeSample(float.MaxValue, 0f, 0f);
        int i = y * _columns + x;
        return new StrokeSample(_distance[i], _along[i], _across[i]);
    }

    // Each segment only touches the pixels near it, so a long body costs about its own area.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Measure(IReadOnlyList<Vector2> points, IReadOnlyList<float> halfWidths, float margin)
    {
        float walked = 0f;
        for (int s = 1; s < points.Count; s++)
        {
            Vector2 a = points[s - 1], b = points[s];
            float ra = halfWidths[s - 1], rb = halfWidths[s];
            var ab = b - a;
            float len = ab.Length();
            var reach = new Box(Vector2.Min(a, b), Vector2.Max(a, b)).Grow(MathF.Max(ra, rb) + margin + 1f);
            int x0 = Math.Max(0, (int)reach.Min.X - _left), x1 = Math.Min(_columns, (int)MathF.Ceiling(reach.Max.X) - _left);
            int y0 = Math.Max(0, (int)reach.Min.Y - _top), y1 = Math.Min(_rows, (int)MathF.Ceiling(reach.Max.Y) - _top);
            var dir = len < 1e-6f ? Vector2.UnitX : ab / len;
            for (int y = y0; y < y1; y++)
            {
                for (int x = x0; x < x1; x++)
                {
                    var p = new Vector2(_left + x + 0.5f, _top + y + 0.5f);
                    var ap = p - a;
                    float h = len < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(ap, dir) / len, 0f, 1f);
                    float r = ra + (rb - ra) * h;
                    float d = Vector2.Distance(p, a + ab * h) - r;
                    int i = y * _columns + x;
                    if (d >= _distance[i]) continue;
                    _distance[i] = d;
                    _along[i] = walked + h * len;
                    _across[i] = Math.Clamp((dir.X * ap.Y - dir.Y * ap.X) / MathF.Max(r, 0.5f), -1f, 1f);
                }
            }
            walked += len;
        }
    }
}

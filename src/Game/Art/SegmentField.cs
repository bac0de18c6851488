/*
 * Measures all strokes into a grid of distances once, then serves them as a Shape whose lookups
 * cost the same however many strokes there are. The constructor sizes the grid, lets Measure keep
 * the smallest centreline distance per cell, and finally turns those into edge distances. Cells
 * that no segment came near hold float.MaxValue, which reads as far outside.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace SnakesAndLadders.Game.Art;

/// <summary>
/// Round-capped strokes of one width measured once into a grid: each segment only visits the pixels near it,
/// so many small strokes (such as the digits of a hundred squares) cost about their own area.
/// </summary>
internal sealed class SegmentField
{
    private readonly int _left, _top, _columns, _rows;
    private readonly float[] _distance;

    /// <summary>
    /// Reach is how far outside the strokes distances stay known. It must cover the widest glow or
    /// growth plus about 12 px, since Painter skips a whole 16 px block when its centre reads as
    /// far away.
    /// </summary>
    public SegmentField(IReadOnlyList<Vector2[]> strokes, float halfWidth, float reach)
    {
        var bounds = Box.Of(strokes.SelectMany(s => s)).Grow(halfWidth + reach + 1f);
        _left = (int)MathF.Floor(bounds.Min.X);
        _top = (int)MathF.Floor(bounds.Min.Y);
        _columns = (int)MathF.Ceiling(bounds.Max.X) - _left;
        _rows = (int)MathF.Ceiling(bounds.Max.Y) - _top;
        _distance = new float[_columns * _rows];
        Array.Fill(_distance, float.MaxValue);
        foreach (var stroke in strokes)
        {
            // A one-point stroke has no segment and leaves no mark; a dot needs its point twice.
            for (int i = 1; i < stroke.Length; i++) Measure(stroke[i - 1], stroke[i], halfWidth + reach + 1f);
        }
        // Done after the last Measure, which compares raw centreline distances.
        for (int i = 0; i < _distance.Length; i++) _distance[i] -= halfWidth;
        Shape = new Shape(new Box(new Vector2(_left, _top), new Vector2(_left + _columns, _top + _rows)), DistanceAt);
    }

    public Shape Shape { get; }

    [MethodImpl(Jit.Eager)]
    private float DistanceAt(Vector2 p)
    {
        // Rounds down to the cell, so the value is exact only at pixel centres, where Painter
        // samples its pixels.
        int x = (int)MathF.Floor(p.X) - _left, y = (int)MathF.Floor(p.Y) - _top;
        return x < 0 || y < 0 || x >= _columns || y >= _rows ? float.MaxValue : _distance[y * _columns + x];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Measure(Vector2 a, Vector2 b, float reach)
    {
        var area = new Box(Vector2.Min(a, b), Vector2.Max(a, b)).Grow(reach);
        int x0 = Math.Max(0, (int)area.Min.X - _left), x1 = Math.Min(_columns, (int)MathF.Ceiling(area.Max.X) - _left);
        int y0 = Math.Max(0, (int)area.Min.Y - _top), y1 = Math.Min(_rows, (int)MathF.Ceiling(area.Max.Y) - _top);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                // With half width 2, a pixel centre 3.5 px from the segment stores 3.5 here and
                // ends as 1.5.
                float d = Shape.SegmentDistance(new Vector2(_left + x + 0.5f, _top + y + 0.5f), a, b);
                int i = y * _columns + x;
                if (d < _distance[i]) _distance[i] = d;
            }
        }
    }
}

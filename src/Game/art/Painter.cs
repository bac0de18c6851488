using System.Numerics;
using SnakesAndLadders.Runtime;

namespace SnakesAndLadders.Game.Art;

/// <summary>
/// Anti-aliased drawing onto a <see cref="Picture"/>. Each shape is evaluated only inside its bounds, and its
/// signed distance gives the coverage of every pixel; colours compose "over" what is there, in straight alpha.
/// Coordinates are pixels with y downwards; pixel (x, y) has its centre at (x + 0.5, y + 0.5).
/// </summary>
public sealed class Painter(Picture picture)
{
    private readonly byte[] _pixels = picture.Pixels;

    public Picture Picture { get; } = picture;
    public int Width => Picture.Width;
    public int Height => Picture.Height;

    /// <summary>Overwrites every pixel with the ink; cheaper than blending, for opaque backgrounds.</summary>
    public void Cover(Ink ink)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var c = ink.At(new Vector2(x + 0.5f, y + 0.5f));
                int i = (y * Width + x) * 4;
                _pixels[i] = ToByte(c.R);
                _pixels[i + 1] = ToByte(c.G);
                _pixels[i + 2] = ToByte(c.B);
                _pixels[i + 3] = ToByte(c.A);
            }
        }
    }

    public void Fill(Shape shape, Ink ink) =>
        Paint(shape.Bounds.Grow(1f), p => Math.Clamp(0.5f - shape.DistanceAt(p), 0f, 1f), ink);

    /// <summary>An outline of <paramref name="width"/> pixels centred on the shape's edge.</summary>
    public void Stroke(Shape shape, float width, Ink ink) =>
        Paint(shape.Bounds.Grow(width / 2f + 1f), p => Math.Clamp(0.5f - (MathF.Abs(shape.DistanceAt(p)) - width / 2f), 0f, 1f), ink);

    /// <summary>A blurred copy of the shape moved by <paramref name="offset"/>; <paramref name="blur"/> is the width of its soft edge.</summary>
    public void Shadow(Shape shape, Vector2 offset, float blur, Color colour)
    {
        float half = MathF.Max(blur / 2f, 0.5f);
        Paint(shape.Bounds.Moved(offset).Grow(half + 1f),
            p => 1f - ColourMath.SmoothStep(-half, half, shape.DistanceAt(p - offset)), colour);
    }

    /// <summary>A halo fading from the shape's edge to <paramref name="radius"/> pixels outside it; full inside.</summary>
    public void Glow(Shape shape, float radius, Color colour) =>
        Paint(shape.Bounds.Grow(radius + 1f), p =>
        {
            float fade = 1f - Math.Clamp(shape.DistanceAt(p) / radius, 0f, 1f);
            return fade * fade;
        }, colour);

    /// <summary>Blends the ink over every pixel of <paramref name="area"/> with the coverage the function gives (0 to 1).</summary>
    public void Paint(Box area, Func<Vector2, float> coverageAt, Ink ink)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(area.Min.X));
        int y0 = Math.Max(0, (int)MathF.Floor(area.Min.Y));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(area.Max.X));
        int y1 = Math.Min(Height, (int)MathF.Ceiling(area.Max.Y));
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float coverage = coverageAt(p);
                if (coverage <= 0f) continue;
                Blend(x, y, ink.At(p), coverage);
            }
        }
    }

    /// <summary>Composes <paramref name="colour"/> at <paramref name="coverage"/> over pixel (x, y).</summary>
    public void Blend(int x, int y, Color colour, float coverage)
    {
        float sa = colour.A * coverage;
        if (sa <= 0.001f) return;
        int i = (y * Width + x) * 4;
        float da = _pixels[i + 3] / 255f;
        float keep = da * (1f - sa);
        float outA = sa + keep;
        float scale = 1f / (255f * outA);
        _pixels[i] = ToByte((colour.R * 255f * sa + _pixels[i] * keep) * scale);
        _pixels[i + 1] = ToByte((colour.G * 255f * sa + _pixels[i + 1] * keep) * scale);
        _pixels[i + 2] = ToByte((colour.B * 255f * sa + _pixels[i + 2] * keep) * scale);
        _pixels[i + 3] = ToByte(outA);
    }

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}

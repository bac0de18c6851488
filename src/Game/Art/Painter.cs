using System.Numerics;
using System.Runtime.CompilerServices;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>
/// Anti-aliased drawing onto a picture's pixels. Each shape is evaluated only inside its bounds, and its signed
/// distance gives the coverage of every pixel; colours compose "over" what is there, in straight alpha.
/// Coordinates are the picture's own units with y downwards, whatever scale the pixels are painted at: pixel
/// (x, y) has its centre at ((x + 0.5) / scale, (y + 0.5) / scale), and edges stay one pixel soft at any scale.
/// </summary>
public sealed class Painter(PicturePixels target)
{
    private readonly PicturePixels _target = target;
    private readonly float _scale = target.Scale;
    private readonly int _width = target.Width;
    private readonly int _height = target.Height;

    /// <summary>Overwrites every pixel with the ink; cheaper than blending, for opaque backgrounds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Cover(Ink ink)
    {
        var pixels = _target.Pixels;
        for (int y = 0; y < _height; y++)
        {
            for (int x = 0; x < _width; x++)
            {
                var c = ink.At(At(x, y));
                int i = (y * _width + x) * 4;
                pixels[i] = ToByte(c.R);
                pixels[i + 1] = ToByte(c.G);
                pixels[i + 2] = ToByte(c.B);
                pixels[i + 3] = ToByte(c.A);
            }
        }
    }

    /// <summary>
    /// Overwrites every pixel with an ink that changes slowly (wide gradients, soft rays): the ink is evaluated
    /// every <paramref name="step"/> units and blended in between, which keeps full-screen backdrops quick.
    /// </summary>
    [MethodImpl(Jit.Eager)]
    public void CoverSmooth(Ink ink, int step)
    {
        float stepPixels = step * _scale;
        int columns = (int)(_width / stepPixels) + 2, rows = (int)(_height / stepPixels) + 2;
        var grid = new Vector4[columns * rows];
        var pixels = _target.Pixels;
        for (int gy = 0; gy < rows; gy++)
        {
            for (int gx = 0; gx < columns; gx++)
            {
                var c = ink.At(new Vector2(gx * step, gy * step));
                grid[gy * columns + gx] = new Vector4(c.R, c.G, c.B, c.A);
            }
        }
        for (int y = 0; y < _height; y++)
        {
            float fy = (y + 0.5f) / stepPixels;
            int gy = Math.Min((int)fy, rows - 2);
            float ty = fy - gy;
            for (int x = 0; x < _width; x++)
            {
                float fx = (x + 0.5f) / stepPixels;
                int gx = Math.Min((int)fx, columns - 2);
                float tx = fx - gx;
                int g = gy * columns + gx;
                var top = Vector4.Lerp(grid[g], grid[g + 1], tx);
                var bottom = Vector4.Lerp(grid[g + columns], grid[g + columns + 1], tx);
                var c = Vector4.Clamp(Vector4.Lerp(top, bottom, ty), Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
                int i = (y * _width + x) * 4;
                pixels[i] = (byte)c.X;
                pixels[i + 1] = (byte)c.Y;
                pixels[i + 2] = (byte)c.Z;
                pixels[i + 3] = (byte)c.W;
            }
        }
    }

    public void Fill(Shape shape, Ink ink) =>
        PaintShape(shape, 0.5f, -0.5f, [MethodImpl(Jit.Eager)] (d) => 0.5f - d, ink);

    /// <summary>An outline of <paramref name="width"/> units centred on the shape's edge.</summary>
    public void Stroke(Shape shape, float width, Ink ink) =>
        Fill(new Shape(shape.Bounds.Grow(width / 2f), [MethodImpl(Jit.Eager)] (p) => MathF.Abs(shape.DistanceAt(p)) - width / 2f), ink);

    /// <summary>A blurred copy of the shape moved by <paramref name="offset"/>; <paramref name="blur"/> is the width of its soft edge.</summary>
    public void Shadow(Shape shape, Vector2 offset, float blur, Color colour)
    {
        float half = MathF.Max(blur / 2f * _scale, 0.5f);
        PaintShape(shape.Moved(offset), half, -half, [MethodImpl(Jit.Eager)] (d) => 1f - ColourMath.SmoothStep(-half, half, d), colour);
    }

    /// <summary>A halo fading from the shape's edge to <paramref name="radius"/> units outside it; full inside.</summary>
    public void Glow(Shape shape, float radius, Color colour)
    {
        float reach = radius * _scale;
        PaintShape(shape, reach, 0f, [MethodImpl(Jit.Eager)] (d) =>
        {
            float fade = 1f - Math.Clamp(d / reach, 0f, 1f);
            return fade * fade;
        }, colour);
    }

    /// <summary>Blends the ink over every pixel of <paramref name="area"/> with the coverage the function gives (0 to 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Paint(Box area, Func<Vector2, float> coverageAt, Ink ink)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(area.Min.X * _scale));
        int y0 = Math.Max(0, (int)MathF.Floor(area.Min.Y * _scale));
        int x1 = Math.Min(_width, (int)MathF.Ceiling(area.Max.X * _scale));
        int y1 = Math.Min(_height, (int)MathF.Ceiling(area.Max.Y * _scale));
        var pixels = _target.Pixels;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                var p = At(x, y);
                float coverage = coverageAt(p);
                if (coverage <= 0f) continue;
                Blend(pixels, x, y, ink.At(p), coverage);
            }
        }
    }

    /// <summary>
    /// Blends the ink where a shape's distance, in pixels, gives coverage: none at <paramref name="outside"/> pixels
    /// or farther out, full at <paramref name="inside"/> or deeper. Blocks of pixels wholly out are skipped from one
    /// distance at their centre (a distance changes no faster than the position), and wholly covered ones skip the
    /// distances.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PaintShape(Shape shape, float outside, float inside, Func<float, float> coverageAt, Ink ink)
    {
        const int block = 16;
        // Half the block's diagonal, with room for distances that are only nearly exact (ellipses, measured grids).
        const float slack = block * 0.7072f * 1.25f + 1.5f;
        var bounds = shape.Bounds;
        float grow = MathF.Max(outside, 0f) + 1f;
        int x0 = Math.Max(0, (int)MathF.Floor(bounds.Min.X * _scale - grow));
        int y0 = Math.Max(0, (int)MathF.Floor(bounds.Min.Y * _scale - grow));
        int x1 = Math.Min(_width, (int)MathF.Ceiling(bounds.Max.X * _scale + grow));
        int y1 = Math.Min(_height, (int)MathF.Ceiling(bounds.Max.Y * _scale + grow));
        var pixels = _target.Pixels;
        for (int by = y0; by < y1; by += block)
        {
            int bottom = Math.Min(by + block, y1);
            for (int bx = x0; bx < x1; bx += block)
            {
                int right = Math.Min(bx + block, x1);
                float d = shape.DistanceAt(new Vector2((bx + right) * 0.5f, (by + bottom) * 0.5f) / _scale) * _scale;
                if (d - slack >= outside) continue;
                bool covered = d + slack <= inside;
                for (int y = by; y < bottom; y++)
                {
                    for (int x = bx; x < right; x++)
                    {
                        var p = At(x, y);
                        float coverage = covered ? 1f : Math.Clamp(coverageAt(shape.DistanceAt(p) * _scale), 0f, 1f);
                        if (coverage <= 0f) continue;
                        Blend(pixels, x, y, ink.At(p), coverage);
                    }
                }
            }
        }
    }

    /// <summary>The centre of pixel (x, y) in the picture's own units.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector2 At(int x, int y) => new Vector2(x + 0.5f, y + 0.5f) / _scale;

    /// <summary>Composes <paramref name="colour"/> at <paramref name="coverage"/> over pixel (x, y).</summary>
    [MethodImpl(Jit.Eager)]
    private void Blend(Span<byte> pixels, int x, int y, Color colour, float coverage)
    {
        float sa = colour.A * coverage;
        if (sa <= 0.001f) return;
        int i = (y * _width + x) * 4;
        if (sa >= 0.999f)
        {
            pixels[i] = ToByte(colour.R);
            pixels[i + 1] = ToByte(colour.G);
            pixels[i + 2] = ToByte(colour.B);
            pixels[i + 3] = 255;
            return;
        }
        float da = pixels[i + 3] / 255f;
        float keep = da * (1f - sa);
        float outA = sa + keep;
        float scale = 1f / (255f * outA);
        pixels[i] = ToByte((colour.R * 255f * sa + pixels[i] * keep) * scale);
        pixels[i + 1] = ToByte((colour.G * 255f * sa + pixels[i + 1] * keep) * scale);
        pixels[i + 2] = ToByte((colour.B * 255f * sa + pixels[i + 2] * keep) * scale);
        pixels[i + 3] = ToByte(outA);
    }

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}

namespace SnakesAndLadders.Runtime.Rendering;

/// <summary>
/// A bitmap made by the game's own artwork code: straight (not premultiplied) RGBA, 8 bits a channel,
/// rows from the top. Its size is known at once and is what layout and sprites measure; a picture made with a
/// paint routine is painted only when its pixels are asked for, so a run that draws nothing (the headless
/// simulation) paints nothing. <see cref="Pixels"/> are painted at the picture's own size and kept; a window
/// asks instead for pixels at the size it shows the picture (<see cref="PaintAt(float)"/>), again when it grows.
/// </summary>
public sealed class Picture
{
    /// <summary>The smallest scale a picture is painted at.</summary>
    public const float SmallestScale = 1f / 16f;

    private readonly object _gate = new();
    private readonly Action<PicturePixels>? _paint;
    private byte[]? _pixels;
    private volatile bool _painted;
    private volatile bool _released;

    /// <summary>A blank picture, to be painted by whoever made it, at its own size only.</summary>
    public Picture(string name, int width, int height)
        : this(name, width, height, paint: null)
    {
    }

    /// <summary>A picture that <paramref name="paint"/> paints onto blank pixels whenever they are asked for, on whichever thread asks.</summary>
    public Picture(string name, int width, int height, Action<PicturePixels>? paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        _paint = paint;
        _painted = paint == null;
        if (paint == null) _pixels = new byte[width * height * 4];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// How the picture is stretched when shown larger than it is, for one painted at its smallest faithful size
    /// (a panel's, a button's or a bar's corners and a little of its plain middle); null for a picture shown scaled as a whole.
    /// </summary>
    public NinePatch? NinePatch { get; init; }

    /// <summary>False until the kept pixels of a picture painted on demand have been painted.</summary>
    public bool IsPainted => _painted;

    /// <summary>Whether <see cref="PaintAt(float)"/> paints at the scale asked; a blank picture has only its own size.</summary>
    public bool Scalable => _paint != null;

    /// <summary>RGBA bytes, <see cref="Width"/> × <see cref="Height"/> × 4, painted now if they were not yet, until they are let go.</summary>
    public byte[] Pixels
    {
        get
        {
            if (_released) throw new InvalidOperationException($"The pixels of the picture '{Name}' were let go once it was drawn.");
            return _painted ? _pixels! : PaintKept();
        }
    }

    /// <summary>False once the kept pixels are let go; until then they can be read (and are painted when first read).</summary>
    public bool HasPixels => !_released;

    /// <summary>Lets the kept pixels go, for good: call once they are copied where they are drawn from.</summary>
    public void ReleasePixels()
    {
        lock (_gate)
        {
            _released = true;
            _pixels = null;
        }
    }

    /// <summary>
    /// Pixels painted afresh at <paramref name="scale"/> of the picture's size (from <see cref="SmallestScale"/> to
    /// 1), not kept by the picture; a blank picture gives its own pixels at its own size.
    /// </summary>
    public PicturePixels PaintAt(float scale) => PaintAt(scale, length => new byte[length]);

    /// <summary>
    /// As <see cref="PaintAt(float)"/>, painted into the cleared bytes <paramref name="blank"/> gives for the
    /// length it is asked (those of a blank picture are its own, and <paramref name="blank"/> is not asked).
    /// </summary>
    public PicturePixels PaintAt(float scale, Func<int, Memory<byte>> blank)
    {
        if (_paint == null) return new PicturePixels(Pixels, Width, Height, 1f);
        if (float.IsNaN(scale)) scale = 1f;
        scale = Math.Clamp(scale, SmallestScale, 1f);
        int width = Math.Max(1, (int)MathF.Round(Width * scale));
        int height = Math.Max(1, (int)MathF.Round(Height * scale));
        var pixels = new PicturePixels(blank(width * height * 4), width, height, scale);
        _paint(pixels);
        return pixels;
    }

    private byte[] PaintKept()
    {
        lock (_gate)
        {
            if (_released) throw new InvalidOperationException($"The pixels of the picture '{Name}' were let go once it was drawn.");
            // Another thread finished painting while this one waited.
            if (_painted) return _pixels!;
            var kept = new byte[Width * Height * 4];
            _paint!(new PicturePixels(kept, Width, Height, 1f));
            _pixels = kept;
            _painted = true;
            return _pixels;
        }
    }
}

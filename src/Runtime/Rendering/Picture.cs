namespace SnakesAndLadders.Runtime.Rendering;

/// <summary>
/// A bitmap made by the game's own artwork code: straight (not premultiplied) RGBA, 8 bits a channel,
/// rows from the top. Its size is known at once; a picture made with a paint routine is painted only when its
/// pixels are first asked for, so a run that draws nothing (the headless simulation) paints nothing. The host
/// turns each picture into a texture once and keeps it; then it lets the pixels go, as the texture holds all
/// that is drawn.
/// </summary>
public sealed class Picture
{
    private readonly object _gate = new();
    private Action<Picture>? _paint;
    private byte[]? _pixels;
    private volatile bool _released;

    /// <summary>A blank picture, to be painted by whoever made it.</summary>
    public Picture(string name, int width, int height)
        : this(name, width, height, paint: null)
    {
        _pixels = new byte[width * height * 4];
    }

    /// <summary>A picture that <paramref name="paint"/> paints onto its blank pixels the first time they are read, on whichever thread reads them.</summary>
    public Picture(string name, int width, int height, Action<Picture>? paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        _paint = paint;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// How the picture is stretched when shown larger than it is, for one painted at its smallest faithful size
    /// (a panel's, a button's or a bar's corners and a little of its plain middle); null for a picture shown scaled as a whole.
    /// </summary>
    public NinePatch? NinePatch { get; init; }

    /// <summary>False until the pixels of a picture painted on demand have been painted.</summary>
    public bool IsPainted => Volatile.Read(ref _paint) == null;

    /// <summary>RGBA bytes, <see cref="Width"/> × <see cref="Height"/> × 4, painted now if they were not yet, until they are let go.</summary>
    public byte[] Pixels
    {
        get
        {
            if (_released) throw new InvalidOperationException($"The pixels of the picture '{Name}' were let go once it was drawn.");
            return IsPainted ? _pixels! : PaintNow();
        }
    }

    /// <summary>False once the pixels are let go; until then they can be read (and are painted when first read).</summary>
    public bool HasPixels => !_released;

    /// <summary>Lets the pixels go, for good: call once they are copied where they are drawn from.</summary>
    public void ReleasePixels()
    {
        lock (_gate)
        {
            _released = true;
            _pixels = null;
            Volatile.Write(ref _paint, null);
        }
    }

    private byte[] PaintNow()
    {
        lock (_gate)
        {
            if (_released) throw new InvalidOperationException($"The pixels of the picture '{Name}' were let go once it was drawn.");
            // Another thread finished painting while this one waited, or the paint routine itself reads the pixels.
            if (_paint == null || _pixels != null) return _pixels!;
            _pixels = new byte[Width * Height * 4];
            try
            {
                _paint(this);
            }
            catch
            {
                _pixels = null;
                throw;
            }
            Volatile.Write(ref _paint, null);
            return _pixels;
        }
    }
}

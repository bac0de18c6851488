namespace SnakesAndLadders.Runtime.Rendering;

/// <summary>
/// A bitmap made by the game's own artwork code: straight (not premultiplied) RGBA, 8 bits a channel,
/// rows from the top. The host turns each picture into a texture once and keeps it. Its size is known at once;
/// a picture made with a paint routine is painted only when its pixels are first asked for, so a run that
/// draws nothing (the headless simulation) paints nothing.
/// </summary>
public sealed class Picture
{
    private readonly object _gate = new();
    private Action<Picture>? _paint;
    private byte[]? _pixels;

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

    /// <summary>False until the pixels of a picture painted on demand have been painted.</summary>
    public bool IsPainted => Volatile.Read(ref _paint) == null;

    /// <summary>RGBA bytes, <see cref="Width"/> × <see cref="Height"/> × 4; painted now if they were not yet.</summary>
    public byte[] Pixels => IsPainted ? _pixels! : PaintNow();

    private byte[] PaintNow()
    {
        lock (_gate)
        {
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

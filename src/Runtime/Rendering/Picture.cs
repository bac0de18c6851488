namespace SnakesAndLadders.Runtime.Rendering;

/// <summary>
/// A bitmap made by the game's own artwork code: straight (not premultiplied) RGBA, 8 bits a channel,
/// rows from the top. The host turns each picture into a texture once and keeps it; then it lets the pixels go,
/// as the texture holds all that is drawn.
/// </summary>
public sealed class Picture
{
    private byte[]? _pixels;

    public Picture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, <see cref="Width"/> × <see cref="Height"/> × 4, until they are let go.</summary>
    public byte[] Pixels => _pixels ?? throw new InvalidOperationException($"The pixels of the picture '{Name}' were let go once it was drawn.");

    /// <summary>False once the pixels are let go.</summary>
    public bool HasPixels => _pixels != null;

    /// <summary>Lets the pixels go, for good: call once they are copied where they are drawn from.</summary>
    public void ReleasePixels() => _pixels = null;
}

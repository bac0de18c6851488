namespace SnakesAndLadders.Runtime.Rendering;

/// <summary>
/// A bitmap made by the game's own artwork code: straight (not premultiplied) RGBA, 8 bits a channel,
/// rows from the top. The host turns each picture into a texture once and keeps it.
/// </summary>
public sealed class Picture
{
    public Picture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, <see cref="Width"/> × <see cref="Height"/> × 4.</summary>
    public byte[] Pixels { get; }
}

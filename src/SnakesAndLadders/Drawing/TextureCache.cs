using Raylib_cs;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Drawing;

/// <summary>
/// One texture per picture, uploaded the first time the picture is drawn and kept. Pictures are matched by
/// reference; a texture no picture has used for a minute is let go, so scenes that make their own pictures at
/// every load do not pile them up.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const long KeepUnusedFrames = 3600;
    private const long SweepEveryFrames = 600;

    private readonly Dictionary<Picture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    public TextureCache() => White = Upload(SolidWhite());

    /// <summary>A 1 × 1 white texture for plain colour rectangles.</summary>
    public Texture2D White { get; }

    public Texture2D For(Picture picture)
    {
        if (!_entries.TryGetValue(picture, out var entry))
        {
            entry = new Entry { Texture = Upload(picture) };
            _entries.Add(picture, entry);
        }
        entry.LastUsed = _frame;
        return entry.Texture;
    }

    public void EndFrame()
    {
        _frame++;
        if (_frame % SweepEveryFrames != 0) return;
        foreach (var (picture, entry) in _entries)
        {
            if (_frame - entry.LastUsed < KeepUnusedFrames) continue;
            Raylib.UnloadTexture(entry.Texture);
            _entries.Remove(picture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Texture);
        _entries.Clear();
        Raylib.UnloadTexture(White);
    }

    private static Texture2D Upload(Picture picture)
    {
        var texture = PictureImages.Borrow(picture, Raylib.LoadTextureFromImage);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Clamped edges: a repeating texture would bleed its far edge into a bilinear border.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static Picture SolidWhite()
    {
        var picture = new Picture("white", 1, 1);
        Array.Fill(picture.Pixels, (byte)255);
        return picture;
    }

    private sealed class Entry
    {
        public Texture2D Texture;
        public long LastUsed;
    }
}

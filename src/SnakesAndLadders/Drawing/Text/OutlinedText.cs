using System.Numerics;
using Raylib_cs;
using SnakesAndLadders.Drawing.Basics;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Drawing.Text;

/// <summary>
/// An outlined text drawn once into a picture of its own, which each frame then copies: the outline is eight
/// shadow copies under the letters, too much to draw again every frame. The picture is made again only when the
/// lines, the size, the colour or the lines' places relative to each other change; a fade only dims the copy.
/// Its colours are premultiplied, so the copy blends exactly as the letters would. A text whose size changes
/// frame after frame (a beating heading) is not drawn again each time: the picture it has is copied scaled to
/// the size asked, and drawn again at that size once it stands still, as outlining mid-frame stalls the drawing.
/// </summary>
internal sealed class OutlinedText : IDisposable
{
    /// <summary>Pictures grow in steps, so a text that grows a little reuses its picture.</summary>
    private const int SizeStep = 32;

    /// <summary>Frames a size must stay the same before the text is drawn again at it rather than scaled.</summary>
    private const int SteadyFrames = 2;

    /// <summary>How far from its own size a picture may be scaled to stand in for the text.</summary>
    private const float MostScaled = 0.25f;

    private RenderTexture2D _picture;
    private bool _loaded;
    private int _version = -1;
    private float _size;
    private RayColor _colour;
    private long _layout;
    private Vector2 _origin;
    private Vector2 _extent;
    private float _askedSize;
    private int _steadyFor;
    private bool _smooth;

    public long LastUsed { get; set; }

    public bool Loaded => _loaded;

    /// <summary>Whether the picture holds this text as it would be drawn now.</summary>
    public bool Holds(TextBlock block, float size, RayColor colour, long layout) =>
        _loaded && _version == block.Version && _size == size && _layout == layout
        && _colour.R == colour.R && _colour.G == colour.G && _colour.B == colour.B;

    /// <summary>
    /// Notes the size asked this frame and says whether the picture, scaled, may stand in for the text at it: the
    /// size has just changed, and the picture holds the same lines in the same colour at a size near it.
    /// </summary>
    public bool StandsInFor(TextBlock block, float size, RayColor colour)
    {
        _steadyFor = size == _askedSize ? _steadyFor + 1 : 0;
        _askedSize = size;
        return _steadyFor < SteadyFrames && _loaded && _version == block.Version && block.LineCount == 1
            && MathF.Abs(size / _size - 1f) <= MostScaled
            && _colour.R == colour.R && _colour.G == colour.G && _colour.B == colour.B;
    }

    /// <summary>Gets a picture of at least this size ready to draw into, and remembers what it will hold.</summary>
    /// <param name="origin">Where the picture's top-left corner sits relative to the first line's place.</param>
    public RenderTexture2D Prepare(TextBlock block, float size, RayColor colour, long layout, Vector2 origin, Vector2 extent)
    {
        int width = Math.Max(1, (int)MathF.Ceiling(extent.X));
        int height = Math.Max(1, (int)MathF.Ceiling(extent.Y));
        if (!_loaded || _picture.Texture.Width < width || _picture.Texture.Height < height)
        {
            Unload();
            _picture = ColourTarget.Load(RoundUp(width), RoundUp(height));
            Raylib.SetTextureFilter(_picture.Texture, TextureFilter.Point);
            _smooth = false;
            _loaded = true;
        }
        _version = block.Version;
        _size = size;
        _colour = colour;
        _layout = layout;
        _origin = origin;
        _extent = new Vector2(width, height);
        return _picture;
    }

    /// <summary>Copies the picture with its corner at the first line's place plus the origin, dimmed by <paramref name="alpha"/> (0 to 255).</summary>
    /// <param name="size">The size asked: other than the picture's, the copy is scaled to it, filtered smoothly.</param>
    public void Draw(Vector2 firstLine, float size, byte alpha)
    {
        if (!_loaded) return;
        float scale = size / _size;
        bool smooth = scale != 1f;
        if (smooth != _smooth)
        {
            Raylib.SetTextureFilter(_picture.Texture, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            _smooth = smooth;
        }
        var corner = firstLine + _origin * scale;
        // Pictures drawn into are stored upside down: a negative source height turns them the right way up.
        var source = new Rectangle(0f, _picture.Texture.Height - _extent.Y, _extent.X, -_extent.Y);
        var destination = new Rectangle(corner.X, corner.Y, _extent.X * scale, _extent.Y * scale);
        Raylib.DrawTexturePro(_picture.Texture, source, destination, Vector2.Zero, 0f, new RayColor(alpha, alpha, alpha, alpha));
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (!_loaded) return;
        Raylib.UnloadRenderTexture(_picture);
        _loaded = false;
        _version = -1;
    }

    private static int RoundUp(int value) => (value + SizeStep - 1) / SizeStep * SizeStep;
}

using System.Numerics;
using Raylib_cs;
using SnakesAndLadders.Drawing.Basics;
using SnakesAndLadders.Drawing.Pictures;
using SnakesAndLadders.Pixels;
using Color = SnakesAndLadders.Runtime.Rendering.Color;

namespace SnakesAndLadders.Drawing.Passes;

/// <summary>
/// The world's bottom sprites that stand still (the backdrop, the board with its snakes, ladders and numbers),
/// drawn once into a picture of the game area's size over the camera's background, and copied each frame in one
/// opaque pass. It is drawn again only when one of them changes or the game area's size does.
/// </summary>
internal sealed class StillLayer : IDisposable
{
    private readonly List<SpritePlacement> _held = new();
    private RenderTexture2D _picture;
    private bool _loaded;
    private Vector2 _size;
    private Color _background;
    private int _repaints;

    /// <summary>How many sprites, from the bottom, the layer holds; 0 when it holds none.</summary>
    public int Count => _held.Count;

    /// <summary>Goes up each time the layer is drawn again.</summary>
    public int Version { get; private set; }

    public Texture2D Texture => _picture.Texture;

    /// <summary>The picture of the lowest sprite held (a scene's backdrop), or null.</summary>
    public Runtime.Rendering.Picture? Bottom => _held.Count > 0 ? _held[0].Picture : null;

    /// <summary>
    /// Whether the layer still shows what the first <see cref="Count"/> of these placements draw, with the textures
    /// as they are after <paramref name="repaints"/> of them were painted larger.
    /// </summary>
    public bool Holds(List<SpritePlacement> placed, Vector2 size, Color background, int repaints)
    {
        if (_held.Count == 0 || _held.Count > placed.Count || size != _size || background != _background || repaints != _repaints) return false;
        for (int i = 0; i < _held.Count; i++)
        {
            if (_held[i] != placed[i]) return false;
        }
        return true;
    }

    /// <summary>Draws the first <paramref name="count"/> placements into the layer.</summary>
    public void Make(List<SpritePlacement> placed, int count, Vector2 size, Color background, TextureCache textures)
    {
        int width = Math.Max(1, (int)size.X);
        int height = Math.Max(1, (int)size.Y);
        if (!_loaded || _picture.Texture.Width != width || _picture.Texture.Height != height)
        {
            if (_loaded) Raylib.UnloadRenderTexture(_picture);
            _picture = ColourTarget.Load(width, height);
            Raylib.SetTextureFilter(_picture.Texture, TextureFilter.Point);
            _loaded = true;
        }
        _held.Clear();
        for (int i = 0; i < count; i++) _held.Add(placed[i]);
        _size = size;
        _background = background;
        _repaints = textures.Repaints;
        Version++;

        Clipping.Suspend();
        Raylib.BeginTextureMode(_picture);
        Raylib.ClearBackground(Colours.ToRay(background));
        for (int i = 0; i < count; i++) placed[i].Draw(textures, 0f, 0f);
        Raylib.EndTextureMode();
        Clipping.Resume();
    }

    public void Clear() => _held.Clear();

    /// <summary>
    /// Copies the layer over the game area; nothing under it shows through, so nothing is blended. With a cover
    /// (whole pixels inside the area, hiding what is drawn before it), only the bands around the cover are copied.
    /// </summary>
    public void Draw(PixelRect area, PixelRect? cover)
    {
        Blending.Opaque();
        var whole = new PixelRect(area.X, area.Y, _picture.Texture.Width, _picture.Texture.Height);
        if (cover is { } hidden)
        {
            var bands = CoverBands.Around(whole, hidden);
            Copy(area, bands.Above);
            Copy(area, bands.Below);
            Copy(area, bands.Left);
            Copy(area, bands.Right);
        }
        else
        {
            Copy(area, whole);
        }
        Blending.Normal();
    }

    /// <summary>Copies the part of the layer under <paramref name="band"/> (window pixels) to the same place.</summary>
    private void Copy(PixelRect area, PixelRect band)
    {
        if (band.Width <= 0f || band.Height <= 0f) return;
        float x = band.X - area.X, y = band.Y - area.Y, width = band.Width, height = band.Height;
        // Pictures drawn into are stored upside down: a negative source height turns them the right way up.
        var source = new Rectangle(x, _picture.Texture.Height - y - height, width, -height);
        Raylib.DrawTexturePro(_picture.Texture, source, new Rectangle(area.X + x, area.Y + y, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_picture);
        _loaded = false;
    }
}

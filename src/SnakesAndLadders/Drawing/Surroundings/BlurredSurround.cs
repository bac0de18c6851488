using Raylib_cs;
using SnakesAndLadders.Drawing.Basics;
using SnakesAndLadders.Drawing.Passes;
using SnakesAndLadders.Pixels;
using SnakesAndLadders.Runtime.Rendering;
using Color = SnakesAndLadders.Runtime.Rendering.Color;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Drawing.Surroundings;

/// <summary>
/// What the window shows around a letterboxed game area: the scene's still layer, made small and soft once per
/// scene and area size (<see cref="SurroundPicture"/>), scaled up to cover the window, darkened towards the
/// bottom, and drawn only where the game area is not, in one opaque pass; a soft shadow lines the area's edges.
/// </summary>
internal sealed class BlurredSurround : IDisposable
{
    private const float ShadowPixels = 26f;
    private static readonly RayColor Shade = new(0, 0, 0, 96);
    private static readonly RayColor NoShade = new(0, 0, 0, 0);

    /// <summary>The scene's colours dimmed, as by a veil: this tint at the top of the window, the darker one at the bottom.</summary>
    private static readonly RayColor TopTint = new(150, 150, 160, 255);
    private static readonly RayColor BottomTint = new(100, 100, 108, 255);

    private Texture2D _picture;
    private bool _loaded;
    private Picture? _madeFrom;
    private float _madeWidth;
    private float _madeHeight;

    public static bool Needed(int windowWidth, int windowHeight, PixelRect area) =>
        area.X > 0f || area.Y > 0f || area.Right < windowWidth || area.Bottom < windowHeight;

    /// <summary>Makes the small picture again when the layer now shows another scene or size.</summary>
    public unsafe void Update(StillLayer layer, PixelRect area)
    {
        if (layer.Count == 0) return;
        var bottom = layer.Bottom;
        if (_loaded && ReferenceEquals(bottom, _madeFrom) && area.Width == _madeWidth && area.Height == _madeHeight) return;
        _madeFrom = bottom;
        _madeWidth = area.Width;
        _madeHeight = area.Height;

        var image = Raylib.LoadImageFromTexture(layer.Texture);
        byte[] small;
        int width, height;
        try
        {
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            small = SurroundPicture.Make(pixels, image.Width, image.Height, upsideDown: true, out width, out height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        if (_loaded && (_picture.Width != width || _picture.Height != height))
        {
            Raylib.UnloadTexture(_picture);
            _loaded = false;
        }
        fixed (byte* data = small)
        {
            if (!_loaded)
            {
                var upload = new Raylib_cs.Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                _picture = Raylib.LoadTextureFromImage(upload);
                Raylib.SetTextureFilter(_picture, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(_picture, TextureWrap.Clamp);
                _loaded = true;
            }
            else
            {
                Raylib.UpdateTexture(_picture, data);
            }
        }
    }

    /// <summary>Draws the surround outside the game area, then the shadow along the area's edges.</summary>
    public void Draw(int windowWidth, int windowHeight, PixelRect area, Color sceneColour)
    {
        Blending.Opaque();
        if (_loaded) Rlgl.SetTexture(_picture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        var plain = Colours.ToRay(sceneColour);
        Strip(0f, 0f, area.X, windowHeight, windowWidth, windowHeight, plain);
        Strip(area.Right, 0f, windowWidth, windowHeight, windowWidth, windowHeight, plain);
        Strip(area.X, 0f, area.Right, area.Y, windowWidth, windowHeight, plain);
        Strip(area.X, area.Bottom, area.Right, windowHeight, windowWidth, windowHeight, plain);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Blending.Normal();

        int top = (int)area.Y, height = (int)area.Height, left = (int)area.X, width = (int)area.Width, edge = (int)ShadowPixels;
        if (area.X > 0f) Raylib.DrawRectangleGradientH(left - edge, top, edge, height, NoShade, Shade);
        if (area.Right < windowWidth) Raylib.DrawRectangleGradientH((int)area.Right, top, edge, height, Shade, NoShade);
        if (area.Y > 0f) Raylib.DrawRectangleGradientV(left, top - edge, width, edge, NoShade, Shade);
        if (area.Bottom < windowHeight) Raylib.DrawRectangleGradientV(left, (int)area.Bottom, width, edge, Shade, NoShade);
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadTexture(_picture);
        _loaded = false;
    }

    /// <summary>One box of the window, showing the part of the covering picture that falls there.</summary>
    private void Strip(float left, float top, float right, float bottom, int windowWidth, int windowHeight, RayColor plain)
    {
        if (right <= left || bottom <= top) return;
        float u0 = 0f, u1 = 0f, v0 = 0f, v1 = 0f;
        if (_loaded)
        {
            float cover = MathF.Max(windowWidth / (float)_picture.Width, windowHeight / (float)_picture.Height);
            float shownWidth = _picture.Width * cover;
            float shownHeight = _picture.Height * cover;
            float x0 = (windowWidth - shownWidth) / 2f;
            float y0 = (windowHeight - shownHeight) / 2f;
            u0 = (left - x0) / shownWidth;
            u1 = (right - x0) / shownWidth;
            v0 = (top - y0) / shownHeight;
            v1 = (bottom - y0) / shownHeight;
        }
        var upper = Tint(top / windowHeight, plain);
        var lower = Tint(bottom / windowHeight, plain);
        Vertex(upper, u0, v0, left, top);
        Vertex(lower, u0, v1, left, bottom);
        Vertex(lower, u1, v1, right, bottom);
        Vertex(upper, u1, v0, right, top);
    }

    /// <summary>The veil's tint at a height (0 top, 1 bottom); without a picture yet, the scene's colour under it.</summary>
    private RayColor Tint(float height, RayColor plain)
    {
        byte Mix(byte a, byte b, byte under) =>
            (byte)MathF.Round((a + (b - a) * height) * (_loaded ? 1f : under / 255f));
        return new RayColor(Mix(TopTint.R, BottomTint.R, plain.R), Mix(TopTint.G, BottomTint.G, plain.G), Mix(TopTint.B, BottomTint.B, plain.B), (byte)255);
    }

    private static void Vertex(RayColor colour, float u, float v, float x, float y)
    {
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }
}

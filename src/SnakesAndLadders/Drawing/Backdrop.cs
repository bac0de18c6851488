using Raylib_cs;
using SnakesAndLadders.Window;
using Color = SnakesAndLadders.Runtime.Rendering.Color;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Drawing;

/// <summary>
/// What the window shows around a letterboxed game area: the scene itself, drawn very small and stretched over
/// the whole window so that it blurs, darkened, with a shadow at the area's edge. The surround takes the scene's
/// colours, and the area looks lifted off a blurred copy of itself rather than cut out of black bars.
/// </summary>
internal sealed class Backdrop : IDisposable
{
    /// <summary>The small copy is this many times smaller than the game area; bigger means blurrier.</summary>
    private const int Shrink = 16;

    private const int ShadowSteps = 10;
    private const float ShadowStepPixels = 2.5f;
    private static readonly RayColor Darkened = new(105, 105, 115, 255);
    private static readonly RayColor ShadowColour = new(0, 0, 0, 12);

    private readonly Action<PixelRect> _drawScene;
    private RenderTexture2D _small;
    private bool _made;

    /// <param name="drawScene">Draws the game area's scene into the given box of the current target.</param>
    public Backdrop(Action<PixelRect> drawScene) => _drawScene = drawScene;

    public static bool Needed(int windowWidth, int windowHeight, PixelRect area) =>
        area.X > 0f || area.Y > 0f || area.Right < windowWidth || area.Bottom < windowHeight;

    /// <summary>Draws the small copy of the scene; call before the window's own drawing begins.</summary>
    public void Capture(PixelRect area, Color sceneColour)
    {
        int width = Math.Max(1, (int)area.Width / Shrink);
        int height = Math.Max(1, (int)area.Height / Shrink);
        if (!_made || _small.Texture.Width != width || _small.Texture.Height != height)
        {
            if (_made) Raylib.UnloadRenderTexture(_small);
            _small = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_small.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_small.Texture, TextureWrap.Clamp);
            _made = true;
        }
        Raylib.BeginTextureMode(_small);
        Raylib.ClearBackground(Colours.ToRay(sceneColour));
        _drawScene(new PixelRect(0f, 0f, width, height));
        Raylib.EndTextureMode();
    }

    /// <summary>Covers the window with the stretched copy (keeping its shape, centred) and shades the area's edge.</summary>
    public void Draw(int windowWidth, int windowHeight, PixelRect area)
    {
        if (!_made) return;
        var texture = _small.Texture;
        float cover = MathF.Max(windowWidth / (float)texture.Width, windowHeight / (float)texture.Height);
        float width = texture.Width * cover;
        float height = texture.Height * cover;
        // Render textures are stored upside down: a negative source height turns them the right way up.
        var source = new Rectangle(0f, 0f, texture.Width, -texture.Height);
        var destination = new Rectangle((windowWidth - width) / 2f, (windowHeight - height) / 2f, width, height);
        Raylib.DrawTexturePro(texture, source, destination, System.Numerics.Vector2.Zero, 0f, Darkened);
        Raylib.DrawRectangleGradientV(0, 0, windowWidth, windowHeight, new RayColor(0, 0, 0, 40), new RayColor(0, 0, 0, 110));
        for (int step = ShadowSteps; step >= 1; step--)
        {
            float grow = step * ShadowStepPixels;
            Raylib.DrawRectangleRec(new Rectangle(area.X - grow, area.Y - grow * 0.6f, area.Width + 2f * grow, area.Height + 2f * grow), ShadowColour);
        }
    }

    public void Dispose()
    {
        if (_made) Raylib.UnloadRenderTexture(_small);
    }
}

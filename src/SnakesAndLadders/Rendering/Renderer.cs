using System.Numerics;
using Raylib_cs;
using SnakesAndLadders.Host;
using SnakesAndLadders.Runtime;
using Color = SnakesAndLadders.Runtime.Color;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Rendering;

/// <summary>
/// Draws one frame of the running game into the window: the backdrop around the game area, then inside the area
/// the camera's background, the world, the canvases and the test banner, and over the whole window the test
/// advertisement card when one is up. Everything drawn comes from what the engine holds after its step.
/// </summary>
internal sealed class Renderer : IDisposable
{
    private static readonly Color NoCameraColour = Color.FromHex(0x101418);

    private readonly TextureCache _textures = new();
    private readonly GameFont _font;
    private readonly WorldPass _world;
    private readonly CanvasPass _canvases;
    private readonly AdBannerPainter _banner;
    private readonly AdCardPainter _card;

    public Renderer(DevLog log)
    {
        _font = GameFont.Load(log);
        var text = new TextPainter(_font);
        var labels = new LabelTexts();
        _world = new WorldPass(_textures, text, labels);
        _canvases = new CanvasPass(_textures, text, labels);
        _banner = new AdBannerPainter(text);
        _card = new AdCardPainter(text);
    }

    public void Draw(Engine engine, int windowWidth, int windowHeight, PixelRect area, Vector2 mouse)
    {
        var camera = engine.MainCamera;
        var sceneColour = camera?.Background ?? NoCameraColour;
        Raylib.ClearBackground(RayColor.Black);
        Backdrop.Draw(windowWidth, windowHeight, area, sceneColour);

        Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        Raylib.DrawRectangleRec(new Rectangle(area.X, area.Y, area.Width, area.Height), Colours.ToRay(sceneColour));
        if (camera != null) _world.Draw(engine, camera, area);
        _canvases.Draw(engine, area);
        if (engine.AdBanner.Visible) _banner.Draw(engine.AdBanner, area);
        Raylib.EndScissorMode();

        if (engine.AdCard.Visible) _card.Draw(engine.AdCard, windowWidth, windowHeight, mouse);
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _textures.Dispose();
        _font.Dispose();
    }
}

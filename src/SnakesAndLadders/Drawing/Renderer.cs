using System.Numerics;
using Raylib_cs;
using SnakesAndLadders.Ads;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Window;
using Color = SnakesAndLadders.Runtime.Rendering.Color;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Drawing;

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
    private readonly Backdrop _backdrop;
    private readonly SurroundPainter _surround;
    private Engine? _engine;

    public Renderer(DevLog log)
    {
        _font = GameFont.Load(log);
        var text = new TextPainter(_font);
        var labels = new LabelTexts();
        _world = new WorldPass(_textures, text, labels);
        _canvases = new CanvasPass(_textures, text, labels);
        _banner = new AdBannerPainter(text);
        _card = new AdCardPainter(text);
        _backdrop = new Backdrop(box => DrawScene(box, withText: false));
        _surround = new SurroundPainter(_textures);
    }

    /// <summary>Draws the frame; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Engine engine, int windowWidth, int windowHeight, PixelRect area, Vector2 mouse)
    {
        _engine = engine;
        var sceneColour = engine.MainCamera?.Background ?? NoCameraColour;
        bool letterboxed = Backdrop.Needed(windowWidth, windowHeight, area);
        // A screen that gives its own surround picture gets it; otherwise the small copy of the scene serves.
        var surround = letterboxed ? SurroundPainter.Of(engine) : null;
        if (letterboxed && surround == null) _backdrop.Capture(area, sceneColour);

        Raylib.ClearBackground(RayColor.Black);
        if (surround != null) _surround.Draw(surround, windowWidth, windowHeight, area);
        else if (letterboxed) _backdrop.Draw(windowWidth, windowHeight, area);

        Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        Raylib.DrawRectangleRec(Rectangles.ToRay(area), Colours.ToRay(sceneColour));
        DrawScene(area, withText: true);
        var ads = AdNetworks.Of(engine);
        if (ads?.BannerStrip.Visible == true) _banner.Draw(ads.BannerStrip, area);
        Raylib.EndScissorMode();

        if (ads?.Card.Visible == true) _card.Draw(ads.Card, windowWidth, windowHeight, mouse);
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _backdrop.Dispose();
        _textures.Dispose();
        _font.Dispose();
    }

    /// <summary>The world through the main camera, then the canvases, into a box of the current target.</summary>
    private void DrawScene(PixelRect box, bool withText)
    {
        var engine = _engine!;
        var camera = engine.MainCamera;
        if (camera != null) _world.Draw(engine, camera, box, withText);
        _canvases.Draw(engine, box, withText);
    }
}

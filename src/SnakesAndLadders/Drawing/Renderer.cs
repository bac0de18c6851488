using System.Numerics;
using Raylib_cs;
using SnakesAndLadders.Ads;
using SnakesAndLadders.Drawing.Ads;
using SnakesAndLadders.Drawing.Basics;
using SnakesAndLadders.Drawing.Fonts;
using SnakesAndLadders.Drawing.Passes;
using SnakesAndLadders.Drawing.Pictures;
using SnakesAndLadders.Drawing.Surroundings;
using SnakesAndLadders.Drawing.Text;
using SnakesAndLadders.Pixels;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Files;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Rendering;
using Color = SnakesAndLadders.Runtime.Rendering.Color;

namespace SnakesAndLadders.Drawing;

/// <summary>
/// Draws one frame of the running game into the window: the surround outside the game area, then inside the
/// area the world (its still layer in one opaque copy, then what moves), the canvases, the focus ring and the test
/// banner, and over the whole window the test advertisement card when one is up. Every pixel is drawn over once
/// by an opaque pass, so nothing is cleared first. Everything drawn comes from what the engine holds after its step.
/// </summary>
internal sealed class Renderer : IDisposable
{
    private static readonly Color NoCameraColour = Color.FromHex(0x101418);

    private readonly DevLog _log;
    private readonly TextureCache _textures;
    private readonly GameFont _font;
    private readonly TextPainter _text;
    private readonly WorldPass _world;
    private readonly CanvasPass _canvases;
    private readonly AdBannerPainter _banner;
    private readonly AdCardPainter _card;
    private readonly BlurredSurround _surround = new();
    private readonly SurroundPainter _screenSurround;

    /// <param name="uploads">How pictures become textures: painted at the size they are shown, as they are made.</param>
    public Renderer(DevLog log, PictureUploads uploads, UserFolders folders)
    {
        _log = log;
        _textures = new TextureCache(uploads);
        _font = new GameFont(folders);
        _text = new TextPainter(_font);
        var labels = new LabelTexts();
        _world = new WorldPass(_textures, _text, labels);
        _canvases = new CanvasPass(_textures, _text, labels);
        _banner = new AdBannerPainter(_text);
        _card = new AdCardPainter(_text);
        _screenSurround = new SurroundPainter(_textures);
        Stats = new StatsOverlay(_font);
    }

    /// <summary>The F3 overlay, drawn after the frame.</summary>
    public StatsOverlay Stats { get; }

    /// <summary>True once text can be drawn.</summary>
    public bool FontReady => _font.Ready;

    /// <summary>Starts making the font, off the main thread.</summary>
    public void StartFont() => _font.Start();

    /// <summary>Takes the font once it is made; with <paramref name="wait"/>, waits for it.</summary>
    public void FinishFont(bool wait) => _font.Finish(_log, wait);

    /// <summary>The picture's texture, uploaded now if it is not yet.</summary>
    public PictureTexture TextureOf(Picture picture) => _textures.For(picture);

    /// <summary>Whether every picture the preloader has made so far is uploaded.</summary>
    public bool PicturesUp => _textures.AllReadyUploaded;

    /// <summary>Uploads every picture the preloader has made so far, now.</summary>
    public void UploadPicturesNow() => _textures.UploadAllReady();

    /// <summary>Uploads a packed picture of a scene about to start, one a call (every one with <paramref name="all"/>); true once all are up.</summary>
    public bool WarmUp(IReadOnlyList<Picture> pictures, bool all) => _textures.WarmUp(pictures, all);

    /// <summary>Lets a picture go that will not be shown again (see <see cref="TextureCache.LetGo"/>).</summary>
    public void LetGo(Picture picture) => _textures.LetGo(picture);

    /// <summary>
    /// A frame while the game has not started: the dark window, and meanwhile the font and the pictures made so
    /// far are taken in. Nothing else of the renderer runs yet, so the first frame is shown as soon as can be.
    /// </summary>
    public void DrawWaiting()
    {
        _font.Finish(_log, wait: false);
        _textures.UploadReady();
        Raylib.ClearBackground(Colours.ToRay(NoCameraColour));
        _textures.EndFrame();
    }

    /// <summary>Draws the frame; call between BeginDrawing and EndDrawing.</summary>
    /// <param name="cardFocus">The advertisement card's button that the keys are on.</param>
    public void Draw(Engine engine, int windowWidth, int windowHeight, PixelRect area, Vector2 mouse, AdCardButton cardFocus)
    {
        _font.Finish(_log, wait: false);
        _textures.Fit(area.Height);
        _textures.UploadReady();
        var camera = engine.MainCamera;
        var sceneColour = camera?.Background ?? NoCameraColour;
        _world.Prepare(engine, camera, area, sceneColour);
        bool letterboxed = BlurredSurround.Needed(windowWidth, windowHeight, area);
        // A screen that gives its own surround picture gets it; otherwise a small blurred copy of the scene serves.
        var screenSurround = letterboxed ? SurroundPainter.Of(engine) : null;
        if (screenSurround != null)
        {
            _screenSurround.Draw(screenSurround, windowWidth, windowHeight, area);
        }
        else if (letterboxed)
        {
            _surround.Update(_world.Layer, area);
            _surround.Draw(windowWidth, windowHeight, area, sceneColour);
        }

        Clipping.Begin(area);
        var cover = _canvases.FindCover(engine, area);
        _world.Draw(sceneColour, cover);
        _canvases.Draw(engine, area);
        var ads = AdNetworks.Of(engine);
        if (ads?.Card.Visible != true) FocusRingPainter.Draw(engine.Widgets.Focus, area, Raylib.GetTime());
        if (ads?.BannerStrip.Visible == true) _banner.Draw(ads.BannerStrip, area);
        Clipping.End();

        if (ads?.Card.Visible == true) _card.Draw(ads.Card, windowWidth, windowHeight, mouse, cardFocus);
        _text.EndFrame();
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _surround.Dispose();
        _world.Dispose();
        _text.Dispose();
        _textures.Dispose();
        _font.Dispose();
    }
}

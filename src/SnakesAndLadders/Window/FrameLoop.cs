using Raylib_cs;
using SnakesAndLadders.Ads;
using SnakesAndLadders.Cli;
using SnakesAndLadders.Drawing;
using SnakesAndLadders.Game;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.InputDevices;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Window;

/// <summary>
/// One frame after another: window shortcuts, the game area for the window's size now, the frame's input (every
/// mouse press and release in order, the keys, the gamepad), the advertisement card's clicks and keys, the
/// engine's steps (one, or several short ones for a slow frame or a faster pace), then drawing, and the screenshot
/// when one is due. A scene is loaded only once the preloader has made all it shows and the pictures made so far
/// are uploaded, and the first one only once the font is there too: until then the window goes on showing what it showed (at the start, the empty dark
/// window), and the game's time stands still. The preloader and the font start once the first frame is shown, so
/// nothing competes with it. In <c>--fixed-step</c> runs the loop waits instead, from the first frame on, so that
/// a run of N frames is the same every time.
/// </summary>
internal sealed class FrameLoop(
    GameWindow window, Engine engine, SlicedClock clock, Renderer renderer, RaylibInputSource input, WindowOptions options,
    string screenshotFolder, FrameTimer timer, FrameTimesFile? frameTimes, GamePreloader preloader)
{
    private readonly AdCardClicks _cardClicks = new();
    private readonly AdNetworks? _ads = AdNetworks.Of(engine);
    private bool _started;
    private bool _iconSet;
    private bool _splashArtGone;
    private readonly AdCardKeys _cardKeys = new();

    /// <summary>Runs until the window closes, the game quits or the frame count is reached; returns a problem to report, or null.</summary>
    public string? Run()
    {
        int frames = 0;
        string? problem = null;
        while (!window.CloseRequested && !engine.Scenes.QuitRequested && (options.Frames is not int limit || frames < limit))
        {
            KeyPresses.Poll();
            if (GameWindow.FullscreenKeyWentDown) window.ToggleFullscreen();
            if (GameWindow.StatsKeyWentDown) renderer.Stats.Toggle();
            bool screenshotAsked = GameWindow.ScreenshotKeyWentDown;
            int width = window.Width;
            int height = window.Height;
            var area = GameArea.Fit(width, height);
            engine.Screen.Resize(area.Width, area.Height);

            var mouse = Raylib.GetMousePosition();
            var card = _ads?.Card;
            input.NewFrame(area, blocked: card?.Visible == true);
            if (card != null)
            {
                _cardClicks.Route(card, AdCardLayout.For(width, height), input.MouseEvents);
                _cardKeys.Route(card, input.Keys);
            }

            int steps = clock.BeginFrame();
            if (options.FixedStep != null) StartPreparing();
            timer.BeginStep();
            // A load asked for in one of the frame's steps is checked before the next.
            for (int step = 0; step < steps && MayStep(); step++)
            {
                engine.Step();
                _started = true;
            }
            timer.EndStep();
            frames++;

            Raylib.BeginDrawing();
            if (_started) renderer.Draw(engine, width, height, area, mouse, _cardKeys.Focused);
            else renderer.DrawWaiting();
            renderer.Stats.Draw(timer.FramesPerSecond, timer.FrameMilliseconds, timer.StepMilliseconds);
            if (screenshotAsked) SaveScreenshot();
            if (frames == options.Frames && options.ScreenshotPath != null)
            {
                string? failed = Screenshots.Save(options.ScreenshotPath);
                if (failed != null) problem = $"the screenshot could not be saved: {failed}";
            }
            Raylib.EndDrawing();
            timer.EndFrame();
            frameTimes?.Write(timer.FrameMilliseconds);
            window.PaceFrames();
            StartPreparing();
            if (frames > 1) SetIcon();
            LetSplashArtGo();
        }
        if (preloader.Problem is string late) engine.Log.Warning($"Pictures were made as scenes loaded: {late}.");
        return problem;
    }

    private void StartPreparing()
    {
        preloader.Start();
        renderer.StartFont();
    }

    /// <summary>Whether the engine may step now: no scene load is waiting for its pictures or their upload, nor the first for the font.</summary>
    private bool MayStep()
    {
        bool waits = options.FixedStep != null;
        if (!_started) renderer.FinishFont(waits);
        string? pending = engine.Scenes.PendingName;
        if (pending != null && !preloader.IsReady(pending))
        {
            if (!waits) return false;
            preloader.WaitFor(pending);
        }
        // Its pictures are uploaded a few milliseconds' worth a frame before it starts: drawn at once, they would
        // all be uploaded in its first frame, and make that frame long.
        if (pending != null && !renderer.PicturesUp)
        {
            if (!waits) return false;
            renderer.UploadPicturesNow();
        }
        // Its largest pictures, kept packed, go up one a frame before it starts too, rather than all in its first.
        if (pending != null && !renderer.WarmUp(preloader.PicturesOf(pending), all: waits)) return false;
        return _started || renderer.FontReady;
    }

    /// <summary>The emblem becomes the window's icon once the preloader has made it, after the first frames are shown.</summary>
    private void SetIcon()
    {
        if (_iconSet || !preloader.IsReady(GameScenes.Splash)) return;
        _iconSet = true;
        WindowIcon.Set(renderer.TextureOf(GameArt.SplashEmblem.Picture).Texture);
    }

    /// <summary>
    /// Once the window has its icon and a scene other than the splash runs, the splash's own pictures go: the
    /// splash never comes back, and its backdrop alone is a few megabytes of texture.
    /// </summary>
    private void LetSplashArtGo()
    {
        if (_splashArtGone || !_iconSet || engine.Scenes.LoadedSceneName is "" or GameScenes.Splash) return;
        _splashArtGone = true;
        foreach (var picture in GameScenes.SplashOnlyPictures()) renderer.LetGo(picture);
    }

    private void SaveScreenshot()
    {
        string path = Screenshots.NextPath(screenshotFolder, DateTime.Now);
        string? failed = Screenshots.Save(path);
        if (failed == null) engine.Log.Line($"Screenshot saved to {path}");
        else engine.Log.Warning($"The screenshot could not be saved: {failed}");
    }
}

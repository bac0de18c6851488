using Raylib_cs;
using SnakesAndLadders.Ads;
using SnakesAndLadders.Cli;
using SnakesAndLadders.Drawing;
using SnakesAndLadders.Drawing.Ads;
using SnakesAndLadders.Game;
using SnakesAndLadders.InputDevices;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Window;

/// <summary>
/// One frame after another: window shortcuts, the game area for the window's size now, the frame's input (every
/// mouse press and release in order, the keys, the gamepad), the advertisement card's clicks and keys, the
/// engine's steps (one, or several short ones for a slow frame or a faster pace), then drawing, and the screenshot
/// when one is due. A scene is loaded only once the game's scene gate lets it start: until then the window goes on
/// showing what it showed, and the game's time stands still. What the gate waits for is prepared from before the
/// first frame, and the first scene's pictures are awaited before it, so the first scene starts within the first
/// frames rather than after an empty dark window. In <c>--fixed-step</c> runs the
/// gate is made to hold instead, from the first frame on, so that a run of N frames is the same every time. The
/// window's icon and the pictures to let go come from the gate too.
/// </summary>
internal sealed class FrameLoop(GameWindow window, PreparedGame game, Renderer renderer, WindowOptions options, SceneGate gate, FrameRecording recording)
{
    private readonly Engine _engine = game.Engine;
    private readonly FrameTimer _timer = recording.Timer;
    private readonly AdCardClicks _cardClicks = new();
    private readonly AdNetworks? _ads = AdNetworks.Of(game.Engine);
    private bool _started;
    private bool _iconSet;
    private string _lettingGoAfter = "";
    private readonly AdCardKeys _cardKeys = new();

    /// <summary>Runs until the window closes, the game quits or the frame count is reached; returns a problem to report, or null.</summary>
    public string? Run()
    {
        var input = game.Input;
        int frames = 0;
        string? problem = null;
        StartPreparing();
        // The first scene's few pictures take a moment to make: waiting for them before the first frame makes that
        // frame the scene's own rather than an empty window's.
        if (_engine.Scenes.PendingName is string first) gate.AwaitPictures(first);
        while (!window.CloseRequested && !_engine.Scenes.QuitRequested && (options.Frames is not int limit || frames < limit))
        {
            KeyPresses.Poll();
            if (GameWindow.FullscreenKeyWentDown) window.ToggleFullscreen();
            if (GameWindow.StatsKeyWentDown) renderer.Stats.Toggle();
            bool screenshotAsked = GameWindow.ScreenshotKeyWentDown;
            int width = window.Width;
            int height = window.Height;
            var area = GameArea.Fit(width, height);
            _engine.Screen.Resize(area.Width, area.Height);

            var mouse = Raylib.GetMousePosition();
            var card = _ads?.Card;
            input.NewFrame(area, blocked: card?.Visible == true);
            if (card != null)
            {
                _cardClicks.Route(card, AdCardLayout.For(width, height), input.MouseEvents);
                _cardKeys.Route(card, input.Keys);
            }

            int steps = game.Clock.BeginFrame();
            _timer.BeginStep();
            // A load asked for in one of the frame's steps is checked before the next.
            for (int step = 0; step < steps && MayStep(); step++)
            {
                _engine.Step();
                _started = true;
            }
            _timer.EndStep();
            frames++;

            Raylib.BeginDrawing();
            if (_started) renderer.Draw(_engine, width, height, area, mouse, _cardKeys.Focused);
            else renderer.DrawWaiting();
            renderer.Stats.Draw(_timer.FramesPerSecond, _timer.FrameMilliseconds, _timer.StepMilliseconds);
            if (screenshotAsked) SaveScreenshot();
            if (frames == options.Frames && options.ScreenshotPath != null)
            {
                string? failed = Screenshots.Save(options.ScreenshotPath);
                if (failed != null) problem = $"the screenshot could not be saved: {failed}";
            }
            Raylib.EndDrawing();
            _timer.EndFrame();
            recording.Times?.Write(_timer.FrameMilliseconds);
            window.PaceFrames();
            if (frames > 1) SetIcon();
            LetPastPicturesGo();
        }
        if (gate.Problem is string late) _engine.Log.Warning($"Pictures were made as scenes loaded: {late}.");
        return problem;
    }

    private void StartPreparing()
    {
        gate.StartPreparing();
        renderer.StartFont();
    }

    /// <summary>Whether the engine may step now: no scene load waits at the gate.</summary>
    private bool MayStep() => _engine.Scenes.PendingName is not string pending || gate.MayStart(pending, wait: options.FixedStep != null);

    /// <summary>The window's icon is made once the game has made its picture, after the first frames are shown.</summary>
    private void SetIcon()
    {
        if (_iconSet || gate.IconPicture is not { } icon) return;
        _iconSet = true;
        WindowIcon.Set(renderer.TextureOf(icon).Texture);
    }

    /// <summary>
    /// Each scene that runs lets go the pictures no scene from it on shows (a few megabytes of texture for the
    /// opening scene's backdrop alone), once the icon, which may be made from one of them, is made.
    /// </summary>
    private void LetPastPicturesGo()
    {
        string scene = _engine.Scenes.LoadedSceneName;
        if (!_iconSet || scene == _lettingGoAfter) return;
        _lettingGoAfter = scene;
        var pictures = gate.PicturesToLetGoAfter(scene);
        for (int i = 0; i < pictures.Count; i++) renderer.LetGo(pictures[i]);
    }

    private void SaveScreenshot()
    {
        string path = Screenshots.NextPath(recording.ScreenshotFolder, DateTime.Now);
        string? failed = Screenshots.Save(path);
        if (failed == null) _engine.Log.Line($"Screenshot saved to {path}");
        else _engine.Log.Warning($"The screenshot could not be saved: {failed}");
    }
}

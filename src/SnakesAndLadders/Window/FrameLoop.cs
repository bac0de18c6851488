using Raylib_cs;
using SnakesAndLadders.Cli;
using SnakesAndLadders.Drawing;
using SnakesAndLadders.Game;
using SnakesAndLadders.InputDevices;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Window;

/// <summary>
/// One frame after another: window shortcuts, the game area for the window's size now, the frame's input (every
/// mouse press and release in order, the keys, the gamepad), the advertisement card's clicks and keys, the
/// engine's steps (one, or several short ones for a slow frame), then drawing, and the screenshot when one is due.
/// </summary>
internal sealed class FrameLoop(GameWindow window, Engine engine, SlicedClock clock, Renderer renderer, RaylibInputSource input, WindowOptions options)
{
    private readonly AdCardClicks _cardClicks = new();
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
            bool screenshotAsked = GameWindow.ScreenshotKeyWentDown;
            int width = window.Width;
            int height = window.Height;
            var area = GameArea.Fit(width, height);
            engine.Screen.Resize(area.Width, area.Height);

            var mouse = Raylib.GetMousePosition();
            input.NewFrame(area, blocked: engine.AdCard.Visible);
            _cardClicks.Route(engine.AdCard, AdCardLayout.For(width, height), input.MouseEvents);
            _cardKeys.Route(engine.AdCard, input.Keys);

            int steps = clock.BeginFrame();
            for (int step = 0; step < steps; step++) engine.Step();
            frames++;

            Raylib.BeginDrawing();
            renderer.Draw(engine, width, height, area, mouse, _cardKeys.Focused);
            if (screenshotAsked) SaveScreenshot();
            if (frames == options.Frames && options.ScreenshotPath != null)
            {
                string? failed = Screenshots.Save(options.ScreenshotPath);
                if (failed != null) problem = $"the screenshot could not be saved: {failed}";
            }
            Raylib.EndDrawing();
            window.PaceFrames();
        }
        return problem;
    }

    private void SaveScreenshot()
    {
        string path = Screenshots.NextPath(UserFolders.Screenshots(GameSession.AppFolder), DateTime.Now);
        string? failed = Screenshots.Save(path);
        if (failed == null) engine.Log.Line($"Screenshot saved to {path}");
        else engine.Log.Warning($"The screenshot could not be saved: {failed}");
    }
}

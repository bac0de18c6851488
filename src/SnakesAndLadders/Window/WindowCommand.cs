using SnakesAndLadders.AudioDevice;
using SnakesAndLadders.Cli;
using SnakesAndLadders.Drawing;
using SnakesAndLadders.Game;
using SnakesAndLadders.Game.Sound;
using SnakesAndLadders.InputDevices;
using SnakesAndLadders.NativeLibraries;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Files;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Time;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Window;

/// <summary>Opens the window and plays the game in it until the window closes or the game quits.</summary>
public static class WindowCommand
{
    public const int Succeeded = 0;
    public const int Failed = 1;

    /// <param name="startedAt">The program's start, as a <see cref="System.Diagnostics.Stopwatch"/> timestamp: the first frame is timed from it.</param>
    public static int Run(WindowOptions options, long startedAt)
    {
        NativeHeap.Tune();
        string? noWindow = DisplayCheck.Problem(out var checkedDisplay);
        if (noWindow != null)
        {
            Terminal.Error(noWindow);
            return Failed;
        }
        var folders = UserFolders.Find(GameSession.AppFolder);
        string settingsPath = options.SettingsPath ?? folders.SettingsFile;
        string placementPath = WindowPlacementFile.Beside(settingsPath);
        var remembered = WindowPlacementFile.Read(placementPath, out string? placementProblem);
        IReadOnlyList<string> notes = placementProblem != null ? [.. folders.Notes, placementProblem] : folders.Notes;
        // Raylib's library has been found meanwhile, off this thread: the game is made with it from here on.
        if (RaylibLibrary.Ready() is string noLibrary)
        {
            Terminal.Error(noLibrary);
            return Failed;
        }
        var making = PreparedGame.Start(options, folders, settingsPath, notes);
        using var window = GameWindow.Open(options.Window, remembered, uncapped: options.FixedStep != null);
        checkedDisplay?.Dispose();
        using var game = making.GetAwaiter().GetResult();
        if (window == null)
        {
            Terminal.Error("the window could not be opened; 'snakes-and-ladders simulate' needs no display");
            return Failed;
        }
        bool quickClicks = MouseButtonQueue.Listen();

        var log = game.Log;
        if (!quickClicks) log.Line("Mouse clicks are read once a frame here; a click quicker than a frame may be missed.");
        var input = game.Input;
        var clock = game.Clock;
        var engine = game.Engine;
        log.Line($"{Usage.Version}: seed {game.Seed}, settings {settingsPath}");

        if (options.Scene != null) engine.Scenes.Load(options.Scene);
        else engine.Scenes.Load(0);
        if (options.Autoplay) Autoplay.Attach(engine);

        var uploads = new PictureUploads(window.LargestAreaHeight / Canvas.ReferenceSize.Y);
        using var renderer = new Renderer(log, uploads, folders);
        using var preloader = GamePreloader.For(engine.Scenes.PendingName!, uploads.Prepare, BackgroundPriority.ForThisThread);
        using var frameTimes = options.FrameTimesPath is string timesPath ? FrameTimesFile.Open(timesPath, log) : null;
        var loop = new FrameLoop(window, engine, clock, renderer, input, options, folders.ScreenshotFolder, new FrameTimer(startedAt), frameTimes, preloader);
        string? problem = loop.Run();
        // A recording of a fixed number of frames is not the player's window: it leaves the remembered one alone.
        if (options.Frames == null)
        {
            string? unsaved = WindowPlacementFile.Write(placementPath, window.Placement);
            if (unsaved != null) log.Warning(unsaved);
        }
        if (problem == null) return Succeeded;
        Terminal.Error(problem);
        return Failed;
    }
}

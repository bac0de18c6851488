/*
 * Takes a windowed game from its start-up checks to its exit code. A display problem, a settings
 * file held by another game or a missing Raylib library ends the run with Failed before any game
 * is made. After that the game is made on another thread while this one opens the window; the two
 * are joined, the first scene is loaded and FrameLoop runs until it returns null or a problem.
 * Settings, lock and window placement all follow from one settings path.
 */
using SnakesAndLadders.AudioDevice;
using SnakesAndLadders.Cli;
using SnakesAndLadders.Drawing;
using SnakesAndLadders.Drawing.Pictures;
using SnakesAndLadders.Game;
using SnakesAndLadders.Game.Sound;
using SnakesAndLadders.InputDevices;
using SnakesAndLadders.NativeLibraries;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Files;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Time;
using SnakesAndLadders.Runtime.Widgets;
using SnakesAndLadders.Systems;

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
        // A settings path given in the options is used as it stands; earlier settings are moved
        // only to the default path.
        string? moved = options.SettingsPath == null ? EarlierSettings.MoveOnce(folders.EarlierSettingsFile, settingsPath, WindowPlacementFile.FileName) : null;
        // Using declarations are disposed in reverse order, so the lock is still held while the
        // game's Dispose flushes the stored match beside the settings.
        using var settingsLock = SettingsLock.Take(settingsPath);
        if (settingsLock.HeldElsewhere)
        {
            string busy = $"another game is running on the settings file {Path.GetFullPath(settingsPath)}; this one ends without touching it, so that neither loses the other's results.";
            Terminal.Error(busy);
            // No game has been made yet, so there is no open log to write to and the warning is
            // added to it separately.
            HostLog.AddWarning(options, folders, busy);
            checkedDisplay?.Dispose();
            return Failed;
        }
        string placementPath = WindowPlacementFile.Beside(settingsPath);
        var remembered = WindowPlacementFile.Read(placementPath, out string? placementProblem);
        // These arise before the log is open; PreparedGame writes them as its first warnings, in
        // this order.
        IReadOnlyList<string> notes = [.. folders.Notes, .. Present(moved), .. Present(settingsLock.Problem), .. Present(placementProblem)];
        // Raylib's library has been found meanwhile, off this thread: the game is made with it from here on.
        if (RaylibLibrary.Ready() is string noLibrary)
        {
            Terminal.Error(noLibrary);
            return Failed;
        }
        var making = PreparedGame.Start(options, folders, settingsPath, notes);
        using var window = GameWindow.Open(options.Window, remembered, uncapped: options.FixedStep != null);
        checkedDisplay?.Dispose();
        // Joined before the window is checked, so that a game made for a window that failed to
        // open is still disposed. GetResult rethrows the task's own exception, not an
        // AggregateException.
        using var game = making.GetAwaiter().GetResult();
        if (window == null)
        {
            Terminal.Error("the window could not be opened; 'snakes-and-ladders simulate' needs no display");
            return Failed;
        }
        bool quickClicks = MouseButtonQueue.Listen();

        var log = game.Log;
        if (!quickClicks) log.Line("Mouse clicks are read once a frame here; a click quicker than a frame may be missed.");
        var engine = game.Engine;
        log.Line($"{Usage.Version}: seed {game.Seed}, settings {settingsPath}");

        // A scene has to be loaded before the preloader is made below, which reads PendingName.
        if (options.Scene != null) engine.Scenes.Load(options.Scene);
        else engine.Scenes.Load(0);
        if (options.Autoplay) Autoplay.Attach(engine);

        var uploads = new PictureUploads(window.AreaHeight / Canvas.ReferenceSize.Y);
        using var renderer = new Renderer(log, uploads, folders);
        var preloader = GamePreloader.For(engine.Scenes.PendingName!, uploads.Prepare, BackgroundPriority.ForThisThread);
        using var frameTimes = options.FrameTimesPath is string timesPath ? FrameTimesFile.Open(timesPath, log) : null;
        var gate = new SceneGate(preloader);
        WindowSceneConditions.AddTo(gate, renderer);
        var loop = new FrameLoop(window, game, renderer, options, gate, new FrameRecording(new FrameTimer(startedAt), frameTimes, folders.ScreenshotFolder));
        string? problem = loop.Run();
        // A recording of a fixed number of frames is not the player's window: it leaves the remembered one alone.
        if (options.Frames == null)
        {
            // The window is still open here, as its using ends only on return. A failed write is
            // logged and leaves the exit code as it is.
            string? unsaved = WindowPlacementFile.Write(placementPath, window.Placement);
            if (unsaved != null) log.Warning(unsaved);
        }
        if (problem == null) return Succeeded;
        Terminal.Error(problem);
        return Failed;
    }

    private static IEnumerable<string> Present(string? note) => note == null ? [] : [note];
}

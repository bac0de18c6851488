using SnakesAndLadders.AudioDevice;
using SnakesAndLadders.Cli;
using SnakesAndLadders.Drawing;
using SnakesAndLadders.Game;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.InputDevices;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Files;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Window;

/// <summary>Opens the window and plays the game in it until the window closes or the game quits.</summary>
public static class WindowCommand
{
    public const int Succeeded = 0;
    public const int Failed = 1;

    public static int Run(WindowOptions options)
    {
        string? noWindow = DisplayCheck.Problem();
        if (noWindow != null)
        {
            Terminal.Error(noWindow);
            return Failed;
        }
        using var window = GameWindow.Open(options.Window, uncapped: options.FixedStep != null);
        if (window == null)
        {
            Terminal.Error("the window could not be opened; 'snakes-and-ladders simulate' needs no display");
            return Failed;
        }
        WindowIcon.Set(GameArt.SplashEmblem.Picture);

        var folders = UserFolders.Find(GameSession.AppFolder);
        using var hostLog = HostLog.Open(options, folders);
        var log = hostLog.Log;
        foreach (string note in folders.Notes) log.Warning(note);
        var audio = RaylibAudioOutput.Open(log);
        using var closeAudio = audio as IDisposable;
        var input = new RaylibInputSource();
        ulong seed = options.Seed ?? Seeds.Fresh();
        string settingsPath = options.SettingsPath ?? folders.SettingsFile;
        var clock = new SlicedClock(options.FixedStep is double step ? new FixedClock(step) : new RealClock());
        var engine = GameSession.Create(
            new EngineOptions
            {
                Clock = clock,
                Settings = new JsonFileSettingsStore(settingsPath),
                Records = new JsonFileSettingsStore(RecordsFile.Beside(settingsPath)),
                Calendar = new SystemCalendar(),
                Audio = audio,
                Input = input,
                Seed = seed,
                Log = log,
            },
            new GameConfig { NoAds = options.NoAds, FailingAdLoads = options.FailingAdLoads });
        log.Line($"{Usage.Version}: seed {seed}, settings {settingsPath}");

        if (options.Scene != null) engine.Scenes.Load(options.Scene);
        else engine.Scenes.Load(0);
        if (options.Autoplay) Autoplay.Attach(engine);

        using var renderer = new Renderer(log, folders);
        var loop = new FrameLoop(window, engine, clock, renderer, input, options, folders.ScreenshotFolder);
        string? problem = loop.Run();
        if (problem == null) return Succeeded;
        Terminal.Error(problem);
        return Failed;
    }
}

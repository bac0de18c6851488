using SnakesAndLadders.AudioDevice;
using SnakesAndLadders.Cli;
using SnakesAndLadders.Drawing;
using SnakesAndLadders.Game;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.InputDevices;
using SnakesAndLadders.Runtime;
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
            Console.Error.WriteLine($"{Usage.ProgramName}: {noWindow}");
            return Failed;
        }
        string settingsPath = options.SettingsPath ?? JsonFileSettingsStore.DefaultPath(GameSession.AppFolder);
        string placementPath = WindowPlacementFile.Beside(settingsPath);
        var remembered = WindowPlacementFile.Read(placementPath, out string? placementProblem);
        using var window = GameWindow.Open(options.Window, remembered, uncapped: options.FixedStep != null);
        if (window == null)
        {
            Console.Error.WriteLine($"{Usage.ProgramName}: the window could not be opened; 'snakes-and-ladders simulate' needs no display");
            return Failed;
        }
        WindowIcon.Set(GameArt.SplashEmblem.Picture);
        bool quickClicks = MouseButtonQueue.Listen();

        using var hostLog = HostLog.Open(options, Console.Error);
        var log = hostLog.Log;
        if (placementProblem != null) log.Warning(placementProblem);
        if (!quickClicks) log.Line("Mouse clicks are read once a frame here; a click quicker than a frame may be missed.");
        var audio = RaylibAudioOutput.Open(log);
        using var closeAudio = audio as IDisposable;
        var input = new RaylibInputSource();
        ulong seed = options.Seed ?? Seeds.Fresh();
        var clock = new SlicedClock(options.FixedStep is double step ? new FixedClock(step) : new RealClock());
        var engine = GameSession.Create(
            new EngineOptions
            {
                Clock = clock,
                Settings = new JsonFileSettingsStore(settingsPath),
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

        using var renderer = new Renderer(log);
        var loop = new FrameLoop(window, engine, clock, renderer, input, options);
        string? problem = loop.Run();
        // A recording of a fixed number of frames is not the player's window: it leaves the remembered one alone.
        if (options.Frames == null)
        {
            string? unsaved = WindowPlacementFile.Write(placementPath, window.Placement);
            if (unsaved != null) log.Warning(unsaved);
        }
        if (problem == null) return Succeeded;
        Console.Error.WriteLine($"{Usage.ProgramName}: {problem}");
        return Failed;
    }
}

using SnakesAndLadders.AudioDevice;
using SnakesAndLadders.Cli;
using SnakesAndLadders.Game;
using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Game.Saved;
using SnakesAndLadders.Game.Sound;
using SnakesAndLadders.InputDevices;
using SnakesAndLadders.OnlineClient;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Files;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Window;

/// <summary>
/// What the window's game needs that no window does: its log (with the notes gathered before it), the audio
/// device opening, the input, the clock and the engine with the build list. It is made on a thread of its own
/// while the main thread opens the window, which is mostly the graphics driver's work there: the first frame
/// no longer waits for both one after the other. Nothing of it is used before it is finished.
/// </summary>
internal sealed class PreparedGame : IDisposable
{
    private readonly HostLog _hostLog;
    private readonly OpeningAudioOutput _audio;
    private readonly MatchShelf _shelf;

    /// <summary>How long the end of the run waits for the last throw's match to reach the disk.</summary>
    private static readonly TimeSpan LastWrite = TimeSpan.FromSeconds(5);

    private PreparedGame(HostLog hostLog, OpeningAudioOutput audio, MatchShelf shelf, RaylibInputSource input, SlicedClock clock, Engine engine, ulong seed)
    {
        _hostLog = hostLog;
        _audio = audio;
        _shelf = shelf;
        Input = input;
        Clock = clock;
        Engine = engine;
        Seed = seed;
    }

    public DevLog Log => _hostLog.Log;
    public RaylibInputSource Input { get; }
    public SlicedClock Clock { get; }
    public Engine Engine { get; }
    public ulong Seed { get; }

    /// <summary>Starts making the game; the notes are written to its log first, in their order.</summary>
    public static Task<PreparedGame> Start(WindowOptions options, UserFolders folders, string settingsPath, IEnumerable<string> notes) =>
        Task.Run(() => Make(options, folders, settingsPath, notes));

    public void Dispose()
    {
        if (!_shelf.Flush(LastWrite)) Log.Warning($"The stored match was still being written after {(int)LastWrite.TotalSeconds} s; the last throw may be missing from it.");
        _shelf.PassOnWarnings(Log);
        _shelf.Dispose();
        _audio.Dispose();
        _hostLog.Dispose();
    }

    private static PreparedGame Make(WindowOptions options, UserFolders folders, string settingsPath, IEnumerable<string> notes)
    {
        var hostLog = HostLog.Open(options, folders);
        var log = hostLog.Log;
        foreach (string note in notes) log.Warning(note);
        var audio = OpeningAudioOutput.Open(log, () => GameSounds.Everything);
        var input = new RaylibInputSource();
        ulong seed = options.Seed ?? Seeds.Fresh();
        var shelf = new MatchShelf(new JsonFileSettingsStore(StoredMatchFile.Beside(settingsPath), wording: StoredMatchFile.Wording));
        var clock = new SlicedClock(options.FixedStep is double step ? new FixedClock(step) : new RealClock());
        var engine = GameSession.Create(
            new EngineOptions
            {
                Clock = clock,
                Settings = new JsonFileSettingsStore(settingsPath),
                Records = new JsonFileSettingsStore(RecordsFile.Beside(settingsPath), wording: RecordsFile.Wording),
                Calendar = new SystemCalendar(),
                Audio = audio,
                Input = input,
                Seed = seed,
                Log = log,
            },
            new GameConfig
            {
                NoAds = options.NoAds,
                FailingAdLoads = options.FailingAdLoads,
                Shelf = shelf,
                Online = new HubConnector(),
                OnlineServer = HubConnector.ServerFrom(Environment.GetEnvironmentVariable(HubConnector.ServerVariable), GameConfig.DefaultServer),
            });
        return new PreparedGame(hostLog, audio, shelf, input, clock, engine, seed);
    }
}

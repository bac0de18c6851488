using System.Diagnostics;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Game.Simulation;

/// <summary>
/// Plays whole matches on the real match scene, headless, with the simulated person doing every person's part
/// through the real widgets, and watches the match controller to record each throw.
/// </summary>
public static class MatchSimulation
{
    public static SimulationResult Run(SimulationOptions options, Action<ThrowRecord>? onThrow = null, Action<MatchRecord>? onMatch = null)
    {
        var log = options.Log ?? new DevLog();
        if (options.SettingsPath != null) return Play(options, new JsonFileSettingsStore(options.SettingsPath), log, onThrow, onMatch);

        string folder;
        try
        {
            folder = Directory.CreateTempSubdirectory("snakes-simulation").FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"No temporary folder could be made for the simulation's settings ({e.Message}); its tallies are kept in memory.");
            return Play(options, new MemorySettingsStore(), log, onThrow, onMatch);
        }
        try
        {
            return Play(options, new JsonFileSettingsStore(Path.Combine(folder, "settings.json")), log, onThrow, onMatch);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"The simulation's temporary folder {folder} could not be removed ({e.Message}).");
            }
        }
    }

    private static SimulationResult Play(SimulationOptions options, ISettingsStore settings, DevLog log, Action<ThrowRecord>? onThrow, Action<MatchRecord>? onMatch)
    {
        // A step longer than a slice is played as several short ones, as the window does with a slow frame.
        var clock = new SlicedClock(new FixedClock(options.Step));
        var engine = GameSession.Create(
            new EngineOptions
            {
                Clock = clock,
                Settings = settings,
                Audio = new RecordingAudioOutput { Recording = false },
                Seed = options.Seed,
                Log = log,
            },
            new GameConfig { NoAds = true });
        engine.AddService(new SimulatedPerson(new PersonPlan { Hero = options.Hero, ReactionSeconds = 0 }));

        var matches = new List<MatchRecord>();
        int? stuck = null;
        int collections = TotalCollections();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var wall = Stopwatch.StartNew();
        long frames = 0;

        for (int match = 1; match <= options.Matches && stuck == null; match++)
        {
            var watcher = new ThrowWatcher(match, onThrow);
            engine.Scenes.Load(options.SceneName);
            long matchFrames = Frame(engine, clock);
            string winner = "";
            while (true)
            {
                matchFrames += Frame(engine, clock);
                var dice = DiceRoll.diceRoll;
                if (dice == null) continue;
                watcher.Observe(dice);
                if (dice.winPanel.ActiveSelf)
                {
                    winner = dice.p == 100 ? "red" : "blue";
                    break;
                }
                if (watcher.Throws > options.MaxThrowsPerMatch)
                {
                    stuck = match;
                    winner = "stuck";
                    break;
                }
            }
            watcher.Finish(DiceRoll.diceRoll!);
            frames += matchFrames;
            var record = new MatchRecord(match, winner, watcher.Throws, matchFrames);
            matches.Add(record);
            onMatch?.Invoke(record);
        }

        wall.Stop();
        return new SimulationResult(
            matches,
            frames,
            engine.Time.Elapsed,
            wall.Elapsed.TotalSeconds,
            TotalCollections() - collections,
            GC.GetAllocatedBytesForCurrentThread() - allocated,
            options.Seed,
            stuck);
    }

    /// <summary>Runs one simulated frame and returns how many engine steps it took.</summary>
    private static int Frame(Engine engine, SlicedClock clock)
    {
        int steps = clock.BeginFrame();
        for (int i = 0; i < steps; i++) engine.Step();
        return steps;
    }

    private static int TotalCollections() => GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);

    /// <summary>Turns changes of the match state into throw records; a throw's end square is known at the next throw.</summary>
    private sealed class ThrowWatcher(int match, Action<ThrowRecord>? onThrow)
    {
        private int _seenCount;
        private int _lastP;
        private int _lastQ;
        private ThrowRecord? _open;

        public int Throws => _seenCount;

        public void Observe(DiceRoll dice)
        {
            if (dice.playerTurnCount != _seenCount)
            {
                Close(dice);
                _seenCount = dice.playerTurnCount;
                bool red = _seenCount % 2 == 1;
                int from = red ? _lastP : _lastQ;
                bool wasOn = from != 0;
                int face = dice.RandomDiceNumber;
                _open = new ThrowRecord(match, _seenCount, red ? "red" : "blue", face, from, from,
                    Entered: !wasOn && face == 1, Refused: wasOn && from + face > 100);
            }
            _lastP = dice.p;
            _lastQ = dice.q;
        }

        public void Finish(DiceRoll dice) => Close(dice);

        private void Close(DiceRoll dice)
        {
            if (_open == null) return;
            onThrow?.Invoke(_open with { To = _open.Side == "red" ? dice.p : dice.q });
            _open = null;
        }
    }
}

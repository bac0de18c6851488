using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Game.Simulation;

/// <summary>
/// Plays one whole match on a fresh game of its own, on the calling thread, from the match's own seed and the
/// settings the run began with, so the match is the same whichever thread plays it and whatever came before.
/// </summary>
internal static class SimulatedMatch
{
    private const int ThrowsOfALongMatch = 256;

    public static MatchOutcome Play(SimulationOptions options, int match, IReadOnlyDictionary<string, int> settings, bool recordThrows, bool keepSettings)
    {
        // A step longer than a slice is played as several short ones, as the window does with a slow frame.
        var clock = new SlicedClock(new FixedClock(options.Step));
        var engine = GameSession.Create(
            new EngineOptions
            {
                Clock = clock,
                Settings = new MemorySettingsStore(settings),
                Audio = new RecordingAudioOutput { Recording = false },
                Seed = MatchSeeds.For(options.Seed, match),
                Log = new DevLog(),
                Drawn = false,
            },
            new GameConfig { NoAds = true });
        engine.AddService(new SimulatedPerson(new PersonPlan { Hero = options.Hero, ReactionSeconds = 0 }));

        var throws = recordThrows ? new List<ThrowRecord>(ThrowsOfALongMatch) : null;
        var watcher = new ThrowWatcher(match, throws);
        engine.Scenes.Load(options.SceneName);
        long frames = Frame(engine, clock, watcher);
        string winner;
        while (true)
        {
            frames += Frame(engine, clock, watcher);
            var dice = DiceRoll.diceRoll;
            if (dice == null) continue;
            if (dice.winPanel.ActiveSelf)
            {
                winner = dice.p == DiceRoll.Goal ? "red" : "blue";
                break;
            }
            if (watcher.Throws > options.MaxThrowsPerMatch)
            {
                winner = MatchOutcome.Stuck;
                break;
            }
        }
        watcher.Finish(DiceRoll.diceRoll!);
        var kept = keepSettings ? new Dictionary<string, int>(engine.Settings.Values) : null;
        return new MatchOutcome(new MatchRecord(match, winner, watcher.Throws, frames), throws, engine.Time.Elapsed, kept);
    }

    /// <summary>
    /// Runs one simulated frame and returns how many engine steps it took. The throws are watched after every
    /// step: a long frame is several steps, and a throw and the next roll can both fall inside one frame.
    /// </summary>
    private static int Frame(Engine engine, SlicedClock clock, ThrowWatcher watcher)
    {
        int steps = clock.BeginFrame();
        for (int i = 0; i < steps; i++)
        {
            engine.Step();
            if (DiceRoll.diceRoll is DiceRoll dice) watcher.Observe(dice);
        }
        return steps;
    }

    /// <summary>Turns changes of the match state into throw records; a throw's end square is known at the next throw.</summary>
    private sealed class ThrowWatcher(int match, List<ThrowRecord>? throws)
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
                    Entered: !wasOn && face == 1, Refused: wasOn && from + face > DiceRoll.Goal);
            }
            _lastP = dice.p;
            _lastQ = dice.q;
        }

        public void Finish(DiceRoll dice) => Close(dice);

        private void Close(DiceRoll dice)
        {
            if (_open is not ThrowRecord open) return;
            throws?.Add(open with { To = open.Side == "red" ? dice.p : dice.q });
            _open = null;
        }
    }
}

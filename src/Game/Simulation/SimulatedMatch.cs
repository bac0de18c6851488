using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Game.Simulation;

/// <summary>
/// Plays whole matches one after another on the calling thread, each from its own seed and the settings the run
/// began with, so a match is the same whichever thread plays it and whatever came before. The game is made and the
/// match scene built once; every later match starts from a snapshot of the first one's opening frame, which is the
/// same for every seed (no dice are thrown in it), so a match builds and allocates nothing.
/// </summary>
internal sealed class SimulatedMatch
{
    private readonly SimulationOptions _options;
    private readonly SlicedClock _clock;
    private readonly Engine _engine;
    private EngineSnapshot? _opening;
    private int _openingSteps;

    public SimulatedMatch(SimulationOptions options, IReadOnlyDictionary<string, int> settings)
    {
        _options = options;
        // A step longer than a slice is played as several short ones, as the window does with a slow frame.
        _clock = new SlicedClock(new FixedClock(options.Step));
        _engine = GameSession.Create(
            new EngineOptions
            {
                Clock = _clock,
                Settings = new MemorySettingsStore(settings),
                Audio = new RecordingAudioOutput { Recording = false },
                Log = new DevLog(),
                Drawn = false,
            },
            new GameConfig { NoAds = true });
        _engine.AddService(new SimulatedPerson(new PersonPlan { Hero = options.Hero, Mode = options.Mode, PartySeats = options.PartySeats, ReactionSeconds = 0 }));
    }

    /// <param name="throws">An empty list to record the match's throws in, or null to record none.</param>
    public MatchOutcome Play(int match, List<ThrowRecord>? throws, bool keepSettings)
    {
        var watcher = new ThrowWatcher(match, throws);
        long frames = Open(MatchSeeds.For(_options.Seed, match), watcher);
        string winner;
        int seenThrows = watcher.Throws;
        double seenAt = _engine.Time.Elapsed;
        while (true)
        {
            frames += Frame(_engine, _clock, watcher);
            if (watcher.Throws != seenThrows)
            {
                seenThrows = watcher.Throws;
                seenAt = _engine.Time.Elapsed;
            }
            if (Winner() is { } won)
            {
                winner = won;
                break;
            }
            // A match whose dice nobody throws (a panel the person cannot get past) would otherwise never end.
            if (watcher.Throws > _options.MaxThrowsPerMatch || _engine.Time.Elapsed - seenAt > _options.MaxSecondsWithoutThrow)
            {
                winner = MatchOutcome.Stuck;
                break;
            }
        }
        watcher.Finish();
        var kept = keepSettings ? new Dictionary<string, int>(_engine.Settings.Values) : null;
        return new MatchOutcome(new MatchRecord(match, winner, watcher.Throws, frames), throws, _engine.Time.Elapsed, kept);
    }

    /// <summary>The side that won once the result panel shows: "red" or "blue", or a party's "seat1" to "seat4".</summary>
    private string? Winner()
    {
        switch (_options.Mode.Table)
        {
            case MatchTable.TwoSides:
                var dice = DiceRoll.diceRoll;
                if (dice == null || !dice.winPanel.ActiveSelf) return null;
                return dice.p == DiceRoll.Goal ? "red" : "blue";
            case MatchTable.Party:
                var party = PartyMatch.Current;
                if (party == null || !party.ResultPanel.ActiveSelf) return null;
                return SimulationOptions.SeatName(party.Table.Winner);
            default:
                throw new InvalidOperationException($"a {_options.Mode.Table} table cannot be simulated");
        }
    }

    /// <summary>
    /// The match's opening frame, and how many steps it took: played for the first match, which loads the scene,
    /// and put back from its snapshot for every later one, with the dice seeded for this match.
    /// </summary>
    private int Open(ulong seed, ThrowWatcher watcher)
    {
        if (_opening == null)
        {
            _engine.Random.Reseed(seed);
            _engine.Scenes.Load(_options.SceneName);
            _openingSteps = Frame(_engine, _clock, watcher);
            _opening = EngineSnapshot.Of(_engine);
            return _openingSteps;
        }
        _opening.Restore();
        _engine.Random.Reseed(seed);
        watcher.Observe();
        return _openingSteps;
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
            watcher.Observe();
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

        /// <summary>Looks at whichever match controller the loaded scene has.</summary>
        public void Observe()
        {
            if (DiceRoll.diceRoll is DiceRoll dice) Observe(dice);
            else if (PartyMatch.Current is PartyMatch party) Observe(party);
        }

        private void Observe(DiceRoll dice)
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

        /// <summary>A party's rules play a throw whole, so its record is complete at once.</summary>
        private void Observe(PartyMatch party)
        {
            if (party.Table.Throws == _seenCount || party.LastThrow is not PartyThrow played) return;
            _seenCount = party.Table.Throws;
            throws?.Add(new ThrowRecord(match, played.Number, SimulationOptions.SeatName(played.Seat), played.Face, played.From, played.To,
                Entered: played.Result == ThrowResult.Entered, Refused: played.Result == ThrowResult.Overshot));
        }

        public void Finish()
        {
            if (DiceRoll.diceRoll is DiceRoll dice) Close(dice);
        }

        private void Close(DiceRoll dice)
        {
            if (_open is not ThrowRecord open) return;
            throws?.Add(open with { To = open.Side == "red" ? dice.p : dice.q });
            _open = null;
        }
    }
}

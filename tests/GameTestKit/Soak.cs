using System.Numerics;
using System.Text.Json;
using SnakesAndLadders.Ads;
using SnakesAndLadders.Game;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Time;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.GameTestKit;

/// <summary>
/// Random play on the real game, headless, with advertising on and a real settings file. A round starts the game
/// afresh in each scene of the build list in turn (as <c>--scene</c> does) and plays a share of the round's
/// random events there and wherever they lead (pointer moves, presses, drags and aimed taps, keys, the back key,
/// resizes of the game area, presses on the advertisement card, idle frames); then a simulated person must
/// finish a match from wherever the game was left. A quit (the exit dialog's Yes) starts the game again. Checked after every frame: both
/// squares within 0 to 100, no tally smaller than it has been (in memory, in the file, across restarts), and,
/// after each save of the settings or of the match records, a file that is one JSON object of integers holding
/// exactly what was saved. Each game start also reads back the window placement the last one wrote beside them
/// and writes a new one, as the window does.
/// </summary>
public static class Soak
{
    public static SoakResult Run(SoakOptions options) => new Driver(options).Play();

    private sealed class Driver(SoakOptions options)
    {
        private const double FrameSeconds = 1.0 / 60.0;
        private const int MostProblemsKept = 12;
        private static readonly string[] Tallies = [SettingsKeys.Score, SettingsKeys.Score1, SettingsKeys.Multi, SettingsKeys.Multi1];
        private static readonly Key[] Keys = Enum.GetValues<Key>();

        private readonly GameRandom _random = new(options.Seed);

        /// <summary>The placements written come from a stream of their own, so a seed plays the same events as ever.</summary>
        private readonly GameRandom _placements = new(~options.Seed);
        private readonly string _settingsPath = Path.Combine(options.Folder, "settings.json");
        private readonly string _recordsPath = Path.Combine(options.Folder, "settings.records.json");
        private readonly string _placementPath = Path.Combine(options.Folder, "window.json");
        private readonly Dictionary<string, int> _leastInMemory = new();
        private readonly Dictionary<string, int> _leastInFile = new();
        private readonly Dictionary<string, long> _framesByScene = new();
        private readonly List<string> _problems = new();
        private readonly WarningCounter _warnings = new();
        private long _events;
        private long _frames;
        private int _rounds;
        private int _sessions;
        private int _matches;
        private int _exceptions;
        private int _stuck;
        private int _broken;
        private int _saves;
        private int _filesChecked;
        private Dictionary<string, int>? _placement;
        private Engine _engine = null!;
        private ScriptedInput _input = null!;
        private CountingStore _store = null!;
        private CountingStore _records = null!;
        private PersonSwitch _person = null!;
        private Vector2 _pointer;
        private bool _held;
        private bool _sessionOver;

        public SoakResult Play()
        {
            StartSession();
            int share = Math.Max(1, options.EventsPerRound / _engine.Scenes.BuildList.Count);
            while (_events < options.Events)
            {
                if (_rounds > 0) StartSession();
                long roundEnd = Math.Min(options.Events, _events + options.EventsPerRound);
                while (true)
                {
                    long sceneEnd = Math.Min(roundEnd, _events + share);
                    while (_events < sceneEnd)
                    {
                        if (_sessionOver) StartSession();
                        RandomEvent();
                    }
                    if (_events >= roundEnd) break;
                    StartSession();
                }
                if (_sessionOver) StartSession();
                FinishAMatch();
                _rounds++;
            }
            return new SoakResult(_events, _frames, _rounds, _sessions, _matches, _exceptions, _stuck, _broken, _saves + _store.Saves,
                _warnings.Count, _framesByScene, _problems, _warnings.Texts, _filesChecked);
        }

        /// <summary>A fresh game on the same settings file, opened at the scene whose turn it is.</summary>
        private void StartSession()
        {
            if (_sessions > 0) _saves += _store.Saves;
            _input = new ScriptedInput();
            _store = new CountingStore(new JsonFileSettingsStore(_settingsPath));
            _records = new CountingStore(new JsonFileSettingsStore(_recordsPath));
            CheckPlacement();
            _engine = GameSession.Create(new EngineOptions
            {
                Clock = new FixedClock(FrameSeconds),
                Settings = _store,
                Records = _records,
                Audio = new RecordingAudioOutput { Recording = false },
                Input = _input,
                Seed = options.Seed + (ulong)_sessions,
                Log = new DevLog(_warnings),
            });
            _person = new PersonSwitch();
            _engine.AddService(_person);
            var scenes = _engine.Scenes.BuildList;
            string scene = scenes[_sessions % scenes.Count].Name;
            _engine.Scenes.Load(scene);
            _sessions++;
            _held = false;
            _sessionOver = false;
        }

        private void RandomEvent()
        {
            _events++;
            var screen = _engine.Screen;
            int roll = _random.Range(0, 100);
            var card = AdNetworks.Of(_engine)?.Card;
            if (card != null && card.Visible && roll < 30)
            {
                switch (_random.Range(0, 3))
                {
                    case 0: card.PressClose(); break;
                    case 1: card.PressSkip(); break;
                    default: card.PressAdvertisement(); break;
                }
                Frame();
            }
            else if (roll < 30)
            {
                _pointer = RandomPoint(screen.Width, screen.Height);
                Pointer();
            }
            else if (roll < 48)
            {
                if (_random.Range(0, 2) == 0) _pointer = RandomPoint(screen.Width, screen.Height);
                _held = !_held;
                Pointer();
            }
            else if (roll < 63)
            {
                var buttons = new List<SceneObject>();
                foreach (var root in _engine.Roots) CollectButtons(root, buttons);
                if (buttons.Count > 0) _engine.Widgets.Tap(buttons[_random.Range(0, buttons.Count)]);
                Frame();
            }
            else if (roll < 78)
            {
                _input.PressKey(Keys[_random.Range(0, Keys.Length)]);
                Frame();
            }
            else if (roll < 83)
            {
                _input.PressKey(_random.Range(0, 2) == 0 ? Key.Escape : Key.Backspace);
                Frame();
            }
            else if (roll < 88)
            {
                _engine.Screen.Resize(_random.Range(1, 4000), _random.Range(1, 4000));
                Frame();
            }
            else if (roll < 94)
            {
                for (int i = _random.Range(1, 90); i > 0 && !_sessionOver; i--) Frame();
            }
            else
            {
                // A swipe: down, a few moves held, up.
                _pointer = RandomPoint(screen.Width, screen.Height);
                _held = true;
                var step = new Vector2(_random.Range(-60, 61), _random.Range(-60, 61));
                for (int i = _random.Range(2, 20); i > 0 && !_sessionOver; i--)
                {
                    Pointer();
                    _pointer += step;
                }
                _held = false;
                if (!_sessionOver) Pointer();
            }
        }

        /// <summary>The person plays on from wherever the random events left the game, until a match of theirs ends in a result panel.</summary>
        private void FinishAMatch()
        {
            _held = false;
            Pointer();
            bool playing = false;
            _person.Person = new SimulatedPerson(new PersonPlan
            {
                Hero = _random.Range(0, 2),
                Mode = MatchMode.All[_random.Range(0, MatchMode.All.Count)],
                ReactionSeconds = 0,
                AfterMatch = AfterMatch.Retry,
            });
            for (int frame = 0; frame < options.MaxPersonFrames; frame++)
            {
                if (_sessionOver) return;
                Frame();
                bool result = DiceRoll.diceRoll is { } dice && Engine.Exists(dice.winPanel) && dice.winPanel.ActiveInHierarchy
                    || PartyMatch.Current is { } party && Engine.Exists(party.ResultPanel) && party.ResultPanel.ActiveInHierarchy;
                if (!result && (DiceRoll.diceRoll != null || PartyMatch.Current != null)) playing = true;
                if (playing && result)
                {
                    _matches++;
                    _person.Person = null;
                    return;
                }
            }
            _stuck++;
            Problem($"stuck: no match finished within {options.MaxPersonFrames} frames after round {_rounds} in scene {_engine.Scenes.LoadedSceneName}");
        }

        private void Pointer()
        {
            _input.QueuePointer(_pointer, _held);
            Frame();
        }

        private void Frame()
        {
            try
            {
                _engine.Step();
            }
            catch (Exception e)
            {
                _exceptions++;
                Problem($"exception in scene {_engine.Scenes.LoadedSceneName} at frame {_frames} (seed {options.Seed}): {e}");
                _sessionOver = true;
                return;
            }
            _frames++;
            string scene = _engine.Scenes.LoadedSceneName;
            _framesByScene[scene] = _framesByScene.GetValueOrDefault(scene) + 1;
            Check();
            if (_engine.Scenes.QuitRequested) _sessionOver = true;
        }

        private void Check()
        {
            var dice = DiceRoll.diceRoll;
            if (dice != null && (dice.p is < 0 or > 100 || dice.q is < 0 or > 100))
            {
                Broken($"a square out of range: p {dice.p}, q {dice.q}");
            }
            foreach (string key in Tallies) NeverLess(_leastInMemory, key, _engine.Settings.GetInt(key), "in memory");
            if (_records.Saves != _records.Checked)
            {
                _records.Checked = _records.Saves;
                ReadBack(_recordsPath, "match records", _records.Last);
            }
            if (_store.Saves == _store.Checked) return;
            _store.Checked = _store.Saves;
            if (ReadBack(_settingsPath, "settings", _store.Last) is not { } stored) return;
            foreach (string key in Tallies) NeverLess(_leastInFile, key, stored.GetValueOrDefault(key), "in the file");
        }

        /// <summary>The file as written: one JSON object of integers, holding every value of the last save; null when it is not.</summary>
        private Dictionary<string, int>? ReadBack(string path, string what, IReadOnlyDictionary<string, int>? saved)
        {
            _filesChecked++;
            try
            {
                using var document = JsonDocument.Parse(File.ReadAllBytes(path));
                if (document.RootElement.ValueKind != JsonValueKind.Object)
                {
                    Broken($"the {what} file is not a JSON object");
                    return null;
                }
                var stored = new Dictionary<string, int>();
                foreach (var property in document.RootElement.EnumerateObject())
                {
                    if (property.Value.TryGetInt32(out int value)) stored[property.Name] = value;
                    else Broken($"the {what} file holds '{property.Name}' that is not an integer");
                }
                foreach (var (key, value) in saved ?? new Dictionary<string, int>())
                {
                    if (stored.GetValueOrDefault(key) != value) Broken($"the {what} file lost '{key}': {value} was saved, {stored.GetValueOrDefault(key)} is there");
                }
                return stored;
            }
            catch (Exception e) when (e is IOException or JsonException or InvalidOperationException)
            {
                Broken($"the {what} file does not parse: {e.Message}");
                return null;
            }
        }

        /// <summary>What the window does with its placement file at each start and end: the last placement read back whole, a new one written.</summary>
        private void CheckPlacement()
        {
            var log = new DevLog(_warnings);
            var placement = new JsonFileSettingsStore(_placementPath);
            var read = placement.Load(log);
            if (_placement != null)
            {
                _filesChecked++;
                foreach (var (key, value) in _placement)
                {
                    if (read.GetValueOrDefault(key) == value) continue;
                    _broken++;
                    Problem($"the window placement file lost '{key}': {value} was saved, {read.GetValueOrDefault(key)} is there (seed {options.Seed})");
                }
            }
            _placement = new Dictionary<string, int>
            {
                ["x"] = _placements.Range(-2000, 4000),
                ["y"] = _placements.Range(-200, 2000),
                ["width"] = _placements.Range(240, 3840),
                ["height"] = _placements.Range(360, 2160),
                ["fullscreen"] = _placements.Range(0, 2),
            };
            placement.Save(_placement, log);
        }

        /// <summary>Each fall of a tally is one broken invariant; the tally then goes on from where it fell.</summary>
        private void NeverLess(Dictionary<string, int> least, string key, int value, string where)
        {
            int before = least.GetValueOrDefault(key);
            if (value < before) Broken($"tally '{key}' went down {where}, from {before} to {value}");
            least[key] = value;
        }

        private Vector2 RandomPoint(float width, float height) =>
            new(_random.Range(-40, (int)width + 40), _random.Range(-40, (int)height + 40));

        private void Broken(string what)
        {
            _broken++;
            Problem($"{what} (scene {_engine.Scenes.LoadedSceneName}, frame {_frames}, seed {options.Seed})");
        }

        private void Problem(string text)
        {
            if (_problems.Count < MostProblemsKept) _problems.Add(text);
        }

        private static void CollectButtons(SceneObject at, List<SceneObject> found)
        {
            if (!at.ActiveInHierarchy) return;
            if (at.Get<Button>() != null) found.Add(at);
            for (int i = 0; i < at.ChildCount; i++) CollectButtons(at.GetChild(i), found);
        }
    }

    /// <summary>The simulated person, when one is playing; random events play without one.</summary>
    private sealed class PersonSwitch : IFrameService
    {
        public SimulatedPerson? Person { get; set; }

        public void OnFrame(Engine engine, double rawSeconds) => Person?.OnFrame(engine, rawSeconds);
    }

    /// <summary>The real store, counting its saves and keeping the last one, so the file is read back against it after each.</summary>
    private sealed class CountingStore(ISettingsStore inner) : ISettingsStore
    {
        public int Saves { get; private set; }
        public int Checked { get; set; }
        public Dictionary<string, int>? Last { get; private set; }

        public Dictionary<string, int> Load(DevLog log) => inner.Load(log);

        public void Save(IReadOnlyDictionary<string, int> values, DevLog log)
        {
            inner.Save(values, log);
            Last = new Dictionary<string, int>(values);
            Saves++;
        }
    }

    /// <summary>Counts the game's warnings and keeps the first few different ones: a sound soak has none.</summary>
    private sealed class WarningCounter : ILogSink
    {
        public int Count { get; private set; }
        public List<string> Texts { get; } = new();

        public void Write(LogKind kind, ReadOnlySpan<char> text)
        {
            if (kind != LogKind.Warning) return;
            Count++;
            string line = text.ToString();
            if (Texts.Count < 10 && !Texts.Contains(line)) Texts.Add(line);
        }
    }
}

using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Game.Tests.Statistics;

/// <summary>
/// A match scene of a fresh game at 60 frames a second, with its own settings, records and calendar: either a
/// simulated person plays it through the real widgets, or the test presses the dice on chosen faces.
/// </summary>
internal sealed class OddsStage
{
    public const int MaxFrames = 400_000;
    public static readonly DateOnly Day = new(2026, 12, 6);

    private OddsStage(string mode, ulong seed, ISettingsStore? records, Dictionary<string, int>? stored, bool person)
    {
        Settings = new MemorySettingsStore(stored);
        Engine = GameSession.Create(new EngineOptions
        {
            Clock = new FixedClock(1.0 / 60.0),
            Settings = Settings,
            Records = records ?? new MemorySettingsStore(),
            Calendar = new FixedCalendar(Day),
            Audio = new RecordingAudioOutput { Recording = false },
            Log = new DevLog(Log),
            Seed = seed,
        }, new GameConfig { NoAds = true });
        if (person) Engine.AddService(new SimulatedPerson(new PersonPlan { Mode = MatchMode.TryFind(mode)!, ReactionSeconds = 0 }));
        Engine.Scenes.Load(mode);
        Engine.Step();
    }

    public Engine Engine { get; }
    public MemorySettingsStore Settings { get; }
    public MemoryLogSink Log { get; } = new();

    public DiceRoll Dice => DiceRoll.diceRoll ?? throw new InvalidOperationException("No match controller has started.");

    public MatchStatistics Statistics => Find("MatchStatistics").Require<MatchStatistics>();

    public ChancesBar Bar => Find("Chances").Require<ChancesBar>();

    public StatisticsPanel Panel => Find("StatisticsCanvas").Require<StatisticsPanel>();

    /// <summary>A match that a simulated person plays.</summary>
    public static OddsStage Played(string mode, ulong seed = 1, ISettingsStore? records = null, Dictionary<string, int>? stored = null) =>
        new(mode, seed, records, stored, person: true);

    /// <summary>A match on its hero screen, where only the test presses.</summary>
    public static OddsStage Opened(string mode = MatchMode.MultiPlayerScene) => new(mode, 1, null, null, person: false);

    /// <summary>A match with Gorvo confirmed and the help closed, where only the test presses.</summary>
    public static OddsStage Pressed(string mode = MatchMode.MultiPlayerScene)
    {
        var stage = Opened(mode);
        var heroes = CharacterSelections.character!;
        heroes.Select(0);
        heroes.Confirm();
        stage.Until(() => stage.Dice.helpPanel.ActiveSelf, "the help should open");
        stage.Dice.OkButton();
        return stage;
    }

    /// <summary>Holds the dice on <paramref name="face"/>, presses the dice and runs frames until the throw has counted.</summary>
    public void Throw(int face)
    {
        Engine.Random.Hold(face);
        Until(() => !Dice.imgTransparent.Enabled && Dice.diceButton.ActiveSelf, "the dice should be free");
        Assert.True(Engine.Widgets.Tap(Dice.diceBtn.Owner));
        Until(() => !Dice.isStop, "the throw should count");
    }

    public void UntilWon() => Until(() => Dice.winPanel.ActiveSelf, "a side should win");

    public void Until(Func<bool> done, string what) => Assert.True(Engine.StepUntil(done, MaxFrames), what);

    public bool Tap(string name, SceneObject? under = null) => Engine.Widgets.Tap(under?.Find(name) ?? Find(name));

    public SceneObject Find(string name)
    {
        foreach (var root in Engine.Roots)
        {
            if (root.Name == name) return root;
            var found = root.Find(name);
            if (found != null) return found;
        }
        throw new InvalidOperationException($"No object named '{name}'.");
    }
}

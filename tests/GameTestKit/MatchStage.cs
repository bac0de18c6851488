using SnakesAndLadders.Game;
using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.SceneBuilders;
using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Time;
using SnakesAndLadders.TestKit;

namespace SnakesAndLadders.GameTestKit;

/// <summary>
/// A fresh game without advertising on the real match scene, stepped at 60 frames a second unless told otherwise:
/// a person taps the real widgets (or a simulated person plays the whole match) and the dice are held on chosen faces.
/// </summary>
public class MatchStage : Stage
{
    public const double FrameSeconds = 1.0 / 60.0;

    /// <summary>Frames a whole match may take when a simulated person plays it or the test waits for its end.</summary>
    public const int MatchFrames = 400_000;

    /// <summary>The calendar's day of a match whose records are kept.</summary>
    public static readonly DateOnly Day = new(2026, 12, 6);

    protected MatchStage(string scene, StageOptions options, SimulatedPerson? person)
        : base(options with { Make = WithoutAds })
    {
        // A match built under a name of neither mode shows what the rules do when the name matches neither.
        if (!Engine.Scenes.BuildList.Any(s => s.Name == scene)) With(new SceneDefinition(scene, MatchScene.Build));
        if (person != null) Engine.AddService(person);
        base.Load(scene); // the stage's load, not the factory of the same name
    }

    /// <summary>Makes the real game without advertising, as the match stages play it.</summary>
    private static Engine WithoutAds(EngineOptions options) => GameSession.Create(options, new GameConfig { NoAds = true });

    public DiceRoll Dice => DiceRoll.diceRoll ?? throw new InvalidOperationException("No match controller has started.");

    public CharacterSelections Heroes => CharacterSelections.character ?? throw new InvalidOperationException("No hero screen has started.");

    public MatchStatistics Statistics => Find("MatchStatistics").Require<MatchStatistics>();

    public ChancesBar Bar => Find("Chances").Require<ChancesBar>();

    public StatisticsPanel Panel => Find("StatisticsCanvas").Require<StatisticsPanel>();

    public PathFollower RedFollower => Heroes.selectionIndex == 1 ? TravelVelko.travel! : TravelRed.travel!;

    public PathFollower BlueFollower => TravelBlue.travel!;

    /// <summary>True when a person may throw: the roll is over, the button shows and its lock is off.</summary>
    public bool PersonMayThrow => !Dice.diceRollOff && Dice.diceButton.ActiveSelf && !Dice.imgTransparent.Enabled;

    /// <summary>Loads the scene after one frame; with <paramref name="play"/>, picks the hero by its arrow, confirms and closes the help.</summary>
    public static MatchStage Load(string scene = MatchMode.MultiPlayerScene, int hero = 0, bool play = false, ulong seed = 1,
        double frameSeconds = FrameSeconds)
    {
        var stage = new MatchStage(scene, new StageOptions { FrameSeconds = frameSeconds, Seed = seed }, person: null);
        if (!play) return stage;
        stage.Tap(hero == 0 ? "PreviousHero" : "NextHero");
        stage.Tap("ConfirmButton");
        stage.Until(() => stage.Dice.helpPanel.ActiveSelf, "the help should open after the start panel");
        stage.Tap("OkButton");
        return stage;
    }

    /// <summary>A match that a simulated person plays, with its own settings, records and calendar.</summary>
    public static MatchStage Played(string mode, ulong seed = 1, ISettingsStore? records = null, Dictionary<string, int>? stored = null) =>
        Kept(mode, seed, records, stored, new SimulatedPerson(new PersonPlan { Mode = MatchMode.TryFind(mode)!, ReactionSeconds = 0 }));

    /// <summary>A match on its hero screen, with its own settings, records and calendar, where only the test presses.</summary>
    public static MatchStage Opened(string mode = MatchMode.MultiPlayerScene) => Kept(mode, 1, null, null, person: null);

    /// <summary>An opened match with Gorvo confirmed and the help closed.</summary>
    public static MatchStage Pressed(string mode = MatchMode.MultiPlayerScene)
    {
        var stage = Opened(mode);
        var heroes = CharacterSelections.character!;
        heroes.Select(0);
        heroes.Confirm();
        stage.Until(() => stage.Dice.helpPanel.ActiveSelf, "the help should open");
        stage.Dice.OkButton();
        return stage;
    }

    /// <summary>Holds the dice on <paramref name="face"/>, waits until they are free, taps them and runs the roll until the throw counts.</summary>
    public virtual void Throw(int face)
    {
        Engine.Random.Hold(face);
        Until(() => !Dice.imgTransparent.Enabled && Dice.diceButton.ActiveSelf, "the dice should be free");
        Assert.True(Engine.Widgets.Tap(Dice.diceBtn.Owner), "The dice button should take the tap.");
        Until(() => !Dice.isStop, "the roll should end");
    }

    public void UntilWon() => Until(() => Dice.winPanel.ActiveSelf, "a side should win");

    private static MatchStage Kept(string mode, ulong seed, ISettingsStore? records, Dictionary<string, int>? stored, SimulatedPerson? person) =>
        new(mode, new StageOptions
        {
            Settings = new MemorySettingsStore(stored),
            Records = records ?? new MemorySettingsStore(),
            Calendar = new FixedCalendar(Day),
            Audio = new RecordingAudioOutput { Recording = false },
            Seed = seed,
            MaxFrames = MatchFrames,
        }, person);
}

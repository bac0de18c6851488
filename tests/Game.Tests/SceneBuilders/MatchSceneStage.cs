using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.SceneBuilders;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Game.Travel;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Game.Tests.SceneBuilders;

/// <summary>
/// A fresh game on the real match scene, stepped at 60 frames a second unless told otherwise: a person taps the real widgets and the
/// dice are held on chosen faces.
/// </summary>
internal sealed class MatchSceneStage
{
    public const double FrameSeconds = 1.0 / 60.0;
    public const int MaxFrames = 20_000;

    private MatchSceneStage(string scene, ulong seed, double frameSeconds)
    {
        Engine = GameSession.Create(new EngineOptions
        {
            Clock = new FixedClock(frameSeconds),
            Settings = Store,
            Audio = Audio,
            Log = new DevLog(Log),
            Seed = seed,
        }, new GameConfig { NoAds = true });
        if (!Engine.Scenes.BuildList.Any(s => s.Name == scene)) Engine.Scenes.Add(new SceneDefinition(scene, MatchScene.Build));
        Engine.Scenes.Load(scene);
        Engine.Step();
    }

    public Engine Engine { get; }
    public MemoryLogSink Log { get; } = new();
    public RecordingAudioOutput Audio { get; } = new();
    public MemorySettingsStore Store { get; } = new();

    public DiceRoll Dice => DiceRoll.diceRoll ?? throw new InvalidOperationException("No match controller has started.");

    public CharacterSelections Heroes => CharacterSelections.character ?? throw new InvalidOperationException("No hero screen has started.");

    /// <summary>Loads the scene after one frame; with <paramref name="play"/>, picks the hero by its arrow, confirms and closes the help.</summary>
    public static MatchSceneStage Load(string scene = MatchMode.MultiPlayerScene, int hero = 0, bool play = false, ulong seed = 1,
        double frameSeconds = FrameSeconds)
    {
        var stage = new MatchSceneStage(scene, seed, frameSeconds);
        if (!play) return stage;
        stage.Tap(hero == 0 ? "PreviousHero" : "NextHero");
        stage.Tap("ConfirmButton");
        stage.Until(() => stage.Dice.helpPanel.ActiveSelf, "the help should open after the start panel");
        stage.Tap("OkButton");
        return stage;
    }

    public SceneObject Find(string name)
    {
        foreach (var root in Engine.Roots)
        {
            if (root.Name == name) return root;
            var found = root.Find(name);
            if (found != null) return found;
        }
        throw new InvalidOperationException($"The scene has no object named '{name}'.");
    }

    public void Tap(string widget) => Assert.True(Engine.Widgets.Tap(Find(widget)), $"'{widget}' should take the tap.");

    public void Until(Func<bool> done, string what) => Assert.True(Engine.StepUntil(done, MaxFrames), what);

    public PathFollower RedFollower => Heroes.selectionIndex == 1 ? TravelVelko.travel! : TravelRed.travel!;

    public PathFollower BlueFollower => TravelBlue.travel!;

    /// <summary>True when a person may throw: the roll is over, the button shows and its lock is off.</summary>
    public bool PersonMayThrow => !Dice.diceRollOff && Dice.diceButton.ActiveSelf && !Dice.imgTransparent.Enabled;

    /// <summary>Holds the dice on <paramref name="face"/>, taps the dice button and runs the roll until the throw counts.</summary>
    public void Throw(int face)
    {
        Engine.Random.Hold(face);
        Assert.True(Engine.Widgets.Tap(Dice.diceBtn.Owner), "The dice button should take the tap.");
        Until(() => !Dice.isStop, "the roll should end");
    }
}

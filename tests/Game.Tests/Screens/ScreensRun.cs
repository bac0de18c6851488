using SnakesAndLadders.Ads;
using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Game.SceneBuilders;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Game.Tests.Screens;

/// <summary>
/// A headless run over the real screen builders: the splash at position 0, "Home" at 1, "Mode", and two small
/// match stand-ins that carry the real pause window, so the flow between screens can be followed.
/// </summary>
internal sealed class ScreensRun : Stage
{
    private ScreensRun(IReadOnlyDictionary<string, int>? stored, double step)
        : base(new StageOptions { FrameSeconds = step, Settings = new MemorySettingsStore(stored) })
    {
    }

    /// <summary>True while an advertisement card is up; a run without advertising never has one.</summary>
    public bool CardUp => AdNetworks.Of(Engine)?.Card.Visible == true;

    public static ScreensRun Create(IReadOnlyDictionary<string, int>? stored = null, bool ads = false, double step = 1.0 / 60.0,
        params SceneDefinition[] extraScenes)
    {
        ClassWide.Track(typeof(GameManager).Assembly);
        ClassWide.Reset();
        var run = new ScreensRun(stored, step);
        var engine = run.Engine;
        if (ads) AdNetworks.AddTo(engine);
        var config = new GameConfig { NoAds = !ads };
        engine.Scenes.Add(new SceneDefinition("Splash", e => SplashScene.Build(e, config)));
        engine.Scenes.Add(new SceneDefinition("Home", HomeScene.Build));
        engine.Scenes.Add(new SceneDefinition("Mode", ModeScene.Build));
        engine.Scenes.Add(new SceneDefinition("Computer", MatchStandIn.Build));
        engine.Scenes.Add(new SceneDefinition("MultiPlayer", MatchStandIn.Build));
        engine.Scenes.Add(new SceneDefinition("Party", PartyScene.Build));
        foreach (var scene in extraScenes) engine.Scenes.Add(scene);
        return run;
    }

    /// <summary>Asks for a scene and runs the frame that loads and starts it.</summary>
    public ScreensRun Open(string scene)
    {
        Load(scene);
        return this;
    }

    /// <summary>Runs from the splash until "Home" has started, with the advertising loads done by then.</summary>
    public ScreensRun ThroughSplash()
    {
        Engine.Scenes.Load(0);
        Assert.True(Engine.StepUntil(() => Engine.Scenes.LoadedSceneName == "Home", 600));
        Engine.Step();
        return this;
    }

    public T Behaviour<T>() where T : class
    {
        foreach (var root in Engine.Roots)
        {
            var found = root.FindInChildren<T>();
            if (found != null) return found;
        }
        throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");
    }

    public void PressBack()
    {
        Input.PressKey(Key.Escape);
        Engine.Step();
    }

    public int Count(string line) => Log.Lines.Count(l => l == line);

    /// <summary>Closes the advertisement card and runs a frame so a waiting scene load takes effect.</summary>
    public void CloseAdvertisement()
    {
        var card = AdNetworks.Of(Engine)?.Card ?? throw new InvalidOperationException("This run has no advertising.");
        Assert.True(Engine.StepUntil(() => card.CloseAvailable, 600));
        card.PressClose();
        Engine.StepFrames(2);
    }

    public int AliveRootsNamed(string name) => Engine.Roots.Count(r => r.Name == name && r.IsAlive);
}

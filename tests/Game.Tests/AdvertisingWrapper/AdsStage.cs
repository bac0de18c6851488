using System.Numerics;
using SnakesAndLadders.Ads;
using SnakesAndLadders.Game.AdvertisingWrapper;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Time;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Tests.AdvertisingWrapper;

/// <summary>
/// A tiny game for the advertising wrapper: a scene "Start" with the wrapper object (placed by the real
/// <see cref="AdsContent.AddWrapper"/>), a navigation button that loads "Next" and asks for an advertisement as the
/// game's screens do, a tick counter, and a scene "Next" without a wrapper.
/// </summary>
internal sealed class AdsStage
{
    public const string PrimaryInterstitial = "Primary network · test-interstitial-unit";
    public const string PrimaryRewarded = "Primary network · test-rewarded-unit";
    public const string PrimaryRewardedInterstitial = "Primary network · test-rewarded-interstitial-unit";
    public const string SecondaryVideo = "Secondary network · Rewarded_Android · test mode";

    private AdsStage(Engine engine, AdNetworks ads, MemoryLogSink log)
    {
        Engine = engine;
        Ads = ads;
        Log = log;
    }

    public Engine Engine { get; }
    public AdNetworks Ads { get; }
    public MemoryLogSink Log { get; }
    public TickCounter? Counter { get; private set; }
    public SceneObject? NavigationButton { get; private set; }

    public LumoraSdk Wrapper => LumoraSdk.instance ?? throw new InvalidOperationException("The wrapper has not started.");
    public AdCardView Card => Ads.Card;

    /// <summary>What the card shows now: its source, or empty when no card is up.</summary>
    public string Showing => Card.Visible ? Card.Source : "";

    public List<string> Lines => Log.Lines.ToList();

    /// <summary>Starts the game with the wrapper's scene; loads of the given kinds fail.</summary>
    public static AdsStage Start(params string[] failingKinds)
    {
        ClassWide.Track(typeof(LumoraSdk).Assembly);
        ClassWide.Reset();
        var log = new MemoryLogSink();
        var engine = new Engine(new EngineOptions { Clock = new FixedClock(0.1), Log = new DevLog(log) });
        var ads = AdNetworks.AddTo(engine);
        ads.FailLoads(failingKinds);
        var stage = new AdsStage(engine, ads, log);
        engine.Scenes.Add(new SceneDefinition("Start", stage.BuildStart));
        engine.Scenes.Add(new SceneDefinition("Next", stage.BuildNext));
        engine.Scenes.Load(0);
        engine.Step();
        return stage;
    }

    /// <summary>Starts the game and lets every preload finish.</summary>
    public static AdsStage Loaded(params string[] failingKinds)
    {
        var stage = Start(failingKinds);
        stage.Ads.DeliverPendingNow();
        stage.Log.Clear();
        return stage;
    }

    /// <summary>Closes the card on screen, watched to the end, and runs the frame that delivers the closing notifications.</summary>
    public void WatchAndClose()
    {
        Ads.RunShowingToEnd();
        Card.PressClose();
        Engine.Step();
    }

    private void BuildStart(Engine engine)
    {
        AdsContent.AddWrapper(engine, Ads);
        Counter = engine.CreateObject("counter").Add(new TickCounter());
        var canvas = engine.CreateObject("canvas");
        canvas.Add(new Canvas());
        canvas.Add(new LayoutRect()).Fill();
        NavigationButton = engine.CreateObject("next", canvas);
        NavigationButton.Add(new LayoutRect { SizeDelta = new Vector2(300f, 120f) });
        NavigationButton.Add(new Image());
        NavigationButton.Add(new Button()).AddListener(() =>
        {
            engine.Scenes.Load("Next");
            LumoraSdk.TryAdsCall();
        });
    }

    private void BuildNext(Engine engine) => Counter = engine.CreateObject("counter").Add(new TickCounter());
}

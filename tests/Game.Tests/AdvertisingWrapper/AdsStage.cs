using System.Numerics;
using SnakesAndLadders.Ads;
using SnakesAndLadders.Game.AdvertisingWrapper;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Tests.AdvertisingWrapper;

/// <summary>
/// A tiny game for the advertising wrapper: a scene "Start" with the wrapper object (placed by the real
/// <see cref="AdsContent.AddWrapper"/>), a navigation button that loads "Next" and asks for an advertisement as the
/// game's screens do, a tick counter, and a scene "Next" without a wrapper.
/// </summary>
internal sealed class AdsStage : Stage
{
    public const string PrimaryInterstitial = "Primary network · test-interstitial-unit";
    public const string PrimaryRewarded = "Primary network · test-rewarded-unit";
    public const string PrimaryRewardedInterstitial = "Primary network · test-rewarded-interstitial-unit";
    public const string SecondaryVideo = "Secondary network · Rewarded_Android · test mode";

    private AdsStage(string[] failingKinds) : base(new StageOptions { FrameSeconds = 0.1 })
    {
        Ads = AdNetworks.AddTo(Engine);
        Ads.FailLoads(failingKinds);
        With(new SceneDefinition("Start", BuildStart), new SceneDefinition("Next", BuildNext)).Load(0);
    }

    public AdNetworks Ads { get; }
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
        return new AdsStage(failingKinds);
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

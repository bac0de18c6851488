/*
 * Runs the advertising wrapper through its life in a small engine: start, preloads, scene changes,
 * a second wrapper, destruction and overridden identifiers. AdsStage.Start leaves the preloads
 * pending, while AdsStage.Loaded delivers them and clears the log, so log checks after Loaded see
 * only what came later. The current wrapper is reached through static members of LumoraSdk, so one
 * test could see another's wrapper; AdsStage resets the tracked statics before it builds an
 * engine, and the identifiers test does the same by hand.
 */
using SnakesAndLadders.Ads;
using SnakesAndLadders.Game.AdvertisingWrapper;
using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Game.Tests.AdvertisingWrapper;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which the static wrapper
/// state relies on.
/// </summary>
[Collection("Game")]
public class WrapperLifecycleTests
{
    [Fact]
    public void The_wrapper_logs_its_creation_and_start_then_requests_every_kind_once()
    {
        var stage = AdsStage.Start();

        Assert.Equal(["===== LumoraSdk Awake", "===== LumvexSdk Start", "Request for interstitial"], stage.Lines);
        // Single also fails if two root objects carry the wrapper's name, so this checks the count
        // as well as the identity.
        Assert.Same(stage.Engine.Roots.Single(r => r.Name == "LumoraSdk").Get<LumoraSdk>(), LumoraSdk.instance);
        foreach (var kind in AdKinds.All) Assert.Equal(1, stage.Ads.LoadsStarted(kind));
        Assert.True(stage.Ads.Secondary.IsInitialized);
        Assert.True(stage.Ads.Secondary.TestMode);
        Assert.Equal(AdIdentifiers.Default.GameId, stage.Ads.Secondary.GameId);
        Assert.NotNull(LumoraSdk.rewardedAd);
        // Nothing has delivered the preloads yet, so every kind is requested but the wrapper is
        // not ready.
        Assert.False(stage.Wrapper.IsReady());
    }

    [Fact]
    public void Once_the_preloads_finish_the_loaded_handlers_log_and_the_second_network_video_is_ready()
    {
        var stage = AdsStage.Start();
        // Drops the three start-up lines, so the comparison below holds only what the loaded
        // handlers write.
        stage.Log.Clear();
        // The preloads arrive through ordinary frames here, not through DeliverPendingNow: ten
        // frames of 0.1 seconds, about one second of game time.
        stage.Engine.StepFrames(10);

        Assert.Equal(["HandleRewardedAdLoaded event received", "HandleInterstitialLoaded event received.", "HandleAdLoaded event received"], stage.Lines);
        Assert.True(stage.Wrapper.IsReady());
        Assert.True(stage.Wrapper.isSecondaryRewardedLoaded);
        Assert.True(stage.Ads.Primary.IsInitialized);
        Assert.False(stage.Ads.BannerStrip.Visible);
    }

    [Fact]
    public void The_wrapper_survives_scene_changes_and_stays_the_instance()
    {
        var stage = AdsStage.Loaded();
        var wrapper = stage.Wrapper;
        // "Next" builds only a counter, so a wrapper found after this load can only be the one
        // from "Start".
        stage.Engine.Scenes.Load("Next");
        stage.Engine.Step();

        Assert.Equal("Next", stage.Engine.Scenes.LoadedSceneName);
        Assert.Same(wrapper, LumoraSdk.instance);
        Assert.True(Engine.Exists(wrapper.Owner));
        Assert.True(LumoraSdk.TryAdsCall());
        Assert.Equal(AdsStage.PrimaryInterstitial, stage.Showing);
    }

    [Fact]
    public void Loading_the_wrapper_scene_again_makes_a_second_wrapper_that_takes_over()
    {
        var stage = AdsStage.Loaded();
        var first = stage.Wrapper;
        var firstRewarded = LumoraSdk.rewardedAd;
        stage.Engine.Scenes.Load("Start");
        stage.Engine.Step();

        // The first wrapper's object outlives the reload and the scene's builder adds another,
        // hence two roots of the same name.
        Assert.Equal(2, stage.Engine.Roots.Count(r => r.Name == "LumoraSdk"));
        Assert.NotSame(first, LumoraSdk.instance);
        Assert.NotSame(firstRewarded, LumoraSdk.rewardedAd);
        // Loaded emptied the log, so these lines come from the second wrapper alone.
        Assert.Equal(["===== LumoraSdk Awake", "===== LumvexSdk Start", "Request for interstitial"], stage.Lines);
    }

    [Fact]
    public void Without_a_living_wrapper_a_navigation_action_asks_for_nothing()
    {
        var stage = AdsStage.Loaded();
        var wrapperObject = stage.Wrapper.Owner;
        stage.Engine.Destroy(wrapperObject);

        Assert.False(LumoraSdk.TryAdsCall());
        // The static instance must still be set after the destruction, because stage.Wrapper
        // throws on null; this calls the destroyed wrapper directly, past the check in TryAdsCall.
        stage.Wrapper.adsCall();
        Assert.False(stage.Card.Visible);
        Assert.Empty(stage.Lines);

        ClassWide.Reset();
        Assert.False(LumoraSdk.TryAdsCall());
    }

    [Fact]
    public void The_identifiers_are_settings_with_test_defaults_that_a_run_can_override()
    {
        // The assembly is tracked before the reset, in the same order as AdsStage.Start, and both
        // come before the engine that will hold the new wrapper.
        ClassWide.Track(typeof(LumoraSdk).Assembly);
        ClassWide.Reset();
        var engine = new Engine(new EngineOptions { Clock = new FixedClock(0.1) });
        var ads = AdNetworks.AddTo(engine);
        var custom = AdIdentifiers.Default with { InterstitialUnit = "my-interstitial", GameId = "7654321" };
        engine.Scenes.Add(new SceneDefinition("Start", e => AdsContent.AddWrapper(e, ads, custom)));
        engine.Scenes.Load(0);
        engine.Step();
        // The interstitial has to be delivered before the call below, or there would be no loaded
        // advertisement to name its unit on the card.
        ads.DeliverPendingNow();
        LumoraSdk.TryAdsCall();

        Assert.Equal("Primary network · my-interstitial", ads.Card.Source);
        Assert.Equal("7654321", ads.Secondary.GameId);
        Assert.All([AdIdentifiers.Default.BannerUnit, AdIdentifiers.Default.InterstitialUnit, AdIdentifiers.Default.RewardedUnit, AdIdentifiers.Default.RewardedInterstitialUnit],
            unit => Assert.StartsWith("test-", unit));
        Assert.Matches("^[0-9]+$", AdIdentifiers.Default.GameId);
    }

    [Fact]
    public void A_fresh_game_passes_its_failing_advertisement_kinds_to_the_networks()
    {
        var engine = GameSession.Create(new EngineOptions(), new GameConfig { FailingAdLoads = [AdKinds.Interstitial] });
        var ads = AdNetworks.Of(engine)!;
        var heard = new List<string>();
        var interstitial = ads.Primary.CreateInterstitialAd("unit");
        // The handler is attached before Load, and the failure is heard once the pending results
        // are delivered; the exact list also rules out a second notification.
        interstitial.FailedToLoad += _ => heard.Add("failed");
        interstitial.Load(new AdRequest.Builder().Build());
        ads.DeliverPendingNow();

        Assert.Equal(["failed"], heard);
    }
}

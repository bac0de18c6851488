/*
 * Pins down when and how the simulated ad networks report a load, with no game on top. A typical
 * test takes a running engine from TestEngines.Started, starts a load through AdProbe.Load and
 * lets the result arrive, either by stepping frames of 0.1 s or at once with DeliverPendingNow.
 * The probe's Heard list is then compared whole, so a missing, extra or misplaced notification
 * fails the test. Tests that look at warnings build their own Engine around a MemoryLogSink,
 * because Started does not hand out its log.
 */
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Ads.Tests;

public class AdLoadTests
{
    /// <summary>
    /// At 0.1 s a frame the ninth step ends at 0.9 s with nothing heard, and the tenth reaches 1.0
    /// s. A time scale of zero stops scaled time, so a load timed by it would stay silent here.
    /// </summary>
    [Theory]
    [InlineData(AdKinds.Interstitial, "loaded")]
    [InlineData(AdKinds.Rewarded, "loaded")]
    [InlineData(AdKinds.RewardedInterstitial, "loaded")]
    [InlineData(AdKinds.Banner, "loaded")]
    [InlineData(AdKinds.Secondary, "loaded video")]
    public void A_load_finishes_after_one_second_of_unscaled_time_even_when_the_game_is_frozen(string kind, string loaded)
    {
        var (engine, ads) = TestEngines.Started();
        engine.Time.TimeScale = 0f;
        var probe = AdProbe.Load(ads, kind);

        engine.StepFrames(9);
        Assert.Empty(probe.Heard);
        engine.Step();
        Assert.Equal([loaded], probe.Heard);
        Assert.Equal(1, ads.LoadsStarted(kind));
    }

    /// <summary>
    /// The rewarded row expects an empty list because AdProbe does not subscribe to that ad's load
    /// failure. The last row also carries the placement and the reason.
    /// </summary>
    [Theory]
    [InlineData(AdKinds.Interstitial, new[] { "failed" })]
    [InlineData(AdKinds.Rewarded, new string[0])]
    [InlineData(AdKinds.RewardedInterstitial, new[] { "failed" })]
    [InlineData(AdKinds.Banner, new[] { "failed" })]
    [InlineData(AdKinds.Secondary, new[] { "failed video NoFill" })]
    public void A_kind_set_to_fail_reports_its_failure_and_never_loads(string kind, string[] heard)
    {
        var (engine, ads) = TestEngines.Started();
        Assert.True(ads.FailLoads(kind));
        var probe = AdProbe.Load(ads, kind);
        engine.StepFrames(20);

        Assert.Equal(heard, probe.Heard);
        // The probe holds only the ad of its own kind; for other kinds the ad is null and the
        // fallback lets the check pass.
        Assert.False(probe.Interstitial?.IsLoaded() ?? false);
        Assert.False(probe.Rewarded?.IsLoaded() ?? false);
        // With nothing pending, the silence of the rewarded row is final and not a notification
        // still on its way.
        Assert.Equal(0, ads.PendingNotifications);
    }

    [Fact]
    public void Only_the_kinds_set_to_fail_fail_and_an_unknown_kind_is_refused_with_a_warning()
    {
        var sink = new MemoryLogSink();
        var engine = new Engine(new EngineOptions { Log = new DevLog(sink) });
        var ads = AdNetworks.AddTo(engine);
        // The known name must take effect even though an unknown one stands beside it in the same
        // list.
        ads.FailLoads(["banner", "sparkles"]);
        var interstitial = AdProbe.Load(ads, AdKinds.Interstitial);
        var banner = AdProbe.Load(ads, AdKinds.Banner);
        ads.DeliverPendingNow();

        Assert.Equal(["loaded"], interstitial.Heard);
        Assert.Equal(["failed"], banner.Heard);
        Assert.Contains(sink.Warnings, w => w.Contains("'sparkles'") && w.Contains("rewarded-interstitial"));
    }

    [Fact]
    public void A_failed_kind_loads_again_once_it_is_no_longer_set_to_fail()
    {
        var (_, ads) = TestEngines.Started();
        ads.FailLoads(AdKinds.Interstitial);
        // The setting is made and undone before the load starts, so this shows that the setting is
        // reversible, not that a failed ad recovers.
        ads.FailLoads(AdKinds.Interstitial, fail: false);
        var probe = AdProbe.Load(ads, AdKinds.Interstitial);
        ads.DeliverPendingNow();

        Assert.Equal(["loaded"], probe.Heard);
    }

    [Fact]
    public void An_empty_ad_unit_fails_to_load()
    {
        var (_, ads) = TestEngines.Started();
        var heard = new List<string>();
        // A single space counts as empty. Creating the ad with it is accepted; the error arrives
        // as a notification after Load.
        var interstitial = ads.Primary.CreateInterstitialAd(" ");
        interstitial.FailedToLoad += error => heard.Add(error.Message);
        interstitial.Load(AdProbe.Request());
        ads.DeliverPendingNow();

        Assert.Equal(["The ad unit identifier is empty."], heard);
    }

    [Fact]
    public void Delivering_pending_notifications_now_leaves_the_ones_they_post_to_their_own_time()
    {
        var (engine, ads) = TestEngines.Started();
        var heard = new List<string>();
        var first = ads.Primary.CreateInterstitialAd("first");
        var second = ads.Primary.CreateInterstitialAd("second");
        // The second load is posted from inside the first one's handler, while DeliverPendingNow
        // is still running. It has to wait its own ten frames; otherwise an ad that reloads from
        // its handler could keep one delivery going without end.
        first.Loaded += () =>
        {
            heard.Add("first");
            second.Load(AdProbe.Request());
        };
        second.Loaded += () => heard.Add("second");
        first.Load(AdProbe.Request());

        ads.DeliverPendingNow();
        Assert.Equal(["first"], heard);
        engine.StepFrames(10);
        Assert.Equal(["first", "second"], heard);
    }

    [Fact]
    public void A_load_asked_for_while_loading_or_loaded_starts_nothing_new()
    {
        var (engine, ads) = TestEngines.Started();
        var probe = AdProbe.Load(ads, AdKinds.Interstitial);
        // This request falls in the loading state and the next one, after delivery, in the loaded
        // state. The 20 frames leave time for a wrongly started load to be heard.
        probe.Interstitial!.Load(AdProbe.Request());
        ads.DeliverPendingNow();
        probe.Interstitial.Load(AdProbe.Request());
        engine.StepFrames(20);

        Assert.Equal(["loaded"], probe.Heard);
        Assert.Equal(1, ads.LoadsStarted(AdKinds.Interstitial));
    }

    [Fact]
    public void The_first_network_reports_its_initialisation_during_the_next_frame()
    {
        var (engine, ads) = TestEngines.Started();
        int completed = 0;
        ads.Primary.Initialize(() => completed++);
        Assert.Equal(0, completed);
        engine.Step();
        Assert.Equal(1, completed);
        Assert.True(ads.Primary.IsInitialized);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("12a45")]
    public void The_second_network_refuses_a_game_identifier_that_is_not_digits_and_its_loads_fail(string? gameId)
    {
        var sink = new MemoryLogSink();
        var engine = new Engine(new EngineOptions { Log = new DevLog(sink) });
        var ads = AdNetworks.AddTo(engine);
        // Made without AdProbe.Load, which would first initialise the network with a valid
        // identifier.
        var probe = new AdProbe();
        if (gameId != null) ads.Secondary.Initialize(gameId, testMode: true);
        ads.Secondary.Load(AdProbe.Placement, probe);
        engine.Step();

        Assert.Equal(["failed video Initialize"], probe.Heard);
        Assert.False(ads.Secondary.IsInitialized);
        // Null stands for Initialize not being called, which warns of nothing; each refused
        // identifier gives one warning.
        Assert.Equal(gameId == null ? 0 : 1, sink.Warnings.Count());
    }

    [Fact]
    public void The_second_network_keeps_the_game_identifier_and_test_mode()
    {
        var (_, ads) = TestEngines.Started();
        // The values are read with no frame in between, so Initialize has to set them before it
        // returns, unlike the completion callback of the first network.
        ads.Secondary.Initialize("1234567", testMode: true);

        Assert.True(ads.Secondary.IsInitialized);
        Assert.Equal("1234567", ads.Secondary.GameId);
        Assert.True(ads.Secondary.TestMode);
        Assert.Equal("Secondary network", ads.Secondary.Name);
    }
}

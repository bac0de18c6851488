/*
 * Covers how loads start, finish and fail on both advertising networks, and how each network is
 * initialised. Loads and their results are queued as notifications, which arrive either as frames
 * pass or at once through DeliverPendingNow. An AdProbe, or handlers attached in the test, write
 * down what was reported, and the order and number of those entries are what the tests compare.
 * Tests that count warnings build their own engine around a memory log sink.
 */
using SnakesAndLadders.Runtime.Ads;
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Runtime.Tests.Ads;

public class AdLoadTests
{
    private static Engine Engine() => TestScenes.Started(_ => { });

    [Theory]
    [InlineData(AdKinds.Interstitial, "loaded")]
    [InlineData(AdKinds.Rewarded, "loaded")]
    [InlineData(AdKinds.RewardedInterstitial, "loaded")]
    [InlineData(AdKinds.Banner, "loaded")]
    [InlineData(AdKinds.Secondary, "loaded video")]
    public void A_load_finishes_after_one_second_of_unscaled_time_even_when_the_game_is_frozen(string kind, string loaded)
    {
        var engine = Engine();
        // With a time scale of zero game time stands still, so the load can finish only if it is
        // timed by unscaled time.
        engine.Time.TimeScale = 0f;
        var probe = AdProbe.Load(engine.Ads, kind);

        // Nine frames of 0.1 seconds fall just short of the full second; the tenth completes it.
        engine.StepFrames(9);
        Assert.Empty(probe.Heard);
        engine.Step();
        Assert.Equal([loaded], probe.Heard);
        Assert.Equal(1, engine.Ads.LoadsStarted(kind));
    }

    [Theory]
    [InlineData(AdKinds.Interstitial, new[] { "failed" })]
    [InlineData(AdKinds.Rewarded, new string[0])]
    [InlineData(AdKinds.RewardedInterstitial, new[] { "failed" })]
    [InlineData(AdKinds.Banner, new[] { "failed" })]
    [InlineData(AdKinds.Secondary, new[] { "failed video NoFill" })]
    public void A_kind_set_to_fail_reports_its_failure_and_never_loads(string kind, string[] heard)
    {
        var engine = Engine();
        // The result tells whether the kind is known, so a misspelt kind would fail here instead
        // of letting the load succeed.
        Assert.True(engine.Ads.FailLoads(kind));
        var probe = AdProbe.Load(engine.Ads, kind);
        engine.StepFrames(20);

        // Rewarded expects an empty list, so for that kind the IsLoaded check and the empty queue
        // below have to show that the load ended without success.
        Assert.Equal(heard, probe.Heard);
        Assert.False(probe.Interstitial?.IsLoaded() ?? false);
        Assert.False(probe.Rewarded?.IsLoaded() ?? false);
        Assert.Equal(0, engine.Ads.PendingNotifications);
    }

    [Fact]
    public void Only_the_kinds_set_to_fail_fail_and_an_unknown_kind_is_refused_with_a_warning()
    {
        var sink = new MemoryLogSink();
        var engine = new Engine(new EngineOptions { Log = new DevLog(sink) });
        // The unknown name is skipped with a warning that lists the valid kinds, and the known one
        // beside it still takes effect.
        engine.Ads.FailLoads(["banner", "sparkles"]);
        var interstitial = AdProbe.Load(engine.Ads, AdKinds.Interstitial);
        var banner = AdProbe.Load(engine.Ads, AdKinds.Banner);
        engine.Ads.DeliverPendingNow();

        Assert.Equal(["loaded"], interstitial.Heard);
        Assert.Equal(["failed"], banner.Heard);
        Assert.Contains(sink.Warnings, w => w.Contains("'sparkles'") && w.Contains("rewarded-interstitial"));
    }

    [Fact]
    public void A_failed_kind_loads_again_once_it_is_no_longer_set_to_fail()
    {
        var engine = Engine();
        engine.Ads.FailLoads(AdKinds.Interstitial);
        engine.Ads.FailLoads(AdKinds.Interstitial, fail: false);
        var probe = AdProbe.Load(engine.Ads, AdKinds.Interstitial);
        engine.Ads.DeliverPendingNow();

        Assert.Equal(["loaded"], probe.Heard);
    }

    [Fact]
    public void An_empty_ad_unit_fails_to_load()
    {
        var engine = Engine();
        var heard = new List<string>();
        // A single space counts as empty. The error arrives through the event when delivered, not
        // as an exception from Load.
        var interstitial = engine.Ads.Primary.CreateInterstitialAd(" ");
        interstitial.FailedToLoad += error => heard.Add(error.Message);
        interstitial.Load(AdProbe.Request());
        engine.Ads.DeliverPendingNow();

        Assert.Equal(["The ad unit identifier is empty."], heard);
    }

    [Fact]
    public void Delivering_pending_notifications_now_leaves_the_ones_they_post_to_their_own_time()
    {
        var engine = Engine();
        var heard = new List<string>();
        var first = engine.Ads.Primary.CreateInterstitialAd("first");
        var second = engine.Ads.Primary.CreateInterstitialAd("second");
        first.Loaded += () =>
        {
            heard.Add("first");
            // This load is posted while the first is being delivered, which is the case under
            // test.
            second.Load(AdProbe.Request());
        };
        second.Loaded += () => heard.Add("second");
        first.Load(AdProbe.Request());

        // The call handles what was pending when it began; otherwise second would be heard here as
        // well, and an advertisement that reloads itself on each result could keep the call going
        // forever.
        engine.Ads.DeliverPendingNow();
        Assert.Equal(["first"], heard);
        // Ten frames make up the one second that the second load takes by itself.
        engine.StepFrames(10);
        Assert.Equal(["first", "second"], heard);
    }

    [Fact]
    public void A_load_asked_for_while_loading_or_loaded_starts_nothing_new()
    {
        var engine = Engine();
        var probe = AdProbe.Load(engine.Ads, AdKinds.Interstitial);
        // This request comes while the first load is still pending, and the one after delivery
        // comes when it has already loaded; neither may add to the count of loads started.
        probe.Interstitial!.Load(AdProbe.Request());
        engine.Ads.DeliverPendingNow();
        probe.Interstitial.Load(AdProbe.Request());
        engine.StepFrames(20);

        Assert.Equal(["loaded"], probe.Heard);
        Assert.Equal(1, engine.Ads.LoadsStarted(AdKinds.Interstitial));
    }

    [Fact]
    public void The_first_network_reports_its_initialisation_during_the_next_frame()
    {
        var engine = Engine();
        int completed = 0;
        engine.Ads.Primary.Initialize(() => completed++);
        // The callback must not run inside Initialize, so a caller can finish its own set-up
        // first.
        Assert.Equal(0, completed);
        engine.Step();
        Assert.Equal(1, completed);
        Assert.True(engine.Ads.Primary.IsInitialized);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("12a45")]
    public void The_second_network_refuses_a_game_identifier_that_is_not_digits_and_its_loads_fail(string? gameId)
    {
        var sink = new MemoryLogSink();
        var engine = new Engine(new EngineOptions { Log = new DevLog(sink) });
        var probe = new AdProbe();
        // Null stands for a network that was never initialised, so no identifier is refused and no
        // warning is expected; the other two cases log one each.
        if (gameId != null) engine.Ads.Secondary.Initialize(gameId, testMode: true);
        engine.Ads.Secondary.Load(AdProbe.Placement, probe);
        // One frame is enough: this failure does not wait for the second that an ordinary load
        // takes.
        engine.Step();

        Assert.Equal(["failed video Initialize"], probe.Heard);
        Assert.False(engine.Ads.Secondary.IsInitialized);
        Assert.Equal(gameId == null ? 0 : 1, sink.Warnings.Count());
    }

    [Fact]
    public void The_second_network_keeps_the_game_identifier_and_test_mode()
    {
        var engine = Engine();
        engine.Ads.Secondary.Initialize("1234567", testMode: true);

        Assert.True(engine.Ads.Secondary.IsInitialized);
        Assert.Equal("1234567", engine.Ads.Secondary.GameId);
        Assert.True(engine.Ads.Secondary.TestMode);
        Assert.Equal("Secondary network", engine.Ads.Secondary.Name);
    }
}

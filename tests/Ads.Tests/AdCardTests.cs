/*
 * Tests the full-screen ad card, the banner strip and the notices the ad networks send. A typical
 * test starts an engine, loads an ad through an AdProbe, shows it, moves time on with Step or
 * StepFrames, and compares the card's state and the probe's list of heard events. One engine step
 * is 0.1 seconds, so frame counts here stand for durations. A press on the card changes the card
 * and the engine's suspension at once, but its notice reaches the probe on a later step, which is
 * why tests step before they read Heard.
 */
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Scenes;

namespace SnakesAndLadders.Ads.Tests;

public class AdCardTests
{
    /// <summary>
    /// Counts the ticks its object receives, so a test can tell a scene that is merely built from
    /// one that is running.
    /// </summary>
    private sealed class TickCounter : Behaviour
    {
        public int Ticks;

        protected override void OnTick() => Ticks++;
    }

    /// <summary>
    /// Delivers the load notice directly instead of by an engine step, so the ad is ready to show
    /// and no game time has passed.
    /// </summary>
    private static AdProbe Loaded(AdNetworks ads, string kind)
    {
        var probe = AdProbe.Load(ads, kind);
        ads.DeliverPendingNow();
        return probe;
    }

    [Fact]
    public void An_interstitial_covers_the_game_until_it_is_closed_after_three_seconds()
    {
        var (engine, ads) = TestEngines.Started();
        var probe = Loaded(ads, AdKinds.Interstitial);
        probe.Interstitial!.Show();

        var card = ads.Card;
        Assert.True(card.Visible);
        Assert.True(engine.Suspended);
        Assert.Equal("Interstitial", card.Title);
        Assert.Equal("Primary network · unit-under-test", card.Source);
        Assert.False(card.Rewarded);
        Assert.False(card.CloseAvailable);
        Assert.Equal(3f, card.SecondsUntilClose, 4);
        // Showing uses the ad up: it stops counting as loaded while its card is still open.
        Assert.False(probe.Interstitial.IsLoaded());

        engine.Step();
        Assert.Equal(["loaded", "opening"], probe.Heard);
        // With the step above this makes 20 steps, or 2 seconds: 1 of the 3 seconds is left, and
        // the press on close below must be ignored.
        engine.StepFrames(19);
        Assert.Equal(1f, card.SecondsUntilClose, 4);
        card.PressClose();
        Assert.True(card.Visible);

        // Steps 21 to 30 complete the 3 seconds, and the same press now works.
        engine.StepFrames(10);
        Assert.True(card.CloseAvailable);
        Assert.Equal(0f, card.SecondsUntilClose);
        card.PressClose();
        Assert.False(card.Visible);
        Assert.False(engine.Suspended);
        // The card is gone and the game released, yet the closing notice waits for the next step.
        Assert.Equal(["loaded", "opening"], probe.Heard);
        engine.Step();
        Assert.Equal(["loaded", "opening", "closed"], probe.Heard);
    }

    [Theory]
    [InlineData(AdKinds.Interstitial)]
    [InlineData(AdKinds.Rewarded)]
    public void Showing_an_advertisement_that_is_not_loaded_does_nothing(string kind)
    {
        var (engine, ads) = TestEngines.Started();
        var probe = AdProbe.Load(ads, kind);
        // Interstitial is null in the rewarded case, so the other ad is taken; the cast gives both
        // operands their shared base type.
        FullScreenAd ad = probe.Interstitial ?? (FullScreenAd)probe.Rewarded!;
        ad.Show();
        Assert.False(ads.Card.Visible);

        ads.DeliverPendingNow();
        ad.Show();
        ads.RunShowingToEnd();
        ads.Card.PressClose();
        // Lets the closing notice arrive before the count is taken, so that anything heard later
        // could come only from the repeated Show.
        engine.Step();
        int heard = probe.Heard.Count;
        ad.Show();
        engine.StepFrames(5);

        Assert.False(ads.Card.Visible);
        Assert.False(engine.Suspended);
        Assert.Equal(heard, probe.Heard.Count);
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_reports_its_reward_then_closes()
    {
        var (engine, ads) = TestEngines.Started();
        var probe = Loaded(ads, AdKinds.Rewarded);
        probe.Rewarded!.Show();
        var card = ads.Card;
        Assert.True(card.Rewarded);
        Assert.Equal("Rewarded video", card.Title);

        // 25 steps are 2.5 seconds and give a progress of 0.5, so the video lasts 5 seconds and
        // the next 25 steps finish it.
        engine.StepFrames(25);
        Assert.Equal(0.5f, card.Progress, 4);
        Assert.False(card.CloseAvailable);
        engine.StepFrames(25);
        Assert.Equal(1f, card.Progress);
        Assert.True(card.CloseAvailable);
        // The reward is reported when the video ends, before close is pressed, so closing adds
        // just its own notice.
        Assert.Equal(["loaded", "reward 10 coins"], probe.Heard);

        card.PressClose();
        engine.Step();
        Assert.Equal(["loaded", "reward 10 coins", "closed"], probe.Heard);
    }

    [Theory]
    [InlineData(AdKinds.Rewarded)]
    [InlineData(AdKinds.RewardedInterstitial)]
    public void A_rewarded_card_offers_skip_until_it_is_watched_to_the_end_and_then_only_close(string kind)
    {
        var (engine, ads) = TestEngines.Started();
        var probe = Loaded(ads, kind);
        if (probe.Rewarded != null) probe.Rewarded.Show();
        else probe.RewardedInterstitial!.Show(_ => { });
        var card = ads.Card;
        Assert.True(card.SkipAvailable);
        Assert.False(card.CloseAvailable);

        // 49 steps are 4.9 of the 5 seconds: the card must still offer skip. The single step after
        // it reaches the end and swaps skip for close.
        engine.StepFrames(49);
        Assert.True(card.SkipAvailable);
        engine.Step();
        Assert.Equal(1f, card.Progress);
        Assert.False(card.SkipAvailable);
        Assert.True(card.CloseAvailable);
        Assert.True(card.Rewarded);

        card.PressClose();
        Assert.False(card.SkipAvailable);
        Assert.False(card.Visible);
    }

    [Fact]
    public void An_interstitial_never_offers_skip()
    {
        var (engine, ads) = TestEngines.Started();
        Loaded(ads, AdKinds.Interstitial).Interstitial!.Show();
        Assert.False(ads.Card.SkipAvailable);
        ads.RunShowingToEnd();
        engine.Step();
        Assert.False(ads.Card.SkipAvailable);
    }

    [Fact]
    public void A_skipped_rewarded_video_closes_without_its_reward()
    {
        var (engine, ads) = TestEngines.Started();
        var probe = Loaded(ads, AdKinds.Rewarded);
        probe.Rewarded!.Show();
        engine.StepFrames(20);
        ads.Card.PressSkip();
        // The skip came 2 seconds in; 6 more seconds are longer than the whole video, so a reward
        // still running on its old time would be heard by now.
        engine.StepFrames(60);

        Assert.False(ads.Card.Visible);
        Assert.Equal(["loaded", "closed"], probe.Heard);
    }

    /// <summary>
    /// Unlike the other full-screen kinds, which ignore a second Show, this one answers it with a
    /// notice. The reward goes to the callback given to Show and not to the probe's list, so the
    /// two are checked apart.
    /// </summary>
    [Fact]
    public void A_rewarded_interstitial_shows_once_and_reports_a_failure_to_present_when_shown_again()
    {
        var (engine, ads) = TestEngines.Started();
        var probe = Loaded(ads, AdKinds.RewardedInterstitial);
        var rewards = new List<Reward>();
        probe.RewardedInterstitial!.Show(rewards.Add);
        Assert.Equal("Rewarded interstitial", ads.Card.Title);
        ads.RunShowingToEnd();
        engine.Step();
        ads.Card.PressClose();
        engine.Step();

        Assert.Equal(["loaded", "presented", "paid", "dismissed"], probe.Heard);
        Assert.Equal([PrimaryAdNetwork.TestReward], rewards);

        probe.RewardedInterstitial.Show(rewards.Add);
        Assert.False(ads.Card.Visible);
        engine.Step();
        Assert.Equal(["loaded", "presented", "paid", "dismissed", "failed to present"], probe.Heard);
        // The failed second Show must not pay again.
        Assert.Single(rewards);
    }

    /// <summary>
    /// Suspension stops time and ticks but not the change of scene. The second scene is requested
    /// while the card is up, gets built under it, and receives its first tick only after the card
    /// closes.
    /// </summary>
    [Fact]
    public void While_a_card_shows_the_game_stands_still_over_the_scene_being_entered_and_afterwards_it_runs_on()
    {
        TickCounter? counter = null;
        TickCounter? next = null;
        var (engine, ads) = TestEngines.With(
            new SceneDefinition("First", e => counter = e.CreateObject("counter").Add(new TickCounter())),
            new SceneDefinition("Second", e => next = e.CreateObject("next").Add(new TickCounter())));
        engine.Scenes.Load("First");
        engine.Step();
        var probe = Loaded(ads, AdKinds.Interstitial);
        probe.Interstitial!.Show();
        engine.Scenes.Load("Second");
        // Taken after the scene request and before any step, so the comparison below covers the
        // change of scene as well.
        var time = engine.Time;
        (double elapsed, double unscaled, long frames, int ticks) before = (time.Elapsed, time.UnscaledElapsed, time.FrameCount, counter!.Ticks);

        // 100 steps would be 10 seconds of game time; both elapsed times, the frame count and the
        // old counter must not move at all.
        engine.StepFrames(100);
        Assert.Equal(before, (time.Elapsed, time.UnscaledElapsed, time.FrameCount, counter.Ticks));
        Assert.Equal("Second", engine.Scenes.LoadedSceneName);
        // A counter that is not null shows that the second scene was built; zero ticks show that
        // it has not run.
        Assert.Equal(0, next!.Ticks);

        ads.Card.PressClose();
        // Three steps after closing add 3 frames, 0.3 seconds and 3 ticks: the time spent under
        // the card is not caught up.
        engine.StepFrames(3);
        Assert.Equal(before.frames + 3, time.FrameCount);
        Assert.Equal(before.elapsed + 0.3, time.Elapsed, 6);
        Assert.Equal(3, next.Ticks);
    }

    [Fact]
    public void An_advertisement_shown_while_another_is_up_follows_it_and_the_game_stays_suspended_between()
    {
        var (engine, ads) = TestEngines.Started();
        var interstitial = Loaded(ads, AdKinds.Interstitial);
        var rewarded = Loaded(ads, AdKinds.Rewarded);
        interstitial.Interstitial!.Show();
        rewarded.Rewarded!.Show();
        Assert.Equal("Interstitial", ads.Card.Title);

        ads.RunShowingToEnd();
        ads.Card.PressClose();
        // No step lies between the press and these checks: the waiting ad takes the card over
        // within the press itself, so the game gets no frame in between. Its progress starts from
        // 0.
        Assert.True(engine.Suspended);
        Assert.Equal("Rewarded video", ads.Card.Title);
        Assert.Equal(0f, ads.Card.Progress);

        ads.Card.PressSkip();
        Assert.False(engine.Suspended);
        Assert.False(ads.Card.Visible);
    }

    [Fact]
    public void A_banner_is_on_the_strip_only_while_loaded_and_asked_to_show()
    {
        var (engine, ads) = TestEngines.Started();
        var probe = AdProbe.Load(ads, AdKinds.Banner);
        var strip = ads.BannerStrip;
        // Asked for before it has loaded, the banner stays hidden but the request is remembered,
        // so delivery alone makes it appear. A full-screen ad shown too early forgets the request.
        probe.Banner!.Show();
        Assert.False(strip.Visible);

        ads.DeliverPendingNow();
        Assert.True(strip.Visible);
        Assert.Equal(new AdSize(320, 50), strip.Size);
        Assert.Equal(AdPosition.Top, strip.Position);
        Assert.Equal("Primary network · unit-under-test", strip.Text);

        probe.Banner.Hide();
        Assert.False(strip.Visible);
        Assert.False(engine.Suspended);
    }

    [Fact]
    public void Pressing_the_banner_opens_the_advertisers_page_which_reports_opening_and_closing()
    {
        var (engine, ads) = TestEngines.Started();
        var probe = Loaded(ads, AdKinds.Banner);
        probe.Banner!.Show();
        ads.BannerStrip.Press();
        Assert.True(ads.Card.Visible);
        // The advertiser's page uses the same card as the ads but has no waiting time: it can be
        // closed at once.
        Assert.True(ads.Card.CloseAvailable);
        engine.Step();
        ads.Card.PressClose();
        engine.Step();

        Assert.Equal(["loaded", "opening", "closed"], probe.Heard);
        Assert.True(ads.BannerStrip.Visible);
    }

    /// <summary>
    /// The rows pair how the first showing ends with the last notice after a second Show: a watched
    /// video is used up and fails with NotReady, a skipped one simply starts again.
    /// </summary>
    [Theory]
    [InlineData(true, "complete video Completed", "show failure video NotReady")]
    [InlineData(false, "complete video Skipped", "start video")]
    public void A_second_network_video_is_used_up_when_watched_and_stays_ready_when_skipped(bool watch, string completion, string afterwards)
    {
        var (engine, ads) = TestEngines.Started();
        var probe = Loaded(ads, AdKinds.Secondary);
        ads.Secondary.Show(AdProbe.Placement, probe);
        Assert.Equal("Secondary network · video · test mode", ads.Card.Source);
        engine.Step();
        ads.Card.PressAdvertisement();
        if (watch) ads.RunShowingToEnd();
        // Pressed in both cases; what differs is whether the video had already run to its end,
        // which decides between Completed and Skipped.
        ads.Card.PressSkip();
        engine.Step();
        Assert.Equal(["loaded video", "start video", "click video", completion], probe.Heard);

        ads.Secondary.Show(AdProbe.Placement, probe);
        engine.Step();
        Assert.Equal(afterwards, probe.Heard[^1]);
        Assert.Equal(!watch, ads.Card.Visible);
    }

    /// <summary>
    /// The network is initialized but nothing was loaded for this placement. The failure is
    /// reported to the listener passed to Show, on the next step, and no card opens.
    /// </summary>
    [Fact]
    public void A_second_network_placement_that_never_loaded_reports_a_show_failure()
    {
        var (engine, ads) = TestEngines.Started();
        var probe = new AdProbe();
        ads.Secondary.Initialize("1234567", testMode: false);
        ads.Secondary.Show("elsewhere", probe);
        engine.Step();

        Assert.Equal(["show failure elsewhere NotReady"], probe.Heard);
        Assert.False(ads.Card.Visible);
    }

    [Fact]
    public void The_networks_frame_work_allocates_nothing_while_a_card_shows_and_loads_wait()
    {
        var (engine, ads) = TestEngines.Started();
        Loaded(ads, AdKinds.Rewarded).Rewarded!.Show();
        AdProbe.Load(ads, AdKinds.Interstitial);
        // Warm-up calls, so that allocations made only on first use do not count in the
        // measurement.
        for (int i = 0; i < 3; i++) ads.OnFrame(engine, 0.001);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // With the warm-up this is 103 calls of 0.001 seconds, about 0.1 seconds in all, so the
        // 5-second video is still running throughout.
        for (int i = 0; i < 100; i++) ads.OnFrame(engine, 0.001);

        // The counter belongs to this thread, so work on other threads cannot disturb it, and it
        // is read before Assert.Equal runs. The checks after it confirm that the card was still up
        // and the interstitial's load still waiting.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(ads.Card.Visible);
        Assert.Equal(1, ads.PendingNotifications);
    }
}

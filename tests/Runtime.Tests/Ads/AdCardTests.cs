/*
 * Shows advertisements of each kind on the engine's card or banner strip and checks what the
 * player sees, what the game does meanwhile, and which events are reported. The usual path is to
 * load through an AdProbe, deliver the pending notification at once, show, step frames, and press
 * a button on the card. The card changes immediately when pressed, but the events reach the
 * probe's Heard list during a later frame, so a Step stands before most checks of that list. While
 * a card is visible the engine is suspended: frames still drive the advertisement, but not the
 * game.
 */
using SnakesAndLadders.Runtime.Ads;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Scenes;

namespace SnakesAndLadders.Runtime.Tests.Ads;

public class AdCardTests
{
    /// <summary>
    /// Counts the frames in which behaviours are ticked, which shows whether the game itself ran.
    /// </summary>
    private sealed class TickCounter : Behaviour
    {
        public int Ticks;

        protected internal override void OnTick() => Ticks++;
    }

    private static Engine Engine() => TestScenes.Started(_ => { });

    /// <summary>
    /// Delivering at once skips the second a load normally takes, so the returned probe has already
    /// heard its result and no frame has passed.
    /// </summary>
    private static AdProbe Loaded(Engine engine, string kind)
    {
        var probe = AdProbe.Load(engine.Ads, kind);
        engine.Ads.DeliverPendingNow();
        return probe;
    }

    [Fact]
    public void An_interstitial_covers_the_game_until_it_is_closed_after_three_seconds()
    {
        var engine = Engine();
        var probe = Loaded(engine, AdKinds.Interstitial);
        probe.Interstitial!.Show();

        var card = engine.AdCard;
        Assert.True(card.Visible);
        Assert.True(engine.Suspended);
        Assert.Equal("Interstitial", card.Title);
        Assert.Equal("Primary network · unit-under-test", card.Source);
        Assert.False(card.Rewarded);
        Assert.False(card.CloseAvailable);
        Assert.Equal(3f, card.SecondsUntilClose, 4);
        // Showing uses the advertisement up, so another load is needed before it can be shown
        // again.
        Assert.False(probe.Interstitial.IsLoaded());

        engine.Step();
        Assert.Equal(["loaded", "opening"], probe.Heard);
        engine.StepFrames(19);
        // One frame and then nineteen make twenty; at 0.1 seconds each, 2 of the 3 seconds are
        // gone.
        Assert.Equal(1f, card.SecondsUntilClose, 4);
        // A press before the countdown ends is ignored.
        card.PressClose();
        Assert.True(card.Visible);

        engine.StepFrames(10);
        Assert.True(card.CloseAvailable);
        Assert.Equal(0f, card.SecondsUntilClose);
        card.PressClose();
        Assert.False(card.Visible);
        // The game is released by the press itself, while the closed event waits for the next
        // frame.
        Assert.False(engine.Suspended);
        Assert.Equal(["loaded", "opening"], probe.Heard);
        engine.Step();
        Assert.Equal(["loaded", "opening", "closed"], probe.Heard);
    }

    [Theory]
    [InlineData(AdKinds.Interstitial)]
    [InlineData(AdKinds.Rewarded)]
    public void Showing_an_advertisement_that_is_not_loaded_does_nothing(string kind)
    {
        var engine = Engine();
        var probe = AdProbe.Load(engine.Ads, kind);
        // The cast gives both operands a common type; the probe holds an object for the requested
        // kind, and its other property is null.
        FullScreenAd ad = probe.Interstitial ?? (FullScreenAd)probe.Rewarded!;
        ad.Show();
        Assert.False(engine.AdCard.Visible);

        // The second half covers an advertisement that was loaded, shown and closed: it counts as
        // not loaded again.
        engine.Ads.DeliverPendingNow();
        ad.Show();
        engine.Ads.RunShowingToEnd();
        engine.AdCard.PressClose();
        engine.Step();
        int heard = probe.Heard.Count;
        ad.Show();
        engine.StepFrames(5);

        Assert.False(engine.AdCard.Visible);
        Assert.False(engine.Suspended);
        Assert.Equal(heard, probe.Heard.Count);
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_reports_its_reward_then_closes()
    {
        var engine = Engine();
        var probe = Loaded(engine, AdKinds.Rewarded);
        probe.Rewarded!.Show();
        var card = engine.AdCard;
        Assert.True(card.Rewarded);
        Assert.Equal("Rewarded video", card.Title);

        engine.StepFrames(25);
        // Half the progress after 25 frames, or 2.5 seconds, means that the video lasts 5 seconds.
        Assert.Equal(0.5f, card.Progress, 4);
        Assert.False(card.CloseAvailable);
        engine.StepFrames(25);
        Assert.Equal(1f, card.Progress);
        Assert.True(card.CloseAvailable);
        // The reward is reported when the video ends, before the card is closed.
        Assert.Equal(["loaded", "reward 10 coins"], probe.Heard);

        card.PressClose();
        engine.Step();
        Assert.Equal(["loaded", "reward 10 coins", "closed"], probe.Heard);
    }

    [Fact]
    public void A_skipped_rewarded_video_closes_without_its_reward()
    {
        var engine = Engine();
        var probe = Loaded(engine, AdKinds.Rewarded);
        probe.Rewarded!.Show();
        engine.StepFrames(20);
        engine.AdCard.PressSkip();
        // Sixty frames are more than the thirty left of the video, so a reward arriving late would
        // be caught here.
        engine.StepFrames(60);

        Assert.False(engine.AdCard.Visible);
        Assert.Equal(["loaded", "closed"], probe.Heard);
    }

    [Fact]
    public void A_rewarded_interstitial_shows_once_and_reports_a_failure_to_present_when_shown_again()
    {
        var engine = Engine();
        var probe = Loaded(engine, AdKinds.RewardedInterstitial);
        var rewards = new List<Reward>();
        probe.RewardedInterstitial!.Show(rewards.Add);
        Assert.Equal("Rewarded interstitial", engine.AdCard.Title);
        engine.Ads.RunShowingToEnd();
        engine.Step();
        engine.AdCard.PressClose();
        engine.Step();

        Assert.Equal(["loaded", "presented", "paid", "dismissed"], probe.Heard);
        // The reward goes to the callback given to Show, while the probe hears the other events.
        Assert.Equal([PrimaryAdNetwork.TestReward], rewards);

        // The advertisement is used up, so no card opens; the failure comes as an event in the
        // next frame, and the reward callback is not called again.
        probe.RewardedInterstitial.Show(rewards.Add);
        Assert.False(engine.AdCard.Visible);
        engine.Step();
        Assert.Equal(["loaded", "presented", "paid", "dismissed", "failed to present"], probe.Heard);
        Assert.Single(rewards);
    }

    [Fact]
    public void While_a_card_shows_the_game_stands_still_and_afterwards_it_runs_on()
    {
        TickCounter? counter = null;
        var engine = TestScenes.EngineWith(
            new SceneDefinition("First", e => counter = e.CreateObject("counter").Add(new TickCounter())),
            new SceneDefinition("Second", _ => { }));
        engine.Scenes.Load("First");
        engine.Step();
        var probe = Loaded(engine, AdKinds.Interstitial);
        probe.Interstitial!.Show();
        // The scene change is requested while the card is up and must wait until the game runs
        // again.
        engine.Scenes.Load("Second");
        var time = engine.Time;
        (double elapsed, double unscaled, long frames, int ticks) before = (time.Elapsed, time.UnscaledElapsed, time.FrameCount, counter!.Ticks);

        engine.StepFrames(100);
        // The tuples compare all four values at once: neither scaled nor unscaled time, nor the
        // frame count, nor the ticks may move in 100 frames.
        Assert.Equal(before, (time.Elapsed, time.UnscaledElapsed, time.FrameCount, counter.Ticks));
        Assert.Equal("First", engine.Scenes.LoadedSceneName);

        engine.AdCard.PressClose();
        engine.StepFrames(3);
        Assert.Equal(before.frames + 3, time.FrameCount);
        // Three frames of 0.1 seconds are added, with nothing made up for the time spent behind
        // the card.
        Assert.Equal(before.elapsed + 0.3, time.Elapsed, 6);
        Assert.Equal("Second", engine.Scenes.LoadedSceneName);
    }

    [Fact]
    public void An_advertisement_shown_while_another_is_up_follows_it_and_the_game_stays_suspended_between()
    {
        var engine = Engine();
        var interstitial = Loaded(engine, AdKinds.Interstitial);
        var rewarded = Loaded(engine, AdKinds.Rewarded);
        interstitial.Interstitial!.Show();
        rewarded.Rewarded!.Show();
        Assert.Equal("Interstitial", engine.AdCard.Title);

        engine.Ads.RunShowingToEnd();
        // The waiting advertisement takes over within this call, without a frame in between in
        // which the game could run.
        engine.AdCard.PressClose();
        Assert.True(engine.Suspended);
        Assert.Equal("Rewarded video", engine.AdCard.Title);
        // The second video starts from its beginning; time spent waiting behind the first does not
        // count.
        Assert.Equal(0f, engine.AdCard.Progress);

        engine.AdCard.PressSkip();
        Assert.False(engine.Suspended);
        Assert.False(engine.AdCard.Visible);
    }

    [Fact]
    public void A_banner_is_on_the_strip_only_while_loaded_and_asked_to_show()
    {
        var engine = Engine();
        var probe = AdProbe.Load(engine.Ads, AdKinds.Banner);
        var strip = engine.AdBanner;
        // Asking too early shows nothing, but the request is remembered and takes effect when the
        // load is delivered below.
        probe.Banner!.Show();
        Assert.False(strip.Visible);

        engine.Ads.DeliverPendingNow();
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
        var engine = Engine();
        var probe = Loaded(engine, AdKinds.Banner);
        probe.Banner!.Show();
        engine.AdBanner.Press();
        Assert.True(engine.AdCard.Visible);
        // The advertiser's page has no countdown, unlike an interstitial, so it can be closed at
        // once.
        Assert.True(engine.AdCard.CloseAvailable);
        engine.Step();
        engine.AdCard.PressClose();
        engine.Step();

        Assert.Equal(["loaded", "opening", "closed"], probe.Heard);
        Assert.True(engine.AdBanner.Visible);
    }

    [Theory]
    [InlineData(true, "complete video Completed", "show failure video NotReady")]
    [InlineData(false, "complete video Skipped", "start video")]
    public void A_second_network_video_is_used_up_when_watched_and_stays_ready_when_skipped(bool watch, string completion, string afterwards)
    {
        var engine = Engine();
        var probe = Loaded(engine, AdKinds.Secondary);
        engine.Ads.Secondary.Show(AdProbe.Placement, probe);
        Assert.Equal("Secondary network · video · test mode", engine.AdCard.Source);
        engine.Step();
        engine.AdCard.PressAdvertisement();
        if (watch) engine.Ads.RunShowingToEnd();
        // Both cases press the same button; whether the video ran to its end first decides between
        // Completed and Skipped.
        engine.AdCard.PressSkip();
        engine.Step();
        Assert.Equal(["loaded video", "start video", "click video", completion], probe.Heard);

        engine.Ads.Secondary.Show(AdProbe.Placement, probe);
        engine.Step();
        Assert.Equal(afterwards, probe.Heard[^1]);
        // A skipped video is still ready, so the second Show opens a card; a watched one has to be
        // loaded again and opens none.
        Assert.Equal(!watch, engine.AdCard.Visible);
    }

    [Fact]
    public void A_second_network_placement_that_never_loaded_reports_a_show_failure()
    {
        var engine = Engine();
        var probe = new AdProbe();
        // The network is initialised here, so the failure is due to the placement, which was never
        // loaded.
        engine.Ads.Secondary.Initialize("1234567", testMode: false);
        engine.Ads.Secondary.Show("elsewhere", probe);
        engine.Step();

        Assert.Equal(["show failure elsewhere NotReady"], probe.Heard);
        Assert.False(engine.AdCard.Visible);
    }

    [Fact]
    public void The_networks_frame_work_allocates_nothing_while_a_card_shows_and_loads_wait()
    {
        var engine = Engine();
        Loaded(engine, AdKinds.Rewarded).Rewarded!.Show();
        AdProbe.Load(engine.Ads, AdKinds.Interstitial);
        // A few frames run first, so that one-time allocations are over before measuring starts.
        for (int i = 0; i < 3; i++) engine.Ads.OnFrame(engine, 0.001);

        // The counter covers this thread alone, so work on other threads does not disturb the
        // comparison.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) engine.Ads.OnFrame(engine, 0.001);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(engine.AdCard.Visible);
        // All 103 frames add up to about 0.1 seconds, too short for the load to finish or the
        // video to end, so both stay in progress throughout.
        Assert.Equal(1, engine.Ads.PendingNotifications);
    }
}

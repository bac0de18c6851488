/*
 * Checks which ad the wrapper's adsCall puts on screen and what the wrapper does after that ad
 * ends. The order is interstitial, second network video, rewarded video, rewarded interstitial,
 * and tests reach a lower choice by making the higher ones fail to load. Most begin with
 * AdsStage.Loaded, which delivers the preloads and clears the log, then call adsCall and read the
 * card, the log lines and the number of loads started. WatchAndClose ends a card and runs one
 * frame; ten further frames of 0.1 s let a reload finish.
 */
using SnakesAndLadders.Ads;

namespace SnakesAndLadders.Game.Tests.AdvertisingWrapper;

/// <summary>
/// LumoraSdk keeps its instance and rewarded ad in static members, and AdsStage.Start resets them.
/// xUnit runs the classes of one collection one after another, so they cannot disturb each other's
/// wrapper.
/// </summary>
[Collection("Game")]
public class AdsCallTests
{
    /// <summary>
    /// Each row holds the kinds that fail, the expected card source and the expected log lines.
    /// With only the interstitial failing, both videos are ready and the second network's is shown,
    /// which proves that it ranks above the rewarded one. Of the choices, only the interstitial
    /// logs a line at the moment of the call.
    /// </summary>
    public static TheoryData<string[], string, string[]> Priorities => new()
    {
        // Everything loaded: the interstitial comes first, even with both rewarded videos ready.
        { [], AdsStage.PrimaryInterstitial, ["show interstitial"] },
        { [AdKinds.Interstitial, AdKinds.Secondary], AdsStage.PrimaryRewarded, [] },
        { [AdKinds.Interstitial], AdsStage.SecondaryVideo, [] },
        { [AdKinds.Interstitial, AdKinds.Rewarded], AdsStage.SecondaryVideo, [] },
        { [AdKinds.Interstitial, AdKinds.Rewarded, AdKinds.Secondary], AdsStage.PrimaryRewardedInterstitial, [] },
        // Nothing loaded and no rewarded interstitial ever stored: nothing shown, nothing logged.
        { [AdKinds.Interstitial, AdKinds.Rewarded, AdKinds.Secondary, AdKinds.RewardedInterstitial], "", [] },
    };

    [Theory]
    [MemberData(nameof(Priorities))]
    public void AdsCall_shows_one_advertisement_by_its_fixed_priority(string[] failing, string shown, string[] lines)
    {
        var stage = AdsStage.Loaded(failing);
        stage.Wrapper.adsCall();

        // No frame is run after the call, so the card and the suspension must be in place when
        // adsCall returns.
        Assert.Equal(shown, stage.Showing);
        Assert.Equal(shown != "", stage.Engine.Suspended);
        Assert.Equal(lines, stage.Lines);
    }

    [Fact]
    public void AdsCall_starts_no_load_and_shows_only_what_has_finished_loading()
    {
        // Start runs a single frame, so the preloads, which need a second, are still under way.
        var stage = AdsStage.Start();
        // ToList takes the counts now. Left as a lazy query, they would be read after the call and
        // compared with themselves.
        var started = AdKinds.All.Select(stage.Ads.LoadsStarted).ToList();
        stage.Log.Clear();
        stage.Wrapper.adsCall();

        Assert.False(stage.Card.Visible);
        Assert.Empty(stage.Lines);
        Assert.Equal(started, AdKinds.All.Select(stage.Ads.LoadsStarted));
    }

    [Fact]
    public void Right_after_an_interstitial_closes_the_next_call_goes_on_to_the_video_until_the_new_one_loads()
    {
        var stage = AdsStage.Loaded();
        stage.Wrapper.adsCall();
        stage.WatchAndClose();
        Assert.Equal(["show interstitial", "HandleInterstitialOpened event received", "HandleInterstitialClosed event received", "Request for interstitial"], stage.Lines);
        // Closing has already requested a new interstitial, but only one frame has passed, so the
        // next call must fall through to the video.
        Assert.False(stage.Wrapper.IsReady());

        stage.Wrapper.adsCall();
        Assert.Equal(AdsStage.SecondaryVideo, stage.Showing);
        // The card has to go before the frames run, because time stands still while one is up and
        // the interstitial's reload would not finish.
        stage.Card.PressSkip();
        stage.Engine.StepFrames(10);

        stage.Wrapper.adsCall();
        Assert.Equal(AdsStage.PrimaryInterstitial, stage.Showing);
    }

    [Fact]
    public void While_interstitials_keep_loading_every_call_shows_an_interstitial()
    {
        var stage = AdsStage.Loaded();
        for (int call = 0; call < 3; call++)
        {
            stage.Wrapper.adsCall();
            Assert.Equal(AdsStage.PrimaryInterstitial, stage.Showing);
            stage.WatchAndClose();
            stage.Engine.StepFrames(10);
        }
        // Four loads are the preload plus one reload after each of the three closes. The second
        // network stays at its preload because its turn never came.
        Assert.Equal(4, stage.Ads.LoadsStarted(AdKinds.Interstitial));
        Assert.Equal(1, stage.Ads.LoadsStarted(AdKinds.Secondary));
    }

    [Fact]
    public void Two_calls_in_a_row_each_show_an_advertisement_with_no_minimum_interval()
    {
        var stage = AdsStage.Loaded();
        stage.Wrapper.adsCall();
        // The interstitial is already used up by the first call, so this one picks the second
        // network's video, whose card waits behind the one on screen.
        stage.Wrapper.adsCall();
        Assert.Equal(AdsStage.PrimaryInterstitial, stage.Showing);

        // WatchAndClose would add a frame. Without it the test shows that the waiting card comes
        // up directly on closing and the engine stays suspended.
        stage.Ads.RunShowingToEnd();
        stage.Card.PressClose();
        Assert.Equal(AdsStage.SecondaryVideo, stage.Showing);
        Assert.True(stage.Engine.Suspended);
    }

    [Theory]
    [InlineData(CompletionState.Skipped)]
    [InlineData(CompletionState.Unknown)]
    public void A_second_network_video_that_was_not_completed_stays_ready_and_is_not_reloaded(CompletionState state)
    {
        var stage = AdsStage.Loaded(AdKinds.Interstitial);
        stage.Wrapper.adsCall();
        // The notifications are given to the wrapper by hand, which lets a row use Unknown. The
        // skip below takes down the real card so that frames run again.
        stage.Wrapper.OnShowStart("Rewarded_Android");
        stage.Wrapper.OnShowComplete("Rewarded_Android", state);
        stage.Card.PressSkip();
        stage.Engine.StepFrames(20);

        Assert.True(stage.Wrapper.isSecondaryRewardedLoaded);
        Assert.Equal(1, stage.Ads.LoadsStarted(AdKinds.Secondary));
        Assert.Empty(stage.Lines);
        stage.Wrapper.adsCall();
        Assert.Equal(AdsStage.SecondaryVideo, stage.Showing);
    }

    [Fact]
    public void A_completed_second_network_video_logs_clears_the_flag_and_loads_the_placement_again()
    {
        var stage = AdsStage.Loaded(AdKinds.Interstitial);
        stage.Wrapper.adsCall();
        stage.WatchAndClose();

        Assert.Equal(["Secondary network Rewarded Ad Completed"], stage.Lines);
        Assert.False(stage.Wrapper.isSecondaryRewardedLoaded);
        Assert.Equal(2, stage.Ads.LoadsStarted(AdKinds.Secondary));

        // The placement is loading again, so this call moves on to the rewarded video. Ten frames
        // after that one closes, the flag is back.
        stage.Wrapper.adsCall();
        Assert.Equal(AdsStage.PrimaryRewarded, stage.Showing);
        stage.WatchAndClose();
        stage.Engine.StepFrames(10);
        Assert.True(stage.Wrapper.isSecondaryRewardedLoaded);
    }

    /// <summary>
    /// A false last value means the show counted: the flag is cleared and a second load starts. The
    /// lower-case row shows that the placement is compared with regard to case.
    /// </summary>
    [Theory]
    [InlineData("Rewarded_Android", CompletionState.Completed, false)]
    [InlineData("Interstitial_Android", CompletionState.Completed, true)]
    [InlineData("rewarded_android", CompletionState.Completed, true)]
    public void Only_a_completed_show_of_the_wrapper_placement_counts(string placement, CompletionState state, bool stillLoaded)
    {
        var stage = AdsStage.Loaded();
        stage.Wrapper.OnShowComplete(placement, state);

        Assert.Equal(stillLoaded, stage.Wrapper.isSecondaryRewardedLoaded);
        Assert.Equal(stillLoaded ? 1 : 2, stage.Ads.LoadsStarted(AdKinds.Secondary));
    }

    [Theory]
    [InlineData("Interstitial_Android", false)]
    [InlineData("Rewarded_Android ", false)]
    [InlineData("Rewarded_Android", true)]
    public void A_loaded_notification_counts_only_for_the_wrapper_placement(string placement, bool loaded)
    {
        // The preload fails first so that the flag starts out false; loads are then allowed again,
        // and only the notification under test can set it. The row with a trailing space shows
        // that the name is not trimmed.
        var stage = AdsStage.Loaded(AdKinds.Secondary);
        stage.Ads.FailLoads(AdKinds.Secondary, fail: false);
        stage.Ads.Secondary.Load(placement, stage.Wrapper);
        stage.Engine.StepFrames(10);

        Assert.Equal(loaded, stage.Wrapper.isSecondaryRewardedLoaded);
    }

    [Fact]
    public void A_failed_second_network_load_leaves_the_flag_false_for_the_rest_of_the_run()
    {
        var stage = AdsStage.Loaded(AdKinds.Secondary);
        // A hundred frames are ten seconds, ample for a retry to show. LoadsStarted is 1 because a
        // load that fails is counted too.
        stage.Engine.StepFrames(100);

        Assert.False(stage.Wrapper.isSecondaryRewardedLoaded);
        Assert.Equal(1, stage.Ads.LoadsStarted(AdKinds.Secondary));
        Assert.Empty(stage.Lines);
    }

    [Fact]
    public void A_failed_interstitial_stays_stored_is_passed_over_and_is_never_loaded_again()
    {
        var stage = AdsStage.Loaded(AdKinds.Interstitial);
        // Both rounds fall through to the second network's video, which is watched to its end and
        // has ten frames to reload before the next call.
        for (int call = 0; call < 2; call++)
        {
            stage.Wrapper.adsCall();
            Assert.NotEqual(AdsStage.PrimaryInterstitial, stage.Showing);
            stage.WatchAndClose();
            stage.Engine.StepFrames(10);
        }
        Assert.Equal(1, stage.Ads.LoadsStarted(AdKinds.Interstitial));
        Assert.False(stage.Wrapper.IsReady());
    }

    [Fact]
    public void The_rewarded_interstitial_is_loaded_once_and_the_third_choice_shows_the_same_one_again()
    {
        var stage = AdsStage.Loaded(AdKinds.Interstitial, AdKinds.Rewarded, AdKinds.Secondary);
        stage.Wrapper.adsCall();
        stage.WatchAndClose();
        // The second call gets the ad that was already shown, as no new one was loaded. It puts up
        // no card, and the frame after it brings the failure line.
        stage.Wrapper.adsCall();
        stage.Engine.Step();

        Assert.False(stage.Card.Visible);
        Assert.Equal(1, stage.Ads.LoadsStarted(AdKinds.RewardedInterstitial));
        Assert.Equal("Rewarded interstitial ad has failed to present.", stage.Lines[^1]);
    }

    /// <summary>
    /// The first row leads to the rewarded video of the first network, the second to that of the
    /// second network. The params array lets rows name different numbers of kinds.
    /// </summary>
    [Theory]
    [InlineData(AdKinds.Interstitial, AdKinds.Secondary)]
    [InlineData(AdKinds.Interstitial)]
    public void A_completed_rewarded_video_of_either_network_changes_no_game_state_and_no_stored_setting(params string[] failing)
    {
        var stage = AdsStage.Loaded(failing);
        var settings = stage.Engine.Settings;
        settings.SetInt("score", 3);
        settings.SetInt("PreferedModel", 1);
        // A copy, so that a change made to the live settings would show up in the comparison at
        // the end.
        var before = settings.Values.ToDictionary();
        var timeScale = stage.Engine.Time.TimeScale;
        var volume = stage.Engine.Audio.Listener.Volume;
        var scene = stage.Engine.Roots.Select(r => r.Name).ToList();

        stage.Wrapper.adsCall();
        // Guards the test's premise: an ad without a reward would leave the game unchanged and
        // prove nothing.
        Assert.True(stage.Card.Rewarded);
        stage.WatchAndClose();
        stage.Engine.StepFrames(20);

        Assert.Equal(before, settings.Values);
        Assert.Equal(timeScale, stage.Engine.Time.TimeScale);
        Assert.Equal(volume, stage.Engine.Audio.Listener.Volume);
        Assert.Equal(scene, stage.Engine.Roots.Select(r => r.Name));
        Assert.Equal("Start", stage.Engine.Scenes.LoadedSceneName);
    }
}

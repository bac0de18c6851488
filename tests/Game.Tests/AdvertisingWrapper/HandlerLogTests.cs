/*
 * Compares the wrapper's log, whole and in order, with the lines expected for a course of events.
 * Scenarios gives each course a name, the kinds that fail and the lines; the theory starts
 * AdsStage.Loaded with those kinds and passes the name to Play, which acts as the player would.
 * The other two tests begin with AdsStage.Start and clear the log themselves, because they need
 * the preloads still pending.
 */
using SnakesAndLadders.Ads;

namespace SnakesAndLadders.Game.Tests.AdvertisingWrapper;

/// <summary>Every notification handler of the wrapper writes exactly its own line, driven through the networks.</summary>
[Collection("Game")]
public class HandlerLogTests
{
    /// <summary>
    /// The name must match a case in Play. The failing kinds steer adsCall to the wanted ad: for a
    /// rewarded video, the interstitial and the second network must be out of the way. In the row
    /// shown twice, the first show gives the first three lines and the second gives the failure.
    /// </summary>
    public static TheoryData<string, string[], string[]> Scenarios => new()
    {
        { "interstitial shown and closed", [], ["show interstitial", "HandleInterstitialOpened event received", "HandleInterstitialClosed event received", "Request for interstitial"] },
        { "rewarded watched and closed", [AdKinds.Interstitial, AdKinds.Secondary], ["HandleRewardedAdRewarded event received for 10 coins", "HandleRewardedAdClosed event received"] },
        { "rewarded skipped", [AdKinds.Interstitial, AdKinds.Secondary], ["HandleRewardedAdClosed event received"] },
        { "reload after rewarded", [AdKinds.Interstitial, AdKinds.Secondary], ["HandleRewardedAdRewarded event received for 10 coins", "HandleRewardedAdClosed event received", "HandleRewardedAdLoaded event received"] },
        { "second network video completed", [AdKinds.Interstitial], ["Secondary network Rewarded Ad Completed"] },
        { "rewarded interstitial shown twice", [AdKinds.Interstitial, AdKinds.Rewarded, AdKinds.Secondary], ["Rewarded interstitial ad has presented.", "Rewarded interstitial ad has received a paid event.", "Rewarded interstitial ad has dismissed presentation.", "Rewarded interstitial ad has failed to present."] },
        { "banner pressed and closed", [], ["HandleAdOpened event received", "HandleAdClosed event received"] },
        { "nothing ready", [AdKinds.Interstitial, AdKinds.Rewarded, AdKinds.RewardedInterstitial, AdKinds.Secondary], [] },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Each_handler_writes_its_exact_line(string scenario, string[] failing, string[] lines)
    {
        var stage = AdsStage.Loaded(failing);
        Play(stage, scenario);

        Assert.Equal(lines, stage.Lines);
    }

    [Fact]
    public void Of_the_failed_preloads_only_the_interstitial_and_the_banner_are_logged_with_nothing_appended()
    {
        // Clearing removes the lines of the start. Twenty frames are two seconds, enough for every
        // failure to arrive, so the kinds absent from the list fail silently. Both expected lines
        // end in a colon and a space with no message text behind them.
        var stage = AdsStage.Start([.. AdKinds.All]);
        stage.Log.Clear();
        stage.Engine.StepFrames(20);

        Assert.Equal(["HandleInterstitialFailedToLoad event received with message: ", "HandleFailedToReceiveAd event received with message: "], stage.Lines);
    }

    [Fact]
    public void The_interstitial_not_ready_lines_of_the_direct_show()
    {
        var stage = AdsStage.Start();
        stage.Log.Clear();
        stage.Wrapper.ShowInterstitial();
        // Delivers the preloads without a frame, which adds the three loaded lines between the
        // refused show and the successful one.
        stage.Ads.DeliverPendingNow();
        stage.Wrapper.ShowInterstitial();

        Assert.Equal(["Interstitial is not ready yet.", "HandleRewardedAdLoaded event received", "HandleInterstitialLoaded event received.", "HandleAdLoaded event received", "show interstitial"], stage.Lines);
    }

    private static void Play(AdsStage stage, string scenario)
    {
        switch (scenario)
        {
            case "interstitial shown and closed":
            case "rewarded watched and closed":
            case "second network video completed":
                stage.Wrapper.adsCall();
                stage.WatchAndClose();
                break;
            case "rewarded skipped":
                stage.Wrapper.adsCall();
                // Skipping in place of watching to the end leaves out the reward line; the frame
                // after it delivers the closing one.
                stage.Card.PressSkip();
                stage.Engine.Step();
                break;
            case "reload after rewarded":
                stage.Wrapper.adsCall();
                stage.WatchAndClose();
                // Closing has started a new load of the rewarded video, and these frames let its
                // loaded line appear.
                stage.Engine.StepFrames(10);
                break;
            case "rewarded interstitial shown twice":
                stage.Wrapper.adsCall();
                stage.WatchAndClose();
                stage.Wrapper.adsCall();
                stage.Engine.Step();
                break;
            case "banner pressed and closed":
                stage.Wrapper.ShowBannerAds();
                // Pressing the strip opens a card. The frame on each side of closing it delivers
                // the opened and then the closed notification.
                stage.Ads.BannerStrip.Press();
                stage.Engine.Step();
                stage.Card.PressClose();
                stage.Engine.Step();
                stage.Wrapper.HideBannerAds();
                Assert.False(stage.Ads.BannerStrip.Visible);
                break;
            case "nothing ready":
                stage.Wrapper.adsCall();
                stage.Engine.StepFrames(20);
                break;
            default:
                // A misspelt name must throw, or a scenario expecting an empty log would pass
                // without doing anything.
                throw new ArgumentException($"No scenario '{scenario}'.", nameof(scenario));
        }
    }
}

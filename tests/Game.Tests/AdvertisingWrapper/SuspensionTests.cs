/*
 * Checks how game time and ads affect each other: a card on screen stops the game, while a frozen
 * game does not stop ad loads. Both tests use AdsStage, whose scenes each hold a TickCounter, and
 * step frames of 0.1 s.
 */
using SnakesAndLadders.Game.AdvertisingWrapper;

namespace SnakesAndLadders.Game.Tests.AdvertisingWrapper;

[Collection("Game")]
public class SuspensionTests
{
    [Fact]
    public void A_navigation_action_shows_its_advertisement_over_the_scene_it_enters_which_starts_once_the_card_closes()
    {
        var stage = AdsStage.Loaded();
        var engine = stage.Engine;
        Assert.True(engine.Widgets.Tap(stage.NavigationButton!));
        Assert.Equal(AdsStage.PrimaryInterstitial, stage.Showing);

        var time = engine.Time;
        // Still the counter of "Start". The tap has only asked for the new scene, and BuildNext
        // replaces stage.Counter during the frames below.
        var counter = stage.Counter!;
        var before = (time.Elapsed, time.UnscaledElapsed, time.FrameCount, counter.Ticks);
        engine.StepFrames(45);
        Assert.Equal(before, (time.Elapsed, time.UnscaledElapsed, time.FrameCount, counter.Ticks));
        Assert.Equal("Next", engine.Scenes.LoadedSceneName);
        Assert.NotSame(counter, stage.Counter);
        // The new scene is built behind the card but has not ticked yet.
        Assert.Equal(0, stage.Counter!.Ticks);
        Assert.True(stage.Card.CloseAvailable);

        stage.Card.PressClose();
        engine.StepFrames(5);
        Assert.Equal("Next", engine.Scenes.LoadedSceneName);
        Assert.Equal(5, stage.Counter!.Ticks);
        Assert.Equal(before.FrameCount + 5, time.FrameCount);
        // Five frames of 0.1 s add 0.5 s; the 45 suspended ones add nothing.
        Assert.Equal(before.Elapsed + 0.5, time.Elapsed, 6);
        Assert.Contains("HandleInterstitialClosed event received", stage.Lines);
        Assert.NotNull(LumoraSdk.instance);
    }

    [Fact]
    public void A_frozen_match_still_finishes_its_advertisement_loads()
    {
        var stage = AdsStage.Start();
        stage.Engine.Time.TimeScale = 0f;
        double elapsed = stage.Engine.Time.Elapsed;
        stage.Engine.StepFrames(10);

        Assert.True(stage.Wrapper.IsReady());
        Assert.Equal(elapsed, stage.Engine.Time.Elapsed);
    }
}

/*
 * Follows the home screen's buttons, its exit dialog and GameManager.Home, with and without
 * advertising. Runs without advertising open "Home" directly, while runs with it go through the
 * splash first, because the splash places the wrapper. Log lines and the advertisement card show
 * whether the wrapper was called, and a scene change shows only after a further frame.
 */
using SnakesAndLadders.Game.Screens;

namespace SnakesAndLadders.Game.Tests.Screens;

/// <summary>
/// GameManager.gameManager is static and each new run resets class-wide state, so these classes
/// share one xUnit collection, which keeps them from running in parallel.
/// </summary>
[Collection("Game")]
public sealed class HomeFlowTests
{
    /// <summary>
    /// Compared with whole log lines, so the text must match to the last asterisk.
    /// </summary>
    private const string AdsCallLine = "adscall****************";
    private const string ShowInterstitialLine = "show interstitial";

    [Fact]
    public void Play_opens_the_mode_screen()
    {
        var run = ScreensRun.Create().Open("Home");
        run.Tap("PlayButton");
        run.Engine.Step();
        Assert.Equal("Mode", run.Engine.Scenes.LoadedSceneName);
    }

    [Fact]
    public void No_without_a_wrapper_only_hides_the_dialog()
    {
        var run = ScreensRun.Create().Open("Home");
        var dialog = run.Find("ExitPanel");
        Assert.False(dialog.ActiveSelf);

        run.Tap("ExitButton");
        Assert.True(dialog.ActiveSelf);
        run.Tap("NoButton");

        Assert.False(dialog.ActiveSelf);
        Assert.Equal(0, run.Count(AdsCallLine));
        Assert.False(run.CardUp);
    }

    [Fact]
    public void No_with_the_wrapper_logs_the_call_and_asks_for_an_advertisement()
    {
        var run = ScreensRun.Create(ads: true).ThroughSplash();
        run.Tap("ExitButton");
        // Drops the start-up lines, so the first two lines left are the ones caused by the No
        // button, in order.
        run.Log.Clear();
        run.Tap("NoButton");

        Assert.False(run.Find("ExitPanel").ActiveSelf);
        Assert.Equal([AdsCallLine, ShowInterstitialLine], run.Log.Lines.Take(2));
        Assert.True(run.CardUp);
    }

    [Fact]
    public void Yes_quits()
    {
        var run = ScreensRun.Create().Open("Home");
        run.Tap("ExitButton");
        run.Tap("YesButton");
        Assert.True(run.Engine.Scenes.QuitRequested);
    }

    [Fact]
    public void The_back_key_opens_the_exit_dialog_and_closes_it_again_as_No_does()
    {
        var run = ScreensRun.Create(ads: true).ThroughSplash();
        var dialog = run.Find("ExitPanel");

        run.PressBack();
        Assert.True(dialog.ActiveSelf);
        // Opening the dialog must not call for an advertisement; only the closing press below adds
        // the line.
        Assert.Equal(0, run.Count(AdsCallLine));

        run.PressBack();
        Assert.False(dialog.ActiveSelf);
        Assert.Equal(1, run.Count(AdsCallLine));
    }

    [Fact]
    public void Home_while_frozen_starts_the_home_scene_at_normal_speed()
    {
        var run = ScreensRun.Create().Open("Home");
        run.Engine.Time.TimeScale = 0f;
        GameManager.gameManager!.Home();
        Assert.Equal(1f, run.Engine.Time.TimeScale);
        // The scene is called "Home" before and after, so only the death of the old object proves
        // that it was really loaded again.
        var before = run.Find("GameManager");
        run.Engine.Step();

        Assert.Equal("Home", run.Engine.Scenes.LoadedSceneName);
        Assert.False(before.IsAlive);
        Assert.Equal(1f, run.Engine.Time.TimeScale);
    }

    [Fact]
    public void Home_with_the_wrapper_asks_for_an_advertisement_without_a_log_line()
    {
        var run = ScreensRun.Create(ads: true).ThroughSplash();
        run.Log.Clear();
        GameManager.gameManager!.Home();

        Assert.Equal(0, run.Count(AdsCallLine));
        Assert.True(run.CardUp);
        run.CloseAdvertisement();
        Assert.Equal("Home", run.Engine.Scenes.LoadedSceneName);
    }
}

using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.Screens;

namespace SnakesAndLadders.Game.Tests.Screens;

[Collection("Game")]
public sealed class PauseTests
{
    private static (ScreensRun Run, Paused Paused) Match(string scene = "Computer", IReadOnlyDictionary<string, int>? stored = null)
    {
        var run = ScreensRun.Create(stored).Open(scene);
        return (run, run.Behaviour<Paused>());
    }

    [Fact]
    public void Pause_freezes_and_shows_the_window_then_resumes_and_pauses_again_without_touching_the_window()
    {
        var (run, paused) = Match();
        var window = paused.PauseWindowManu!;
        Assert.False(paused.canvas!.ActiveSelf);
        Assert.False(window.ActiveSelf);

        run.Tap("PauseButton");
        Assert.Equal(0f, run.Engine.Time.TimeScale);
        // ActiveInHierarchy also needs the parents to be active, so this shows that the window is
        // really on screen and not merely switched on.
        Assert.True(paused.canvas.ActiveInHierarchy);
        Assert.True(window.ActiveInHierarchy);

        run.Tap("ResumeButton");
        Assert.Equal(1f, run.Engine.Time.TimeScale);
        Assert.False(paused.canvas.ActiveSelf);

        // Hiding the window by hand shows what PausedButton controls: it stops time and shows the
        // canvas, but does not switch the window back on.
        window.SetActive(false);
        paused.PausedButton();
        Assert.Equal(0f, run.Engine.Time.TimeScale);
        Assert.True(paused.canvas.ActiveSelf);
        Assert.False(window.ActiveSelf);
    }

    [Fact]
    public void Paused_the_match_stands_still()
    {
        var (run, paused) = Match();
        var clock = run.Behaviour<MatchStandIn.MatchClock>();
        paused.OnPause();
        // Read after the pause, so the 30 frames that follow, half a second of running time, must
        // add exactly nothing.
        float before = clock.Seconds;
        run.Engine.StepFrames(30);
        Assert.Equal(before, clock.Seconds);
    }

    [Fact]
    public void The_back_key_toggles_the_pause()
    {
        var (run, paused) = Match();
        run.PressBack();
        Assert.Equal(0f, run.Engine.Time.TimeScale);
        Assert.True(paused.canvas!.ActiveSelf);
        run.PressBack();
        Assert.Equal(1f, run.Engine.Time.TimeScale);
        Assert.False(paused.canvas.ActiveSelf);
    }

    [Theory]
    [InlineData("Computer")]
    [InlineData("MultiPlayer")]
    public void Retry_while_paused_reloads_the_same_match_at_normal_speed_and_keeps_the_tallies(string scene)
    {
        // The four values differ, so a tally that was cleared or written under another's key would
        // show.
        var tallies = new Dictionary<string, int>
        {
            [SettingsKeys.Score] = 3,
            [SettingsKeys.Score1] = 1,
            [SettingsKeys.Multi] = 2,
            [SettingsKeys.Multi1] = 5,
        };
        var (run, paused) = Match(scene, tallies);
        paused.OnPause();
        run.Tap("RetryButton");
        Assert.Equal(1f, run.Engine.Time.TimeScale);
        run.Engine.Step();

        Assert.Equal(scene, run.Engine.Scenes.LoadedSceneName);
        // Retry loads a scene of the same name, so a new Paused object is the proof of the reload,
        // and its canvas must start closed.
        Assert.NotSame(paused, run.Behaviour<Paused>());
        Assert.False(run.Behaviour<Paused>().canvas!.ActiveSelf);
        foreach (var (key, value) in tallies) Assert.Equal(value, run.Engine.Settings.GetInt(key));
    }

    [Fact]
    public void Home_while_paused_opens_home_at_normal_speed()
    {
        var (run, paused) = Match();
        paused.OnPause();
        run.Tap("HomeButton");
        run.Engine.Step();
        Assert.Equal("Home", run.Engine.Scenes.LoadedSceneName);
        Assert.Equal(1f, run.Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData("RetryButton", "Computer")]
    [InlineData("HomeButton", "Home")]
    public void Retry_and_home_ask_for_their_scene_and_then_for_an_advertisement(string choice, string scene)
    {
        // The splash has to run first to place the advertising wrapper; opening the match directly
        // would leave no card to show.
        var run = ScreensRun.Create(ads: true).ThroughSplash().Open("Computer");
        var paused = run.Behaviour<Paused>();
        paused.OnPause();
        run.Tap(choice);

        Assert.Equal(1f, run.Engine.Time.TimeScale);
        // The card holds up the load already asked for. Closing it lets that load through, and the
        // dead owner below proves it even for Retry, where the name stays the same.
        Assert.True(run.CardUp);
        run.CloseAdvertisement();
        Assert.Equal(scene, run.Engine.Scenes.LoadedSceneName);
        Assert.False(paused.Owner.IsAlive);
        Assert.Equal(1f, run.Engine.Time.TimeScale);
    }

    [Fact]
    public void The_overlay_takes_every_press_while_paused()
    {
        var (run, paused) = Match();
        paused.OnPause();
        // Tap answers whether the press reached the button. The overlay covers it, so the answer
        // is false and the match stays paused.
        Assert.False(run.Engine.Widgets.Tap(run.Find("PauseButton")));
        Assert.Equal(0f, run.Engine.Time.TimeScale);
    }
}

/*
 * Checks the splash's timing: the fading cover, the loading bars, the move to "Home" and the
 * placing of the advertising wrapper. Most tests use frames of a quarter second, which binary
 * floating point holds exactly, so times can be compared for equality. Opening the splash already
 * runs one frame, so a test that wants n frames steps n - 1 more. The cover and the scene change
 * go by the time since the engine started, while the countdown bar goes by frames.
 */
using SnakesAndLadders.Game.AdvertisingWrapper;
using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Game.Motion;
using SnakesAndLadders.Game.SceneBuilders;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Time;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Tests.Screens;

[Collection("Game")]
public sealed class SplashTests
{
    private const string ChangeLine = "Change the Scene..";

    /// <summary>Opens the splash with quarter-second frames, which add up to exact times.</summary>
    private static ScreensRun SplashAtQuarterSeconds()
    {
        var run = ScreensRun.Create(step: 0.25);
        run.Open("Splash");
        return run;
    }

    private static float Alpha(ScreensRun run) => run.Find("FadeCover").Require<AlphaGroup>().Alpha;

    [Fact]
    public void The_cover_is_opaque_on_a_first_frame_at_time_zero()
    {
        // Frames of zero length let the splash start and tick while the clock still reads zero.
        var run = ScreensRun.Create(step: 0.0);
        run.Open("Splash");
        Assert.Equal(0.0, run.Engine.Time.Elapsed);
        Assert.Equal(1f, Alpha(run));
    }

    /// <summary>
    /// Before second 3 the alpha is 1 - t, with no lower limit: 8 frames give t = 2 and alpha -1.
    /// After second 3 it is t - 3, so 13 frames give 0.25. At exactly 3, frame 12, neither applies
    /// and the value of frame 11, -1.75, stays.
    /// </summary>
    [Theory]
    [InlineData(1, 0.75f)]
    [InlineData(4, 0f)]
    [InlineData(8, -1f)]
    [InlineData(11, -1.75f)]
    [InlineData(12, -1.75f)]
    [InlineData(13, 0.25f)]
    [InlineData(15, 0.75f)]
    public void The_cover_follows_the_time_since_the_application_started(int frames, float alpha)
    {
        var run = SplashAtQuarterSeconds();
        run.Engine.StepFrames(frames - 1);
        Assert.Equal(frames * 0.25, run.Engine.Time.Elapsed);
        Assert.Equal(alpha, Alpha(run));
        Assert.Equal(0, run.Count(ChangeLine));
        Assert.Equal("Splash", run.Engine.Scenes.LoadedSceneName);
    }

    [Fact]
    public void The_next_scene_is_asked_for_on_the_first_tick_at_second_four_and_opens_on_the_next_frame()
    {
        var run = SplashAtQuarterSeconds();
        // With the frame run by opening, this makes 16 frames, or exactly 4 seconds.
        run.Engine.StepFrames(15);
        Assert.Equal(4.0, run.Engine.Time.Elapsed);
        Assert.Equal(1, run.Count(ChangeLine));
        Assert.Equal("Splash", run.Engine.Scenes.LoadedSceneName);

        run.Engine.Step();
        Assert.Equal("Home", run.Engine.Scenes.LoadedSceneName);
        // The count stays at 1 because the splash is gone before it could tick and ask again.
        Assert.Equal(1, run.Count(ChangeLine));
    }

    [Fact]
    public void A_slow_first_tick_at_four_and_a_half_seconds_loads_at_once()
    {
        var run = ScreensRun.Create(step: 0.25);
        // These 17 frames pass without a scene and use up 4.25 seconds. The splash's first tick
        // comes at 4.5, where the cover is at 4.5 - 3 = 1.5 and the load is due at once.
        run.Engine.StepFrames(17);
        run.Open("Splash");
        Assert.Equal(4.5, run.Engine.Time.Elapsed);
        Assert.Equal(1.5f, Alpha(run));
        Assert.Equal(1, run.Count(ChangeLine));
        run.Engine.Step();
        Assert.Equal("Home", run.Engine.Scenes.LoadedSceneName);
    }

    [Fact]
    public void Every_tick_that_asks_for_the_load_writes_the_line_once()
    {
        ClassWide.Track(typeof(PreLoader).Assembly);
        ClassWide.Reset();
        var log = new MemoryLogSink();
        var engine = new Engine(new EngineOptions { Clock = new FixedClock(0.25), Log = new DevLog(log) });
        // Only the splash is registered, so there is no next scene to open and it goes on ticking.
        // Its 18 frames end at 4.5 seconds, and the ticks at 4, 4.25 and 4.5 each write the line
        // and come with a warning.
        engine.Scenes.Add(new SceneDefinition("Splash", e => SplashScene.Build(e, new GameConfig { NoAds = true })));
        engine.Scenes.Load("Splash");
        engine.StepFrames(18);

        Assert.Equal(3, log.Lines.Count(l => l == ChangeLine));
        Assert.Equal(3, log.Warnings.Count());
    }

    [Fact]
    public void The_loading_bar_runs_down_from_the_start_of_the_splash()
    {
        var run = ScreensRun.Create();
        run.Open("Splash");
        var bar = run.Behaviour<HealthBar>();
        Assert.True(bar.isHealthStart);
        // One frame takes 0.5 off whatever its length: here it lasts a sixtieth of a second, and
        // the quarter-second frames of the next test cost the same.
        Assert.Equal(SplashScene.LoadingBarFullValue - 0.5f, bar.cur_health);
        Assert.True(bar.bar!.FillAmount < 1f);
    }

    /// <summary>
    /// The visible bar fills by time: 7 frames are 1.75 seconds. It is full by frame 14, at 3.5
    /// seconds, and stays at 1 afterwards.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f / LoadingBarFill.FillSeconds)]
    [InlineData(7, 1.75f / LoadingBarFill.FillSeconds)]
    [InlineData(14, 1f)]
    [InlineData(15, 1f)]
    public void The_bar_the_player_sees_fills_from_empty_to_full_while_the_countdown_runs_down_behind_it(int frames, float filled)
    {
        var run = SplashAtQuarterSeconds();
        run.Engine.StepFrames(frames - 1);
        var shown = run.Find("Fill").Require<Image>();
        var countdown = run.Behaviour<HealthBar>().bar!;

        Assert.Equal(filled, shown.FillAmount, 5);
        Assert.True(shown.Enabled);
        // The countdown image goes on being updated but is not drawn; only the other image reaches
        // the player.
        Assert.False(countdown.Enabled);
        Assert.NotSame(shown, countdown);
        Assert.Equal(1f - frames * 0.5f / SplashScene.LoadingBarFullValue, countdown.FillAmount, 5);
    }

    [Fact]
    public void The_bar_is_empty_before_the_first_tick()
    {
        var run = ScreensRun.Create(step: 0.0);
        run.Open("Splash");
        Assert.Equal(0f, run.Find("Fill").Require<Image>().FillAmount);
    }

    [Fact]
    public void The_splash_places_the_advertising_wrapper_unless_the_run_has_no_ads()
    {
        var withAds = ScreensRun.Create(ads: true).Open("Splash");
        Assert.Equal(1, withAds.AliveRootsNamed(AdsContent.WrapperName));

        var withoutAds = ScreensRun.Create(ads: false).Open("Splash");
        Assert.Equal(0, withoutAds.AliveRootsNamed(AdsContent.WrapperName));
    }
}

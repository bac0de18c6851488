/*
 * Checks the count-down of HealthBar frame by frame in a scene holding a single bar and its image.
 * BarScene resets the tracked static state, loads the scene and runs one frame, so each test
 * receives a bar that has already had its first tick. The tests then step further frames and
 * compare health and image fill.
 */
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Tests.Screens;

[Collection("Game")]
public sealed class HealthBarTests
{
    private const float EditorFill = 0.8f;

    /// <summary>A scene with one bar at the default maximum; the first frame starts it and runs its first tick.</summary>
    private static (Engine Engine, HealthBar Bar) BarScene(bool started)
    {
        ClassWide.Track(typeof(HealthBar).Assembly);
        ClassWide.Reset();
        var engine = new Engine();
        HealthBar? bar = null;
        engine.Scenes.Add(new SceneDefinition("Bar", e =>
        {
            var owner = e.CreateObject("Bar");
            var image = owner.Add(new Image { FillAmount = EditorFill });
            bar = owner.Add(new HealthBar { bar = image, isHealthStart = started });
        }));
        engine.Scenes.Load("Bar");
        engine.Step();
        return (engine, bar!);
    }

    [Fact]
    public void An_idle_bar_never_changes()
    {
        var (engine, bar) = BarScene(started: false);
        engine.StepFrames(100);
        Assert.Same(bar, HealthBar.health);
        Assert.Equal(1000f, bar.cur_health);
        Assert.Equal(EditorFill, bar.bar!.FillAmount);
    }

    /// <summary>
    /// Health falls by 0.5 a tick from 1000 and the fill is health divided by 1000: 2000 ticks give
    /// 0, and tick 2001 gives -0.5 and -0.0005, so neither value stops at zero.
    /// </summary>
    [Theory]
    [InlineData(1, 999.5f, 0.9995f)]
    [InlineData(2000, 0f, 0f)]
    [InlineData(2001, -0.5f, -0.0005f)]
    public void A_running_bar_loses_half_a_unit_a_tick(int ticks, float health, float fill)
    {
        var (engine, bar) = BarScene(started: true);
        // BarScene has already run the first tick, hence one fewer here.
        engine.StepFrames(ticks - 1);
        Assert.Equal(health, bar.cur_health);
        Assert.Equal(fill, bar.bar!.FillAmount);
    }

    [Fact]
    public void A_time_scale_of_zero_does_not_stop_the_count()
    {
        var (engine, bar) = BarScene(started: true);
        engine.Time.TimeScale = 0f;
        // Nine frames plus the first make ten ticks, so 1000 - 10 * 0.5 = 995 even with scaled
        // time frozen.
        engine.StepFrames(9);
        Assert.Equal(995f, bar.cur_health);
    }
}

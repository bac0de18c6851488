/*
 * Checks how many steps a single Engine.Step plays under a pace and under a catch-up, and what
 * each of those steps sees. Counting starts a game with frames of 0.02 seconds whose Counter notes
 * every tick, its length and the key it saw, and asks for a catch-up when a test has set a goal.
 * Its first frame is already played, so the counter stands at 1 when a test begins.
 */
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Runtime.Tests;

/// <summary>A faster pace and a catch-up play more ordinary steps in a frame; nothing else about a step changes.</summary>
public class PaceTests
{
    /// <summary>Counts its ticks and the keys it saw, and can ask for a catch-up until it has ticked enough.</summary>
    private sealed class Counter : Behaviour
    {
        public int Ticks;
        public int KeysSeen;
        /// <summary>
        /// Ticks is never below zero, so -1 asks for no catch-up.
        /// </summary>
        public int CatchUpTo = -1;
        public readonly List<float> Steps = new();

        protected internal override void OnTick()
        {
            Ticks++;
            Steps.Add(Time.DeltaTime);
            if (Engine.Input.WentDown(Key.Space)) KeysSeen++;
            // The condition reads Ticks afresh whenever it is called, so it turns true as the
            // catch-up's own steps tick.
            if (CatchUpTo > Ticks) Time.CatchUp(() => Ticks >= CatchUpTo);
        }
    }

    /// <summary>A game whose first scene holds the counter and whose second is empty, through its first frame.</summary>
    private static (Engine Engine, Counter Counter, ScriptedInput Input) Counting()
    {
        var counter = new Counter();
        var stage = Stage.Started(new StageOptions { FrameSeconds = 0.02 },
            new SceneDefinition("Test", e => e.CreateObject("counter").Add(counter)),
            new SceneDefinition("Other", e => e.CreateObject("other")));
        return (stage.Engine, counter, stage.Input);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(0, 1)]
    [InlineData(99, GameTime.MaxPace)]
    public void A_frame_plays_as_many_ordinary_steps_as_the_pace_and_only_the_first_sees_the_input(int pace, int steps)
    {
        // The pace is held between 1 and MaxPace: 0 still plays one step and 99 plays MaxPace.
        var (engine, counter, input) = Counting();
        engine.Time.Pace = pace;
        int before = counter.Ticks;
        double elapsed = engine.Time.Elapsed;
        input.PressKey(Key.Space);
        engine.Step();

        Assert.Equal(steps, counter.Ticks - before);
        Assert.Equal(1, counter.KeysSeen);
        Assert.All(counter.Steps, step => Assert.Equal(0.02f, step));
        Assert.Equal(elapsed + steps * 0.02, engine.Time.Elapsed, 6);
        // The shown time is one step's length shared among the steps: at a pace of 4 it is 0.005
        // seconds, while Elapsed grows by 0.08.
        Assert.Equal(0.02f / steps, engine.Time.ShownDeltaTime, 6);
    }

    [Fact]
    public void A_catch_up_plays_steps_until_it_is_done_within_the_frame()
    {
        var (engine, counter, _) = Counting();
        counter.CatchUpTo = 50;
        engine.Step();
        // One tick from the start, one ordinary step and 48 steps of catch-up make 50, all within
        // this frame.
        Assert.Equal(50, counter.Ticks);
        Assert.Equal(0f, engine.Time.ShownDeltaTime);
        engine.Step();
        Assert.Equal(51, counter.Ticks);
    }

    [Fact]
    public void A_catch_up_stops_while_the_game_stands_still()
    {
        var (engine, counter, _) = Counting();
        engine.Time.TimeScale = 0f;
        counter.CatchUpTo = 1_000_000;
        engine.Step();
        // The start and the ordinary step give 2; with time standing still the catch-up adds none.
        Assert.Equal(2, counter.Ticks);
    }

    [Fact]
    public void A_catch_up_that_never_ends_stops_after_a_minute_of_steps()
    {
        var (engine, counter, _) = Counting();
        counter.CatchUpTo = int.MaxValue;
        engine.Step();
        // The 2 are the first frame's tick and this frame's ordinary step, which do not count
        // towards the limit.
        Assert.Equal(2 + GameTime.MaxCatchUpSteps, counter.Ticks);
    }

    [Fact]
    public void A_scene_load_brings_the_pace_back_to_one()
    {
        var (engine, _, _) = Counting();
        engine.Time.Pace = 4;
        engine.Scenes.Load("Other");
        engine.Step();
        Assert.Equal(1, engine.Time.Pace);
    }
}

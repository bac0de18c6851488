/*
 * Pins down how frame time, waiting tasks and random throws behave. The task tests start an engine
 * on a fixed clock through TestScenes, put a Waiter or Caller in its scene and check what has
 * resumed after a known number of steps. Started has already run one frame by then, and elapsed
 * time includes it.
 */
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Tasks;
using SnakesAndLadders.Runtime.Time;
namespace SnakesAndLadders.Runtime.Tests.Tasks;

public class TimeAndTaskTests
{
    private sealed class Waiter : Behaviour
    {
        public int Resumed;

        protected internal override void OnSceneStart() => StartTask(Run());

        private IEnumerator<Wait> Run()
        {
            // The loop has no exit of its own, so the task lasts until its object is destroyed.
            while (true)
            {
                yield return Wait.For(0.5f);
                Resumed++;
            }
        }
    }

    /// <summary>
    /// The raw frame is held between 0 and 1/3 of a second before the scale is applied: 10 s at
    /// scale 2 gives 1/3 × 2 = 2/3, and a negative frame gives 0.
    /// </summary>
    [Theory]
    [InlineData(10.0, 1f, 1f / 3f)]
    [InlineData(0.05, 1f, 0.05f)]
    [InlineData(0.05, 0f, 0f)]
    [InlineData(10.0, 2f, 2f / 3f)]
    [InlineData(-1.0, 1f, 0f)]
    public void Frame_time_is_capped_then_scaled(double raw, float scale, float expected)
    {
        var engine = TestScenes.EngineWith(new FixedClock(raw));
        engine.Time.TimeScale = scale;
        engine.Step();
        Assert.Equal(expected, engine.Time.DeltaTime, 6);
        Assert.Equal(Math.Clamp(raw, 0, 1.0 / 3.0), engine.Time.UnscaledElapsed, 6);
    }

    /// <summary>
    /// Ten frames of 0.1 s at scale 0.5 make 0.5 s of game time, enough for one resume; at scale 0
    /// the wait makes no progress.
    /// </summary>
    [Theory]
    [InlineData(1f, 10, 2)]
    [InlineData(0.5f, 10, 1)]
    [InlineData(0f, 10, 0)]
    public void Tasks_wait_in_scaled_time(float scale, int frames, int expectedResumes)
    {
        Waiter? waiter = null;
        var engine = TestScenes.Started(e => waiter = e.CreateObject("w").Add(new Waiter()));
        engine.Time.TimeScale = scale;
        engine.StepFrames(frames);

        Assert.Equal(expectedResumes, waiter!.Resumed);
        // Unscaled time ignores the scale: the frame run by Started and the ten here make 11 × 0.1
        // = 1.1 s.
        Assert.Equal(1.1, engine.Time.UnscaledElapsed, 6);
    }

    [Fact]
    public void Tasks_that_wait_a_sum_of_small_steps_resume_on_time()
    {
        Waiter? waiter = null;
        var engine = TestScenes.Started(e => waiter = e.CreateObject("w").Add(new Waiter()), step: 1.0 / 60.0);
        // Half a second is 30 steps of 1/60 s, counted from after the starting frame. Rounding in
        // the sum must not put the resume off to step 31.
        engine.StepFrames(29);
        Assert.Equal(0, waiter!.Resumed);
        engine.Step();
        Assert.Equal(1, waiter.Resumed);
    }

    [Fact]
    public void A_task_ends_with_its_object()
    {
        Waiter? waiter = null;
        var engine = TestScenes.Started(e => waiter = e.CreateObject("w").Add(new Waiter()));
        engine.Destroy(waiter!.Owner);
        engine.StepFrames(10);
        Assert.Equal(0, waiter.Resumed);
        Assert.Equal(0, engine.Tasks.Count);
    }

    private sealed class Caller : Behaviour
    {
        public readonly List<string> Journal = new();
    }

    [Fact]
    public void A_single_wait_with_an_action_resumes_on_time_in_start_order_among_iterators_and_ends_with_its_object()
    {
        Caller? caller = null;
        var engine = TestScenes.Started(e => caller = e.CreateObject("c").Add(new Caller()), step: 1.0 / 60.0);
        var journal = caller!.Journal;
        caller.StartTask(0.5f, () => journal.Add("first wait"));
        caller.StartTask(Iterator(journal));
        caller.StartTask(0.5f, () => journal.Add("second wait"));
        // A wait of zero is due at the next step, and one started while tasks are being resumed is
        // taken in that same step.
        caller.StartTask(0f, () => caller.StartTask(0f, () => journal.Add("started while resuming")));

        engine.Step();
        Assert.Equal(["started while resuming"], journal);
        engine.StepFrames(28);
        Assert.Single(journal);
        engine.Step();
        // The three half-second waits fall due together at step 30 and resume in the order they
        // were started, whether action or iterator.
        Assert.Equal(["started while resuming", "first wait", "iterator", "second wait"], journal);

        caller.StartTask(0.1f, () => journal.Add("never"));
        engine.Destroy(caller.Owner);
        engine.StepFrames(10);
        Assert.DoesNotContain("never", journal);
        Assert.Equal(0, engine.Tasks.Count);

        static IEnumerator<Wait> Iterator(List<string> journal)
        {
            yield return Wait.For(0.5f);
            journal.Add("iterator");
        }
    }

    [Fact]
    public void While_suspended_no_game_time_passes_and_nothing_ticks()
    {
        Waiter? waiter = null;
        var engine = TestScenes.Started(e => waiter = e.CreateObject("w").Add(new Waiter()));
        double before = engine.Time.Elapsed;
        long frames = engine.Time.FrameCount;
        engine.Suspended = true;
        engine.StepFrames(20);
        Assert.Equal(before, engine.Time.Elapsed);
        Assert.Equal(frames, engine.Time.FrameCount);
        Assert.Equal(0, waiter!.Resumed);

        engine.Suspended = false;
        // Five steps make up the whole 0.5 s wait, so the twenty suspended steps added nothing to
        // it.
        engine.StepFrames(5);
        Assert.Equal(1, waiter.Resumed);
    }

    [Fact]
    public void The_same_seed_gives_the_same_throws_and_scripted_values_come_first()
    {
        var a = new GameRandom(7);
        var b = new GameRandom(7);
        var first = Enumerable.Range(0, 50).Select(_ => a.Range(1, 7)).ToArray();
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => b.Range(1, 7)).ToArray());
        Assert.All(first, face => Assert.InRange(face, 1, 6));
        Assert.Equal(6, first.Distinct().Count());

        // Range leaves out its upper bound, so the scripted 9 is beyond the highest face and comes
        // out as 6.
        a.Script(3, 9);
        Assert.Equal(3, a.Range(1, 7));
        Assert.Equal(6, a.Range(1, 7));
        a.Hold(2);
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal(2, a.Range(1, 7)));
    }
}

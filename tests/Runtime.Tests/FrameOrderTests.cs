/*
 * Pins down the order in which the engine does its work within a frame: building a loaded scene,
 * creation hooks, starts, triggers, ticks, tasks, and removal of destroyed objects. Most tests
 * give Recorder behaviours a shared journal list, step the engine and compare the lines written
 * with the expected order. The others look at the root objects, the loaded scene's name or the
 * clock. Scenes are set up either through EngineWith, followed by an explicit load and step, or
 * through Started, whose scene is already running when it returns.
 */
using System.Numerics;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Physics;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Tasks;

namespace SnakesAndLadders.Runtime.Tests;

public class FrameOrderTests
{
    /// <summary>Counts its frames and, once asked, suspends the game from inside its frame.</summary>
    private sealed class SuspendingService : IFrameService
    {
        public bool Suspend { get; set; }
        public int Frames { get; private set; }

        public void OnFrame(Engine engine, double rawSeconds)
        {
            Frames++;
            // The flag is set again in each frame while Suspend holds and is never cleared here,
            // so a test that resumes the game must reset both.
            if (Suspend) engine.Suspended = true;
        }
    }

    /// <summary>
    /// The zero wait still hands control back once, so the line is written when tasks are resumed
    /// after the ticks, in the same frame that started the task.
    /// </summary>
    private static IEnumerator<Wait> Immediately(List<string> journal)
    {
        yield return Wait.For(0f);
        journal.Add("task");
    }

    [Fact]
    public void A_frame_runs_load_then_start_then_trigger_then_tick_then_task()
    {
        var journal = new List<string>();
        var engine = TestScenes.EngineWith(new SceneDefinition("Test", e =>
        {
            journal.Add("load");
            var zone = e.CreateObject("zone");
            zone.Add(new CircleCollider { IsTrigger = true, Radius = 1f });
            var recorder = zone.Add(new Recorder { Journal = journal });
            recorder.OnStart = r => r.StartTask(Immediately(journal));
            // Neither object is moved, so the circles overlap from the beginning and the trigger
            // fires in the first frame.
            var body = e.CreateObject("body");
            body.Add(new CircleCollider { Radius = 0.5f });
        }));
        engine.Scenes.Load("Test");
        engine.Step();

        Assert.Equal(["load", "zone:created", "zone:start", "zone:enter:body", "zone:tick", "task"], journal);
    }

    [Fact]
    public void Scene_start_reaches_a_behaviour_that_an_earlier_start_hid()
    {
        var journal = new List<string>();
        SceneObject? second = null;
        var engine = TestScenes.EngineWith(new SceneDefinition("Test", e =>
        {
            var first = e.CreateObject("first").Add(new Recorder { Journal = journal });
            second = e.CreateObject("second");
            second.Add(new Recorder { Journal = journal });
            // The hook runs at the first step, long after both objects are built, so the captured
            // variable is set by then.
            first.OnStart = _ => second!.SetActive(false);
        }));
        engine.Scenes.Load(0);
        engine.Step();
        engine.Step();

        // The scene's starts go to the behaviours that were active when it was built, so second
        // still starts although first has just hidden it. Ticks do look at the current state,
        // hence none for second in either frame.
        Assert.Contains("second:start", journal);
        Assert.DoesNotContain("second:tick", journal);
        Assert.Equal(2, journal.Count(line => line == "first:tick"));
    }

    [Fact]
    public void An_object_shown_later_starts_before_its_first_tick()
    {
        var journal = new List<string>();
        SceneObject? late = null;
        var engine = TestScenes.Started(e =>
        {
            late = e.CreateObject("late");
            // Hidden before the behaviour is added, so its creation hook waits until the object is
            // first shown.
            late.SetActive(false);
            late.Add(new Recorder { Journal = journal });
        });
        Assert.Empty(journal);

        late!.SetActive(true);
        // Showing the object runs the creation hook at once, while start and tick wait for the
        // next step.
        Assert.Equal(["late:created"], journal);
        engine.Step();
        Assert.Equal(["late:created", "late:start", "late:tick"], journal);
    }

    [Fact]
    public void A_behaviour_added_or_shown_after_frames_where_nothing_changed_starts_at_the_next_frame()
    {
        var journal = new List<string>();
        SceneObject? host = null, late = null;
        var engine = TestScenes.Started(e =>
        {
            host = e.CreateObject("host");
            late = e.CreateObject("late");
            late.SetActive(false);
            late.Add(new Recorder { Journal = journal });
        });
        // Idle frames come first, so that a later addition has to be noticed by an engine that had
        // nothing to start.
        engine.StepFrames(3);
        host!.Add(new Recorder { Journal = journal });
        engine.Step();
        engine.StepFrames(3);
        late!.SetActive(true);
        engine.Step();

        // Host ticks once in its starting frame and three times in the idle ones. In the last
        // frame late ticks ahead of it: its Recorder was added first, though its object was
        // created second.
        Assert.Equal(["host:created", "host:start", "host:tick", "host:tick", "host:tick", "host:tick", "late:created", "late:start", "late:tick", "host:tick"], journal);
    }

    [Fact]
    public void A_scene_start_that_fails_leaves_the_starts_after_it_to_the_next_frame()
    {
        var journal = new List<string>();
        var engine = TestScenes.EngineWith(new SceneDefinition("Test", e =>
        {
            e.CreateObject("first").Add(new Recorder { Journal = journal, OnStart = _ => throw new InvalidOperationException("first cannot start") });
            e.CreateObject("second").Add(new Recorder { Journal = journal });
        }));
        engine.Scenes.Load(0);

        // The exception leaves Step before any tick, and second has not started yet.
        Assert.Throws<InvalidOperationException>(engine.Step);
        engine.Step();

        // The failed start is not tried again: first goes on to tick in the second frame, after
        // second has caught up with its start.
        Assert.Equal(["first:created", "second:created", "first:start", "second:start", "first:tick", "second:tick"], journal);
    }

    [Fact]
    public void A_load_by_name_keeps_only_surviving_objects_and_starts_the_new_scene_before_its_first_tick()
    {
        var journal = new List<string>();
        SceneObject? kept = null, dropped = null;
        var engine = TestScenes.EngineWith(
            new SceneDefinition("One", e =>
            {
                kept = e.CreateObject("kept");
                kept.KeepAcrossLoads();
                dropped = e.CreateObject("dropped");
            }),
            new SceneDefinition("Two", e => e.CreateObject("fresh").Add(new Recorder { Journal = journal })));
        engine.Scenes.Load("One");
        engine.Step();

        engine.Scenes.Load("Two");
        // Load only asks for the scene; the change is made by the next step.
        Assert.Equal("One", engine.Scenes.LoadedSceneName);
        engine.Step();

        Assert.Equal("Two", engine.Scenes.LoadedSceneName);
        Assert.True(Engine.Exists(kept));
        Assert.False(Engine.Exists(dropped));
        Assert.Equal(["kept", "fresh"], engine.Roots.Select(r => r.Name));
        Assert.Equal(["fresh:created", "fresh:start", "fresh:tick"], journal);
    }

    [Fact]
    public void A_destroyed_object_fails_the_liveness_test_at_once_and_leaves_at_the_end_of_the_frame()
    {
        SceneObject? parent = null, child = null;
        var engine = TestScenes.Started(e =>
        {
            parent = e.CreateObject("parent");
            child = parent.CreateChild("child");
        });

        engine.Destroy(parent!);
        Assert.False(Engine.Exists(parent));
        Assert.False(Engine.Exists(child));
        // Destroying marks the object and its child as gone at once, but the root list keeps it
        // until the step ends, so code that walks the roots may still meet it.
        Assert.Contains(parent!, engine.Roots);

        engine.Step();
        Assert.DoesNotContain(parent!, engine.Roots);
    }

    [Fact]
    public void A_spawned_template_runs_its_creation_hooks_once_the_whole_tree_is_built()
    {
        var journal = new List<string>();
        var template = new ObjectTemplate("arrow", root =>
        {
            root.Add(new Recorder { Journal = journal });
            journal.Add("built");
            root.LocalPosition = new Vector3(1f, 2f, 0f);
        });
        var engine = TestScenes.Started(_ => { });
        var spawned = engine.Spawn(template);

        // The line built is written after the Recorder was added, yet comes before created: hooks
        // wait until the template's build function has returned.
        Assert.Equal(["built", "arrow:created"], journal);
        Assert.Equal(new Vector3(1f, 2f, 0f), spawned.Root!.Position);
    }

    [Fact]
    public void A_service_that_suspends_the_game_ends_its_frame_and_runs_on_alone_while_a_load_is_built_but_its_hooks_wait()
    {
        var journal = new List<string>();
        var engine = TestScenes.EngineWith(
            new SceneDefinition("First", e => e.CreateObject("first").Add(new Recorder { Journal = journal })),
            new SceneDefinition("Second", e => e.CreateObject("second").Add(new Recorder { Journal = journal })));
        var service = new SuspendingService();
        Assert.Null(engine.Service<SuspendingService>());
        engine.AddService(service);
        Assert.Same(service, engine.Service<SuspendingService>());
        engine.Scenes.Load("First");
        engine.Step();
        // Drops the lines of First's own creation, start and tick, so that whatever appears later
        // stems from the suspended frames or from Second.
        journal.Clear();

        service.Suspend = true;
        engine.Step();
        Assert.True(engine.Suspended);
        // Services run before the ticks, so suspending from inside one keeps First from ticking in
        // that very frame.
        Assert.Empty(journal);

        var time = engine.Time;
        // The time object is live, so its values are copied into a tuple before more frames run.
        var before = (time.Elapsed, time.UnscaledElapsed, time.FrameCount, service.Frames);
        engine.Scenes.Load("Second");
        engine.StepFrames(5);
        // Over five suspended frames the service counts five more, while both clocks and the frame
        // count stand still.
        Assert.Equal(
            (before.Elapsed, before.UnscaledElapsed, before.FrameCount, before.Frames + 5),
            (time.Elapsed, time.UnscaledElapsed, time.FrameCount, service.Frames));
        Assert.Equal("Second", engine.Scenes.LoadedSceneName);
        Assert.Equal(["second"], engine.Roots.Select(r => r.Name));
        // Second has been built and replaced First, but its creation hook is held back until the
        // game resumes.
        Assert.Empty(journal);

        // Both flags must go: with the service's own still set, it would suspend the game again in
        // the next frame.
        service.Suspend = false;
        engine.Suspended = false;
        engine.Step();
        Assert.Equal("Second", engine.Scenes.LoadedSceneName);
        Assert.Equal(["second:created", "second:start", "second:tick"], journal);
        Assert.Equal(before.FrameCount + 1, time.FrameCount);
    }
}

using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.TestKit;

/// <summary>
/// A game made headless for one test: an engine on a fixed clock with scripted input, its log, settings and
/// sounds kept in memory, and the verbs a test plays it with (load a scene, step, tap, press, wait until).
/// </summary>
public class Stage
{
    public Stage(StageOptions? options = null)
    {
        options ??= new StageOptions();
        MaxFrames = options.MaxFrames;
        Settings = options.Settings ?? new MemorySettingsStore();
        Audio = options.Audio ?? new RecordingAudioOutput();
        Engine = options.Make(new EngineOptions
        {
            Clock = new FixedClock(options.FrameSeconds),
            Input = options.Input ?? Input,
            Settings = Settings,
            Records = options.Records,
            Calendar = options.Calendar ?? new FixedCalendar(FixedCalendar.DefaultDay),
            Audio = Audio,
            Log = new DevLog(Log),
            Seed = options.Seed,
        });
    }

    public Engine Engine { get; }
    public ScriptedInput Input { get; } = new();
    public MemoryLogSink Log { get; } = new();
    public MemorySettingsStore Settings { get; }
    public RecordingAudioOutput Audio { get; }
    public int MaxFrames { get; }

    /// <summary>A stage whose game has the given scenes, the first loaded and through its first frame.</summary>
    public static Stage Started(params SceneDefinition[] scenes) => Started(new StageOptions(), scenes);

    public static Stage Started(StageOptions options, params SceneDefinition[] scenes)
    {
        var stage = new Stage(options).With(scenes);
        stage.Load(0);
        return stage;
    }

    /// <summary>A stage with one scene, "Test", built by <paramref name="build"/>, loaded and through its first frame.</summary>
    public static Stage Started(Action<Engine> build, double frameSeconds = 1.0 / 60.0) =>
        Started(new StageOptions { FrameSeconds = frameSeconds }, new SceneDefinition("Test", build));

    public Stage With(params SceneDefinition[] scenes)
    {
        foreach (var scene in scenes) Engine.Scenes.Add(scene);
        return this;
    }

    /// <summary>Loads the scene and runs the frame that builds and starts it.</summary>
    public void Load(string scene)
    {
        Engine.Scenes.Load(scene);
        Engine.Step();
    }

    public void Load(int buildIndex)
    {
        Engine.Scenes.Load(buildIndex);
        Engine.Step();
    }

    public void Step(int frames = 1) => Engine.StepFrames(frames);

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="maxFrames"/>; returns whether it held.</summary>
    public bool Until(Func<bool> done, int maxFrames) => Engine.StepUntil(done, maxFrames);

    /// <summary>Runs frames until <paramref name="done"/> holds; the test fails, saying <paramref name="what"/>, when it never does.</summary>
    public void Until(Func<bool> done, string what) => Assert.True(Until(done, MaxFrames), what);

    /// <summary>Taps the centre of the widget through the hit test a player's tap goes through; the test fails when it takes no tap.</summary>
    public void Tap(SceneObject widget) => Assert.True(Engine.Widgets.Tap(widget), $"'{widget.Name}' should take the tap.");

    /// <summary>Taps the widget of that name (under <paramref name="under"/>, when given); the test fails when it takes no tap.</summary>
    public void Tap(string name, SceneObject? under = null) => Tap(under?.Find(name) ?? Find(name));

    /// <summary>Presses a key for one frame, with Shift held when <paramref name="shift"/>.</summary>
    public void Press(Key key, bool shift = false)
    {
        Input.ShiftHeld = shift;
        Input.PressKey(key);
        Engine.Step();
        Input.ShiftHeld = false;
    }

    /// <summary>The living object of that name at any depth of the scene; the test fails when there is none.</summary>
    public SceneObject Find(string name)
    {
        foreach (var root in Engine.Roots)
        {
            if (root.Name == name && root.IsAlive) return root;
            var found = root.Find(name);
            if (found != null && found.IsAlive) return found;
        }
        throw new InvalidOperationException($"The scene has no object named '{name}'.");
    }
}

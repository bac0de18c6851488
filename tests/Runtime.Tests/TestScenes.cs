using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Physics;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Time;
namespace SnakesAndLadders.Runtime.Tests;

/// <summary>Small engines and scenes for the runtime's own tests.</summary>
internal static class TestScenes
{
    public static Engine EngineWith(params SceneDefinition[] scenes) => EngineWith(new FixedClock(0.1), scenes);

    public static Engine EngineWith(IClock clock, params SceneDefinition[] scenes)
    {
        var engine = new Engine(new EngineOptions { Clock = clock, Log = new DevLog(new MemoryLogSink()) });
        foreach (var scene in scenes) engine.Scenes.Add(scene);
        return engine;
    }

    /// <summary>An engine with one scene built by <paramref name="build"/>, loaded and through its first frame.</summary>
    public static Engine Started(Action<Engine> build, double step = 0.1)
    {
        var engine = EngineWith(new FixedClock(step), new SceneDefinition("Test", build));
        engine.Scenes.Load(0);
        engine.Step();
        return engine;
    }
}

/// <summary>Writes every hook it receives into a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> Journal { get; set; } = new();
    public Action<Recorder>? OnStart { get; set; }

    protected internal override void OnCreated() => Journal.Add($"{Owner.Name}:created");

    protected internal override void OnSceneStart()
    {
        Journal.Add($"{Owner.Name}:start");
        OnStart?.Invoke(this);
    }

    protected internal override void OnTick() => Journal.Add($"{Owner.Name}:tick");
    protected internal override void OnTriggerEnter(Collider other) => Journal.Add($"{Owner.Name}:enter:{other.Owner.Name}");
    protected internal override void OnTriggerExit(Collider other) => Journal.Add($"{Owner.Name}:exit:{other.Owner.Name}");
}

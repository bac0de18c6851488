using SnakesAndLadders.Runtime.Logging;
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
    public static Engine Started(Action<Engine> build, double step = 0.1) => Stage.Started(build, step).Engine;
}

using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Ads.Tests;

/// <summary>Small engines with the simulated networks plugged in, as a run with advertising has them.</summary>
internal static class TestEngines
{
    /// <summary>An engine stepped 0.1 s a frame, with the given scenes in its build list and the networks running.</summary>
    public static (Engine Engine, AdNetworks Ads) With(params SceneDefinition[] scenes) =>
        With(new DevLog(new MemoryLogSink()), scenes);

    public static (Engine Engine, AdNetworks Ads) With(DevLog log, params SceneDefinition[] scenes)
    {
        var engine = new Engine(new EngineOptions { Clock = new FixedClock(0.1), Log = log });
        var ads = AdNetworks.AddTo(engine);
        foreach (var scene in scenes) engine.Scenes.Add(scene);
        return (engine, ads);
    }

    /// <summary>An engine with an empty scene, loaded and through its first frame.</summary>
    public static (Engine Engine, AdNetworks Ads) Started()
    {
        var (engine, ads) = With(new SceneDefinition("Test", _ => { }));
        engine.Scenes.Load(0);
        engine.Step();
        return (engine, ads);
    }
}

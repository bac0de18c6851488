using System.Diagnostics;
using SnakesAndLadders.Game;
using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Benchmarks;

/// <summary>
/// How long after the process started a headless match is under way (its first frame played) and makes its
/// first throw, as in <c>simulate</c>: it must be the first benchmark of its process.
/// </summary>
internal static class StartupBenchmark
{
    public static void Run()
    {
        var engine = GameSession.Create(
            new EngineOptions { Audio = new RecordingAudioOutput { Recording = false }, Log = new DevLog(), Drawn = false },
            new GameConfig { NoAds = true });
        engine.AddService(new SimulatedPerson(new PersonPlan { ReactionSeconds = 0 }));
        engine.Scenes.Load(MatchMode.ComputerScene);
        engine.Step();
        var underWay = DateTime.Now - Process.GetCurrentProcess().StartTime;
        while (DiceRoll.diceRoll is not { playerTurnCount: > 0 }) engine.Step();
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"a headless match under way {underWay.TotalSeconds:N3} s after the process started, its first throw at {sinceStart.TotalSeconds:N3} s");
    }
}

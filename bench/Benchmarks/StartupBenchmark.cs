using System.Diagnostics;
using SnakesAndLadders.Game;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Benchmarks;

/// <summary>
/// How long after the process started the first throw of a headless match is made, as in <c>simulate</c>:
/// it must be the first benchmark of its process.
/// </summary>
internal static class StartupBenchmark
{
    public static void Run()
    {
        var engine = GameSession.Create(
            new EngineOptions { Audio = new RecordingAudioOutput { Recording = false }, Log = new DevLog() },
            new GameConfig { NoAds = true });
        engine.AddService(new SimulatedPerson(new PersonPlan { ReactionSeconds = 0 }));
        engine.Scenes.Load(MatchScenes.Computer);
        while (DiceRoll.diceRoll is not { playerTurnCount: > 0 }) engine.Step();
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"first throw of a headless match {sinceStart.TotalSeconds:N3} s after the process started");
    }
}

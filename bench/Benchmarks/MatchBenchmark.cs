using System.Diagnostics;
using SnakesAndLadders.Game;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;

namespace SnakesAndLadders.Benchmarks;

/// <summary>Whole simulated matches: matches and frames per wall second, and what a running match allocates.</summary>
internal static class MatchBenchmark
{
    public static void Run()
    {
        foreach (bool computer in new[] { true, false })
        {
            MatchSimulation.Run(new SimulationOptions { Computer = computer, Matches = 3, Seed = 99 });
            var result = MatchSimulation.Run(new SimulationOptions { Computer = computer, Matches = 100, Seed = 7 });
            string mode = computer ? "Computer" : "MultiPlayer";
            Console.WriteLine($"simulate {mode}: {result.Matches.Count / result.WallSeconds:N1} matches/s, {result.FramesPerWallSecond:N0} frames/s, {result.BytesPerFrame:N1} bytes/frame including scene loads");
            AllocationDuringOneMatch(mode);
        }
    }

    /// <summary>Bytes allocated per frame from the first throw of a match to its result panel, scene load excluded.</summary>
    private static void AllocationDuringOneMatch(string mode)
    {
        var engine = GameSession.Create(new EngineOptions { Audio = new RecordingAudioOutput { Recording = false }, Seed = 3 }, new GameConfig { NoAds = true });
        engine.AddService(new SimulatedPerson(new PersonPlan { Mode = mode, ReactionSeconds = 0 }));
        engine.Scenes.Load(mode);
        engine.StepUntil(() => DiceRoll.diceRoll is { playerTurnCount: > 0 }, 10_000);

        long before = GC.GetAllocatedBytesForCurrentThread();
        int throwsBefore = DiceRoll.diceRoll!.playerTurnCount;
        long frames = 0;
        var watch = Stopwatch.StartNew();
        while (!DiceRoll.diceRoll!.winPanel.ActiveSelf && frames < 200_000)
        {
            engine.Step();
            frames++;
        }
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        int throws = DiceRoll.diceRoll.playerTurnCount - throwsBefore;
        Console.WriteLine($"  one {mode} match: {frames} frames, {throws} throws, {(double)bytes / frames:N1} bytes/frame, {(double)bytes / Math.Max(1, throws):N0} bytes/throw (its log lines and arrival tasks)");
    }
}

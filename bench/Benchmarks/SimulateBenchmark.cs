using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Simulation;

namespace SnakesAndLadders.Benchmarks;

/// <summary>
/// <c>simulate --jobs 1</c> against <c>--jobs 8</c> on 2000 matches of each mode, after a warm-up run: matches
/// per wall second, frames per CPU second, collections and bytes per frame, and how many times faster eight are.
/// Eight players finish 2000 matches in well under a second, so one pair of runs is at the mercy of whatever else
/// the machine does in that second: the pair is run three times and the median of the three ratios is the figure.
/// Each run's collections and bytes are set beside those of a short run of a few matches per player, which is
/// nearly all start-up (each player makes its game and builds the match scene once): what the 2000 matches add is
/// the difference. Every run is made twice, the second time writing a trace file as <c>--trace</c> does.
/// </summary>
internal static class SimulateBenchmark
{
    private const int Matches = 2000;
    private const int Rounds = 3;
    private const int StartUpMatchesPerPlayer = 25;

    public static void Run()
    {
        Console.WriteLine($"machine: {Environment.ProcessorCount} cores; load before: {Load()}");
        foreach (var mode in MatchMode.All)
        {
            MatchSimulation.Run(new SimulationOptions { Mode = mode, Matches = 200, Seed = 99, Jobs = 8 });
            var ratios = new double[Rounds];
            for (int round = 0; round < Rounds; round++)
            {
                var one = Play(mode, jobs: 1, traced: false);
                var eight = Play(mode, jobs: 8, traced: false);
                ratios[round] = eight.Matches.Count / eight.WallSeconds / (one.Matches.Count / one.WallSeconds);
                Console.WriteLine($"  --jobs 8 plays {ratios[round]:N2} times the matches per wall second of --jobs 1");
                Play(mode, jobs: 1, traced: true);
                Play(mode, jobs: 8, traced: true);
            }
            Array.Sort(ratios);
            Console.WriteLine($"{mode.CommandName}: --jobs 8 against --jobs 1, median of {Rounds} rounds: {ratios[Rounds / 2]:N2} times (load now: {Load()})");
        }
        Console.WriteLine($"load after: {Load()}");
    }

    private static SimulationResult Play(MatchMode mode, int jobs, bool traced)
    {
        Collect();
        var startUp = Simulate(new SimulationOptions { Mode = mode, Matches = StartUpMatchesPerPlayer * jobs, Seed = 1, Jobs = jobs }, traced);
        Collect();
        var result = Simulate(new SimulationOptions { Mode = mode, Matches = Matches, Seed = 1, Jobs = jobs }, traced);
        var gc = result.Collections;
        var first = startUp.Collections;
        Console.WriteLine($"simulate {mode.CommandName} --matches {Matches} --jobs {jobs}{(traced ? " --trace" : "")}: {result.Matches.Count / result.WallSeconds:N0} matches per wall second, " +
            $"{result.FramesPerWallSecond:N0} frames per wall second, {result.FramesPerCpuSecond:N0} per CPU second, " +
            $"collections gen0 {gc.Gen0} gen1 {gc.Gen1} gen2 {gc.Gen2} (start-up, {startUp.Matches.Count} matches: gen0 {first.Gen0} gen1 {first.Gen1} gen2 {first.Gen2}), " +
            $"{result.BytesPerFrame:N2} bytes per frame ({(result.BytesAllocated - startUp.BytesAllocated) / (double)(result.Frames - startUp.Frames):N3} after start-up)");
        return result;
    }

    /// <summary>One run, writing its trace to a file that is deleted afterwards when <paramref name="traced"/>.</summary>
    private static SimulationResult Simulate(SimulationOptions options, bool traced)
    {
        if (!traced) return MatchSimulation.Run(options);
        string path = Path.GetTempFileName();
        try
        {
            using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
            using var trace = new SimulationTrace(file);
            return MatchSimulation.Run(options, trace.Write, trace.Write);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Starts a run with the garbage of the runs before it collected, so that the collections it counts are its own
    /// and not the overflow of what earlier runs left behind.
    /// </summary>
    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>The machine's load averages, for reading the figures: other work shares the cores.</summary>
    private static string Load()
    {
        try
        {
            return string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
        }
        catch (IOException)
        {
            return "unknown";
        }
    }
}

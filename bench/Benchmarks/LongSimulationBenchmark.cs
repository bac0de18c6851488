using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Simulation;

namespace SnakesAndLadders.Benchmarks;

/// <summary>
/// The long runs the test suite leaves out: 200 whole matches in each mode, the computer's twice with the same
/// seed. Prints the pace, any stuck match and whether the two runs threw alike; a stuck match or runs that
/// differ make the exit status 1.
/// </summary>
internal static class LongSimulationBenchmark
{
    private const int Matches = 200;
    private const ulong Seed = 1;

    public static void Run()
    {
        var computer = Play(MatchMode.Computer);
        Play(MatchMode.MultiPlayer);
        var repeat = Play(MatchMode.Computer);
        bool same = computer.SequenceEqual(repeat);
        Console.WriteLine($"  the same seed gives the same {computer.Count} throws: {(same ? "yes" : "no")}");
        if (!same) Environment.ExitCode = 1;
    }

    private static List<ThrowRecord> Play(MatchMode mode)
    {
        var throws = new List<ThrowRecord>();
        var result = MatchSimulation.Run(new SimulationOptions { Mode = mode, Matches = Matches, Seed = Seed }, throws.Add);
        string stuck = result.StuckMatch is int match ? $"match {match} stuck (seed {result.Seed})" : "no stuck match";
        Console.WriteLine($"long simulate {mode}: {result.Matches.Count} matches in {result.WallSeconds:N1} s, {result.FramesPerWallSecond:N0} frames/s, mean {result.MeanThrows:N1} throws, {stuck}");
        if (result.StuckMatch != null || result.Matches.Count != Matches) Environment.ExitCode = 1;
        return throws;
    }
}

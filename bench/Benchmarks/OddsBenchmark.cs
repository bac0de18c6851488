using System.Diagnostics;
using SnakesAndLadders.Game.Odds;

namespace SnakesAndLadders.Benchmarks;

/// <summary>
/// Solving the board's chain: the first solve of the process, as a match's first start meets it, and the best of
/// many; then every pair of squares at once, as the chain works them out on demand.
/// </summary>
internal static class OddsBenchmark
{
    public static void Run()
    {
        var watch = Stopwatch.StartNew();
        var chain = OddsChain.Solve();
        double first = watch.Elapsed.TotalMilliseconds;
        double best = double.MaxValue;
        for (int i = 0; i < 20; i++)
        {
            watch.Restart();
            OddsChain.Solve();
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds);
        }
        watch.Restart();
        double sum = 0.0;
        for (int a = 0; a < OddsChain.Squares; a++)
        {
            for (int b = 0; b < OddsChain.Squares; b++) sum += chain.MoverWins(a, b) + chain.ThrowsLeft(a, b);
        }
        double pairs = watch.Elapsed.TotalMilliseconds;
        Console.WriteLine($"odds chain: first solve {first:N1} ms, best of 20 {best:N1} ms (goal: well under 50 ms), {chain.Horizon} throws counted per square");
        Console.WriteLine($"  every pair of squares: {pairs:N1} ms more, the first time (checksum {sum:0.###})");
        Console.WriteLine($"  first mover wins {chain.MoverWins(0, 0):0.000000}, throws per match {chain.FromStart.Mean:0.0000} (sd {chain.FromStart.StandardDeviation:0.0000})");
    }
}

/*
 * Turns the command-line options into one soak run and its result into printed figures and an exit
 * code. Options that are absent take the defaults given beside them. The run gets a new temporary
 * folder of its own, which the finally block deletes even when the soak throws.
 */
using System.Diagnostics;
using System.Globalization;
using SnakesAndLadders.GameTestKit;

namespace SnakesAndLadders.Benchmarks;

/// <summary>
/// The long random soak: <c>soak [--events N] [--per-round N] [--seed N]</c>. Prints its figures and exits 1 when
/// anything went wrong (an exception, a stuck match, a broken invariant).
/// </summary>
internal static class SoakRun
{
    public static int Run(IReadOnlyList<string> args)
    {
        long events = Number(args, "--events", 1_000_000);
        int perRound = (int)Number(args, "--per-round", 5_000);
        ulong seed = (ulong)Number(args, "--seed", 1);
        string folder = Directory.CreateTempSubdirectory("snakes-soak").FullName;
        try
        {
            var watch = Stopwatch.StartNew();
            var result = Soak.Run(new SoakOptions { Events = events, EventsPerRound = perRound, Seed = seed, Folder = folder });
            watch.Stop();
            // The invariant culture keeps the figures the same on every machine: 12.5 s is never
            // printed as 12,5.
            var c = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Create(c, $"soak: seed {seed}, {result.Events} random events, {result.Frames} frames, {result.Rounds} rounds, {result.Sessions} game starts, {watch.Elapsed.TotalSeconds:0.0} s"));
            Console.WriteLine(string.Create(c, $"matches finished by the person afterwards: {result.MatchesFinished}; settings saves checked: {result.SettingsSaves}; stored files read back (settings, match records, window placement): {result.StoredFilesChecked}"));
            Console.WriteLine(string.Create(c, $"exceptions: {result.Exceptions}, stuck matches: {result.StuckMatches}, broken invariants: {result.BrokenInvariants}, warnings: {result.Warnings}"));
            Console.WriteLine("frames by scene: " + string.Join(", ", result.FramesByScene.Select(s => $"{s.Key} {s.Value}")));
            foreach (string problem in result.Problems) Console.WriteLine($"problem: {problem}");
            foreach (string warning in result.WarningTexts) Console.WriteLine($"warning: {warning}");
            return result.Clean ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Takes the argument after the first match of the name, so "--seed 7 --seed 9" gives 7.
    /// NumberStyles.None allows digits alone: "-5" or "1,000" throws a FormatException instead of
    /// using the fallback.
    /// </summary>
    internal static long Number(IReadOnlyList<string> args, string name, long fallback)
    {
        // Stops one short of the end so that args[i + 1] exists; a name given last, without a
        // value, yields the fallback.
        for (int i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] == name) return long.Parse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture);
        }
        return fallback;
    }
}

/*
 * Plays matches one at a time on the calling thread and prints how fast and how lean they run,
 * first for the computer scene and then for the multiplayer scene. Run repeats Round as warm-up
 * until HasSettled accepts the latest figures or the cap is reached, then keeps the measured
 * rounds and summarises them. Each Round plays its batch through OneMatch, which adds to one
 * shared RoundFigures. The seed travels by reference and keeps climbing, so within a mode no match
 * repeats an earlier seed. OneMatch follows its match through the static DiceRoll.diceRoll, so
 * matches must not overlap.
 */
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
/// One match at a time on one thread, as <c>simulate --jobs 1</c> plays them: frames per second of processor
/// time and bytes allocated per frame while a match runs (from its first throw to its result panel), measured in
/// rounds of matches until the figure stops changing, then over the next rounds; and the same with the scene
/// loads counted.
/// </summary>
internal static class MatchBenchmark
{
    private const int MatchesPerRound = 25;
    private const int MaxWarmUpRounds = 40;
    private const int MeasuredRounds = 6;
    /// <summary>
    /// Largest spread allowed, as a share of the highest figure: 100, 99 and 98 pass (2 against 3),
    /// 100, 99 and 96 do not.
    /// </summary>
    private const double Settled = 0.03;

    public static void Run()
    {
        foreach (string mode in new[] { MatchMode.ComputerScene, MatchMode.MultiPlayerScene })
        {
            ulong seed = 1;
            int warmUp = 0;
            var recent = new List<double>();
            // HasSettled refuses fewer than three figures, so at least three rounds are played; at
            // the cap, measuring starts even if the pace still varies.
            while (warmUp < MaxWarmUpRounds && !HasSettled(recent))
            {
                recent.Add(Round(mode, ref seed).PlayingFramesPerCpuSecond);
                warmUp++;
            }
            // ToList plays the rounds here, once; left lazy, each summary below would play new
            // matches.
            var rounds = Enumerable.Range(0, MeasuredRounds).Select(_ => Round(mode, ref seed)).ToList();
            var best = rounds.MaxBy(r => r.PlayingFramesPerCpuSecond)!;
            Console.WriteLine($"one {mode} match at a time, after {warmUp} warm-up rounds of {MatchesPerRound} matches, {MeasuredRounds} rounds measured:");
            Console.WriteLine($"  while a match runs: {Median(rounds, r => r.PlayingFramesPerCpuSecond):N0} frames per CPU second (median; best {best.PlayingFramesPerCpuSecond:N0}), " +
                $"{rounds.Sum(r => r.PlayingBytes) / (double)rounds.Sum(r => r.PlayingFrames):N2} bytes per frame, {rounds.Sum(r => r.PlayingCollections)} collections");
            // Load bytes are divided by 6 x 25 = 150, one scene load per match.
            Console.WriteLine($"  scene loads included: {Median(rounds, r => r.FramesPerCpuSecond):N0} frames per CPU second, " +
                $"{rounds.Sum(r => r.Bytes) / (double)rounds.Sum(r => r.Frames):N2} bytes per frame, {rounds.Sum(r => r.LoadBytes) / (MeasuredRounds * MatchesPerRound):N0} bytes per scene load");
        }
    }

    private static bool HasSettled(List<double> figures)
    {
        if (figures.Count < 3) return false;
        var last = figures.TakeLast(3).ToArray();
        return last.Max() - last.Min() <= Settled * last.Max();
    }

    private static double Median(List<RoundFigures> rounds, Func<RoundFigures, double> figure)
    {
        var sorted = rounds.Select(figure).Order().ToArray();
        // With six rounds this is index 3, the upper of the two middle values, not their mean.
        return sorted[sorted.Length / 2];
    }

    private static RoundFigures Round(string mode, ref ulong seed)
    {
        var figures = new RoundFigures();
        for (int i = 0; i < MatchesPerRound; i++) OneMatch(mode, seed++, figures);
        return figures;
    }

    private static void OneMatch(string mode, ulong seed, RoundFigures figures)
    {
        // These readings come before the engine exists, so the overall figures include creating it
        // and loading the scene.
        var cpuBefore = Cpu();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var engine = GameSession.Create(
            new EngineOptions { Audio = new RecordingAudioOutput { Recording = false }, Seed = seed, Log = new DevLog(), Drawn = false },
            new GameConfig { NoAds = true });
        engine.AddService(new SimulatedPerson(new PersonPlan { Mode = MatchMode.TryFind(mode)!, ReactionSeconds = 0 }));
        engine.Scenes.Load(mode);
        long frames = 0;
        // A null diceRoll does not match the pattern either, so frames before the dice exist count
        // as loading, not as play.
        while (DiceRoll.diceRoll is not { playerTurnCount: > 0 })
        {
            engine.Step();
            frames++;
        }
        long loadBytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        // Second set of readings, at the first throw: what follows up to the result panel is the
        // playing share.
        var cpuPlaying = Cpu();
        long bytesPlaying = GC.GetAllocatedBytesForCurrentThread();
        int collections = GC.CollectionCount(0);
        long playing = 0;
        while (!DiceRoll.diceRoll!.winPanel.ActiveSelf)
        {
            engine.Step();
            playing++;
        }
        var cpuAfter = Cpu();
        long bytesAfter = GC.GetAllocatedBytesForCurrentThread();

        figures.Frames += frames + playing;
        figures.CpuSeconds += (cpuAfter - cpuBefore).TotalSeconds;
        figures.Bytes += bytesAfter - bytesBefore;
        figures.LoadBytes += loadBytes;
        figures.PlayingFrames += playing;
        figures.PlayingCpuSeconds += (cpuAfter - cpuPlaying).TotalSeconds;
        figures.PlayingBytes += bytesAfter - bytesPlaying;
        // The generation 0 count also rises with collections of higher generations, so this covers
        // them all.
        figures.PlayingCollections += GC.CollectionCount(0) - collections;
    }

    /// <summary>
    /// Covers all threads of the process, including the runtime's own, whereas the allocated bytes
    /// are those of the calling thread alone.
    /// </summary>
    private static TimeSpan Cpu() => Process.GetCurrentProcess().TotalProcessorTime;

    private sealed class RoundFigures
    {
        public long Frames;
        public double CpuSeconds;
        public long Bytes;
        public long LoadBytes;
        public long PlayingFrames;
        public double PlayingCpuSeconds;
        public long PlayingBytes;
        public int PlayingCollections;

        /// <summary>
        /// Both rates divide a round's totals, so a long match weighs more than a short one.
        /// </summary>
        public double FramesPerCpuSecond => Frames / CpuSeconds;
        public double PlayingFramesPerCpuSecond => PlayingFrames / PlayingCpuSeconds;
    }
}

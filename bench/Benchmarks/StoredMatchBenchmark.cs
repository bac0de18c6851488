/*
 * Measures the cost of keeping a match in three ways. Play runs the same seeded matches with and
 * without a shelf, counting allocations and timing each frame; Handing then times the call that
 * gives a match to that shelf; Writing times the store itself, with no shelf between. The files
 * lie in one temporary folder, deleted at the end. Allocation counts cover the calling thread
 * alone, so work done on another thread is not in them.
 */
using System.Diagnostics;
using SnakesAndLadders.Game;
using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Game.Saved;
using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Benchmarks;

/// <summary>
/// What keeping the match after every throw costs: whole Computer matches and four-seat parties played with the
/// match kept in a real file, against the same matches without, in bytes the playing thread makes per frame and the longest frame;
/// then the playing thread's part of one throw kept (handing the values to the writer) against the writer's part
/// (the file written, flushed and renamed).
/// </summary>
internal static class StoredMatchBenchmark
{
    /// <summary>
    /// Also the highest seed: both runs of a mode play seeds 1 to 20, which keeps them comparable.
    /// </summary>
    private const int Matches = 20;

    public static void Run()
    {
        string folder = Directory.CreateTempSubdirectory("stored-match-bench-").FullName;
        try
        {
            foreach (var mode in new[] { MatchMode.Computer, MatchMode.Party })
            {
                var without = Play(null, mode);
                // Disposed at the end of each pass of the loop, so before the finally block
                // deletes the folder holding its file.
                using var shelf = new MatchShelf(new JsonFileSettingsStore(Path.Combine(folder, mode.CommandName + ".match.json")));
                var with = Play(shelf, mode);
                Console.WriteLine($"{Matches} {mode} matches, playing thread: {without.BytesPerFrame:N2} bytes/frame and longest frame {without.LongestFrame.TotalMilliseconds:N3} ms without the match kept; " +
                    $"{with.BytesPerFrame:N2} bytes/frame and longest frame {with.LongestFrame.TotalMilliseconds:N3} ms with it kept after each of {with.Throws} throws");
                Handing(shelf);
            }
            Writing(Path.Combine(folder, "written.match.json"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private sealed record Figures(double BytesPerFrame, TimeSpan LongestFrame, long Throws);

    /// <summary>
    /// Sums bytes, frames and throws over all the matches, while the longest frame is the worst
    /// single one among them. A null shelf plays without keeping the match.
    /// </summary>
    private static Figures Play(MatchShelf? shelf, MatchMode mode)
    {
        long frames = 0, bytes = 0, throws = 0;
        var longest = TimeSpan.Zero;
        for (ulong seed = 1; seed <= Matches; seed++)
        {
            var engine = GameSession.Create(
                new EngineOptions { Audio = new RecordingAudioOutput { Recording = false }, Seed = seed, Log = new DevLog(), Drawn = false },
                new GameConfig { NoAds = true, Shelf = shelf });
            engine.AddService(new SimulatedPerson(new PersonPlan { Mode = mode, ReactionSeconds = 0 }));
            engine.Scenes.Load(mode.SceneName);
            while (Throws(mode) == 0) engine.Step();
            // Counting starts only after the first throw, which leaves engine creation, scene
            // loading and the opening frames out of the figures.
            long before = GC.GetAllocatedBytesForCurrentThread();
            var watch = new Stopwatch();
            while (!Won(mode))
            {
                watch.Restart();
                engine.Step();
                if (watch.Elapsed > longest) longest = watch.Elapsed;
                frames++;
            }
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            // The game's own counter is read once the match is won, so the throw made before
            // measuring began is included.
            throws += Throws(mode);
        }
        // The cast avoids integer division: 7 bytes over 2 frames is 3.5, not 3.
        return new Figures((double)bytes / frames, longest, throws);
    }

    /// <summary>
    /// Gives 0 while no match object exists yet, so Play can keep stepping until the first throw.
    /// </summary>
    private static int Throws(MatchMode mode) =>
        mode.Table == MatchTable.Party ? PartyMatch.Current?.Table.Throws ?? 0 : DiceRoll.diceRoll?.playerTurnCount ?? 0;

    /// <summary>
    /// Needs a match to exist, unlike Throws; Play asks only after Throws has been above 0.
    /// </summary>
    private static bool Won(MatchMode mode) =>
        mode.Table == MatchTable.Party ? PartyMatch.Current!.Phase == PartyPhase.Won : DiceRoll.diceRoll!.winPanel.ActiveSelf;

    /// <summary>
    /// Keeps one match over and over, so the figure is the price of the call and not of playing.
    /// </summary>
    private static void Handing(MatchShelf shelf)
    {
        var log = new DevLog();
        // Uses the match the shelf has waiting, or a blank one when it has none.
        var match = shelf.Waiting(log) ?? new StoredMatch();
        const int times = 10_000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < times; i++) shelf.Keep(match, log);
        watch.Stop();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        // Comes after both measurements are taken, so time spent waiting for the writer is not
        // charged to the playing thread.
        shelf.Flush(TimeSpan.FromSeconds(30));
        // Milliseconds times 1000 are microseconds: 25 ms for 10,000 calls prints 2.50 µs.
        Console.WriteLine($"  one throw kept, playing thread's part: {watch.Elapsed.TotalMilliseconds * 1000 / times:N2} µs, {(double)made / times:N1} bytes");
    }

    /// <summary>
    /// Saves the same small match 200 times on the calling thread, so each timed call includes the
    /// whole save.
    /// </summary>
    private static void Writing(string path)
    {
        var store = new JsonFileSettingsStore(path);
        var values = new Dictionary<string, int>();
        var match = new StoredMatch { Mode = MatchMode.Computer, SeatCount = 2, Throws = 9, Turn = 1, LastFace = 3, Speed = 1, Dice = new GameRandomState(1, 2, 3, 4) };
        StoredMatchValues.Write(match, values);
        var log = new DevLog();
        const int times = 200;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < times; i++) store.Save(values, log);
        watch.Stop();
        Console.WriteLine($"  one throw kept, writer's part (temporary file, flush, rename): {watch.Elapsed.TotalMilliseconds / times:N3} ms");
    }
}

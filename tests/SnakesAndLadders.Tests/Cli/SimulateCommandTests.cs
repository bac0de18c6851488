/*
 * Runs the simulate command as a real process and checks its exit code, summary and trace. Three
 * tests await tasks held by the shared SimulateRuns fixture, so they read finished output and
 * trace files instead of starting runs of their own. The job-count test starts its own two
 * processes in a scratch folder. Traces are JSON lines, and AssertTraceHoldsTogether replays the
 * rules over them for both the fixture's traces and the single-job trace.
 */
using System.Text.Json;
using SnakesAndLadders.Tests.Support;

namespace SnakesAndLadders.Tests.Cli;

/// <summary>The headless simulation, run as the real executable: no display is needed.</summary>
public sealed class SimulateCommandTests(SimulateRuns runs) : IClassFixture<SimulateRuns>
{
    [Fact]
    public async Task Matches_end_in_both_modes_and_every_traced_throw_follows_the_rules()
    {
        foreach (var (run, trace) in new[] { (runs.Computer, runs.ComputerTrace), (runs.MultiPlayer, runs.MultiPlayerTrace) })
        {
            // The trace file is complete only once its run has ended, so the await must come
            // before the file is read.
            var outcome = await run;
            Assert.True(outcome.ExitCode == 0, outcome.Output + outcome.Errors);
            Assert.Contains($"matches: {SimulateRuns.Matches}", outcome.Output);
            Assert.DoesNotContain("stuck", outcome.Output);
            AssertTraceHoldsTogether(trace, SimulateRuns.Matches);
        }
    }

    [Fact]
    public async Task The_same_seed_gives_the_same_trace()
    {
        var first = await runs.Computer;
        var again = await runs.ComputerAgain;

        Assert.True(first.ExitCode == 0 && again.ExitCode == 0, first.Errors + again.Errors);
        // Two empty traces would also be equal, so the file must hold lines before the comparison
        // means anything.
        Assert.NotEmpty(File.ReadAllLines(runs.ComputerTrace));
        Assert.Equal(File.ReadAllText(runs.ComputerTrace), File.ReadAllText(runs.ComputerAgainTrace));
    }

    [Fact]
    public async Task The_summary_can_be_one_json_object()
    {
        var run = await runs.JsonSummary;
        Assert.True(run.ExitCode == 0, run.Errors);
        using var summary = JsonDocument.Parse(run.Output);
        var root = summary.RootElement;
        Assert.Equal(2, root.GetProperty("matches").GetInt32());
        // Wins adding up to the match count shows that each match was won by one side and none was
        // left open.
        Assert.Equal(2, root.GetProperty("redWins").GetInt32() + root.GetProperty("blueWins").GetInt32());
        Assert.Equal(1, root.GetProperty("hero").GetInt32());
        Assert.True(root.GetProperty("frames").GetInt64() > 0);
        Assert.Equal(JsonValueKind.Null, root.GetProperty("stuckMatch").ValueKind);
        Assert.True(root.GetProperty("cpuSeconds").GetDouble() > 0);
        Assert.True(root.GetProperty("framesPerCpuSecond").GetDouble() > 0);
        var collections = root.GetProperty("garbageCollections");
        Assert.All(["gen0", "gen1", "gen2"], generation => Assert.True(collections.GetProperty(generation).GetInt32() >= 0));
    }

    [Theory]
    [InlineData("computer", "0")]
    [InlineData("multiplayer", "1")]
    public async Task One_job_and_eight_jobs_give_the_same_summary_and_the_same_trace(string mode, string hero)
    {
        using var folder = new ScratchFolder();
        // These properties may differ between job counts because they hold the count itself or
        // measure time and memory. The rest is compared, so a new measured property in the summary
        // has to be added here or the test will fail from run to run.
        string[] timings = ["jobs", "wallSeconds", "cpuSeconds", "framesPerWallSecond", "framesPerCpuSecond", "garbageCollections", "bytesAllocatedPerFrame"];
        // Both runs go at the same time, so each writes a trace named after its job count.
        // Task.WhenAll keeps the input order: runs[0] is one job, runs[1] is eight. This local
        // hides the fixture parameter of the same name.
        var runs = await Task.WhenAll(new[] { "1", "8" }.Select(jobs => Task.Run(() =>
        {
            string trace = folder.File($"{mode}-{jobs}.jsonl");
            var run = Executable.Run(["simulate", "--mode", mode, "--hero", hero, "--matches", "40", "--seed", "9", "--jobs", jobs, "--json", "--trace", trace]);
            Assert.True(run.ExitCode == 0, run.Output + run.Errors);
            using var summary = JsonDocument.Parse(run.Output);
            Assert.Equal(int.Parse(jobs), summary.RootElement.GetProperty("jobs").GetInt32());
            // The query is lazy and reads from the JSON document, so string.Join has to consume it
            // before the lambda returns and disposes the summary.
            var results = summary.RootElement.EnumerateObject().Where(p => !timings.Contains(p.Name)).Select(p => $"{p.Name}={p.Value.GetRawText()}");
            return (Summary: string.Join("\n", results), Trace: File.ReadAllText(trace));
        })));

        Assert.Contains("redWins=", runs[0].Summary);
        Assert.Equal(runs[0].Summary, runs[1].Summary);
        Assert.Equal(runs[0].Trace, runs[1].Trace);
        AssertTraceHoldsTogether(folder.File($"{mode}-1.jsonl"), 40);
    }

    /// <summary>Every throw line follows the rules: strict alternation, entry on a 1 only, the exact finish, a winner on 100.</summary>
    private static void AssertTraceHoldsTogether(string path, int matches)
    {
        var lines = File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // A line is told apart by its properties: "winner" marks the end of a match, "face" marks
        // a throw.
        var finished = lines.Where(l => l.TryGetProperty("winner", out _)).ToList();
        Assert.Equal(matches, finished.Count);

        foreach (var throwLine in lines.Where(l => l.TryGetProperty("face", out _)))
        {
            int number = throwLine.GetProperty("throw").GetInt32();
            string side = throwLine.GetProperty("side").GetString()!;
            int face = throwLine.GetProperty("face").GetInt32();
            int from = throwLine.GetProperty("from").GetInt32();
            int to = throwLine.GetProperty("to").GetInt32();
            bool entered = throwLine.GetProperty("entered").GetBoolean();
            bool refused = throwLine.GetProperty("refused").GetBoolean();

            // Throws are numbered from 1 and red begins, so throw 1 is red's, throw 2 blue's,
            // throw 3 red's again.
            Assert.Equal(number % 2 == 1 ? "red" : "blue", side);
            Assert.InRange(face, 1, 6);
            Assert.Equal(from == 0 && face == 1, entered);
            // Square 0 means not yet on the board. From 97 a 3 reaches 100 and is allowed, while a
            // 4 would give 101 and is refused.
            Assert.Equal(from != 0 && from + face > 100, refused);
            // Entering puts the piece on 1; a refused throw, or one without entry, leaves it in
            // place. Otherwise only the range is checked, since a snake or a ladder can make the
            // end differ from from + face.
            if (entered) Assert.Equal(1, to);
            else if (refused || from == 0) Assert.Equal(from, to);
            else Assert.InRange(to, 1, 100);
        }

        foreach (var match in finished)
        {
            int id = match.GetProperty("match").GetInt32();
            // The last throw is found by match id and file order, so a match's throws must be
            // written in the order they were played.
            var last = lines.Last(l => l.TryGetProperty("face", out _) && l.GetProperty("match").GetInt32() == id);
            Assert.Equal(match.GetProperty("winner").GetString(), last.GetProperty("side").GetString());
            Assert.Equal(100, last.GetProperty("to").GetInt32());
            Assert.Equal(match.GetProperty("throws").GetInt32(), last.GetProperty("throw").GetInt32());
        }
    }
}

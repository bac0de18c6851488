/*
 * Starts the real program with unusable settings paths, a missing temporary folder or invalid
 * arguments, and checks its exit code, its standard error and what is left on disk. Environment
 * problems must still end in a played match, with at most one warning, while bad arguments must
 * end with code 2. Each test case gets its own scratch folder, deleted through Dispose.
 */
using SnakesAndLadders.Runtime.Files;
using SnakesAndLadders.Runtime.Tests;
using SnakesAndLadders.Tests.Support;

namespace SnakesAndLadders.Tests.Cli;

/// <summary>simulate with bad paths, bad files and bad environments: it plays on, says what is wrong on standard error, and moves nothing that is not a regular file.</summary>
public sealed class SimulateHardeningTests : IDisposable
{
    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    /// <summary>The cases that need the real program: a named pipe (which would hang it), a device, no temporary
    /// folder (which once crashed it; the simulation now keeps its settings in memory and needs none).</summary>
    [Theory]
    [InlineData("fifo", "is a named pipe, not a regular file")]
    [InlineData("device", "is a device, not a regular file")]
    [InlineData("missing temporary folder", null)]
    public void Settings_problems_are_told_on_standard_error_and_the_match_is_played(string what, string? warning)
    {
        // On other systems the case returns here and counts as passed without having checked
        // anything.
        if (!OperatingSystem.IsLinux()) return;
        string settings = _scratch.File("settings.json");
        var environment = new Dictionary<string, string?>();
        string[] args = ["simulate", "--seed", "3", "--settings", settings];
        switch (what)
        {
            case "fifo": SpecialFiles.Fifo(settings); break;
            // The path in the arguments and the local must change together, because the checks
            // after the run look at the local.
            case "device": args[^1] = settings = SpecialFiles.NullDevice(_scratch.Path); break;
            default:
                args = ["simulate", "--seed", "3"];
                // Nothing creates this folder, so the program gets a TMPDIR that does not exist.
                environment["TMPDIR"] = _scratch.File("gone");
                break;
        }
        // Taken before the run, so the later comparison shows whether the program replaced the
        // pipe or device with something else.
        var kindBefore = FileProbe.KindOf(settings);

        var outcome = Executable.Run(args, environment);

        Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}: {outcome.Errors}");
        Assert.Contains("matches: 1", outcome.Output);
        string[] errors = outcome.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (warning == null)
        {
            Assert.Empty(errors);
        }
        else
        {
            string line = Assert.Single(errors);
            Assert.StartsWith("snakes-and-ladders: warning: ", line);
            Assert.Contains(warning, line);
        }
        Assert.Equal(kindBefore, FileProbe.KindOf(settings));
        Assert.False(File.Exists(settings + ".tmp") || File.Exists(settings + ".corrupt"));
    }

    [Theory]
    [InlineData("'--settings' takes the path of a file, not an empty one", "--settings", "")]
    [InlineData("'--log' takes the path of a file, not an empty one", "--log", "")]
    [InlineData("'--settings' takes the path of a file, not an empty one", "simulate", "--settings", "")]
    [InlineData("'--trace' takes the path of a file, not an empty one", "simulate", "--trace", "")]
    [InlineData("'--window' takes WIDTHxHEIGHT in pixels, each from 200 to 7680", "--window", "16384x16384")]
    [InlineData("'--step' takes seconds from 0.001 to 1", "simulate", "--step", "0.000001")]
    public void An_empty_path_or_a_value_beyond_the_limits_exits_2_with_one_line(string reason, params string[] args)
    {
        // Both user folders point into the scratch folder, so anything the program created there
        // before refusing its arguments would show up in the final emptiness check.
        var outcome = Executable.Run(args, new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = _scratch.File("config"), ["XDG_STATE_HOME"] = _scratch.File("state") });

        Assert.Equal(2, outcome.ExitCode);
        // The prefix "snakes-and-ladders: " is 20 characters long, so the slice keeps the prefix
        // and the reason and ignores text that follows on that line. A first line shorter than
        // this makes the slice throw, which also fails the test.
        Assert.Equal($"snakes-and-ladders: {reason}", outcome.Errors.Split('\n')[0][..(reason.Length + 20)]);
        Assert.DoesNotContain("Unhandled", outcome.Errors);
        Assert.Empty(_scratch.Contents);
    }
}

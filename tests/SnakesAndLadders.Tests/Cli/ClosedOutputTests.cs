/*
 * Runs the built program in a process of its own with a stream closed or pointed at /dev/full,
 * then checks the exit status and what came out on standard error. RunRedirected starts it through
 * a shell and returns both.
 */
using System.Diagnostics;

namespace SnakesAndLadders.Tests.Cli;

/// <summary>Standard output or standard error closed or full: the program ends quietly with a status, never with a stack trace.</summary>
public sealed class ClosedOutputTests
{
    private static (int ExitCode, string Errors) RunRedirected(string redirection, params string[] args)
    {
        // A shell closes or redirects the stream, then becomes the program; the arguments go as they are.
        var start = new ProcessStartInfo("/bin/sh") { RedirectStandardError = !redirection.Contains("2>"), UseShellExecute = false };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add($"exec \"$@\" {redirection}");
        // The first argument after the script becomes $0, so this fills that place and "$@" begins
        // with the host.
        start.ArgumentList.Add("sh");
        start.ArgumentList.Add(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "snakes-and-ladders.dll"));
        foreach (string arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Read to the end before waiting, or a full pipe could leave the program and the test
        // waiting for each other.
        string errors = start.RedirectStandardError ? process.StandardError.ReadToEnd() : "";
        process.WaitForExit();
        return (process.ExitCode, errors);
    }

    /// <summary>
    /// Status 1 goes with output that could not be written, 2 with a refused command line, even
    /// when its reason cannot be printed.
    /// </summary>
    [Theory]
    [InlineData(">&-", 1, "--help")]
    [InlineData(">/dev/full", 1, "--help")]
    [InlineData(">/dev/full", 1, "--version")]
    [InlineData(">/dev/full", 1, "simulate", "--seed", "2")]
    [InlineData("2>&-", 2, "--frames", "none")]
    [InlineData("2>/dev/full", 2, "--frames", "none")]
    [InlineData("2>/dev/full >/dev/full", 1, "--version")]
    [InlineData("", 1, "simulate", "--seed", "2", "--trace", "/dev/full")]
    public void A_closed_or_full_stream_ends_the_program_with_its_status_and_no_stack_trace(string redirection, int status, params string[] args)
    {
        // /dev/full is a Linux device, so elsewhere the test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;

        var (exitCode, errors) = RunRedirected(redirection, args);

        Assert.Equal(status, exitCode);
        Assert.DoesNotContain("Unhandled exception", errors);
        Assert.DoesNotContain("   at ", errors);
        Assert.True(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length <= 1, errors);
    }
}

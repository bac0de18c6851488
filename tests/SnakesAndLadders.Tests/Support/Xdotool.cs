using System.Diagnostics;

namespace SnakesAndLadders.Tests.Support;

/// <summary>xdotool, which plays a person's mouse and keys on the X display the tests run on.</summary>
public static class Xdotool
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Why xdotool cannot be used here, or null when it can.</summary>
    public static string? Problem()
    {
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (folder.Length > 0 && File.Exists(Path.Combine(folder, "xdotool"))) return null;
        }
        return "xdotool is not installed";
    }

    /// <summary>Runs xdotool with <paramref name="arguments"/>; returns what it printed, or fails the test.</summary>
    public static string Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool could not be started.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', arguments)} did not finish within {Patience}.");
        }
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', arguments)}: exit {process.ExitCode}: {errors.Result}");
        return output.Result;
    }
}

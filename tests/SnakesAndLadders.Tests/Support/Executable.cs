using System.Diagnostics;

namespace SnakesAndLadders.Tests.Support;

/// <summary>The built game, copied beside the tests by the project reference, run as a separate process.</summary>
public static class Executable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private static string Game => Path.Combine(AppContext.BaseDirectory, "snakes-and-ladders.dll");

    public sealed record Outcome(int ExitCode, string Output, string Errors);

    /// <param name="environment">Variables to set for the run; a null value removes the variable.</param>
    public static Outcome Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null) =>
        RunProgram(DotnetHost(), [Game, .. arguments], environment);

    /// <summary>Runs any program file, such as a published build, the same way.</summary>
    public static Outcome RunProgram(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var process = StartProgram(program, arguments, environment);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {Patience}.");
        }
        return new Outcome(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the game and leaves it running; read its output streams, or they fill up and it stops.</summary>
    public static Process Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null) =>
        StartProgram(DotnetHost(), [Game, .. arguments], environment);

    private static Process StartProgram(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("The game could not be started.");
        process.StandardInput.Close();
        return process;
    }

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return string.IsNullOrEmpty(host) || !File.Exists(host) ? "dotnet" : host;
    }
}

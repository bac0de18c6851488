using SnakesAndLadders.Tests.Support;

namespace SnakesAndLadders.Tests.Cli;

/// <summary>
/// The simulate runs that the tests read, all started at once when the first test needs them: most of a run's
/// time is the program's start-up, so four runs side by side take hardly longer than one.
/// </summary>
public sealed class SimulateRuns : IDisposable
{
    public const int Matches = 20;
    public const int Seed = 1;

    private readonly string _folder = Directory.CreateTempSubdirectory("simulate-tests").FullName;

    public SimulateRuns()
    {
        ComputerTrace = Path.Combine(_folder, "computer.jsonl");
        ComputerAgainTrace = Path.Combine(_folder, "computer-again.jsonl");
        MultiPlayerTrace = Path.Combine(_folder, "multi.jsonl");
        Computer = Traced("computer", ComputerTrace);
        ComputerAgain = Traced("computer", ComputerAgainTrace);
        MultiPlayer = Traced("multiplayer", MultiPlayerTrace);
        JsonSummary = Task.Run(() => Executable.Run(["simulate", "--matches", "2", "--seed", "5", "--hero", "1", "--json"]));
    }

    public string ComputerTrace { get; }
    public string ComputerAgainTrace { get; }
    public string MultiPlayerTrace { get; }

    public Task<Executable.Outcome> Computer { get; }
    public Task<Executable.Outcome> ComputerAgain { get; }
    public Task<Executable.Outcome> MultiPlayer { get; }

    /// <summary>Two matches, Velko as the red side's hero, the summary as JSON.</summary>
    public Task<Executable.Outcome> JsonSummary { get; }

    public void Dispose()
    {
        // The runs write into the folder: let them finish (or fail) before it goes.
        Task.WhenAll(Computer, ComputerAgain, MultiPlayer, JsonSummary).ContinueWith(_ => { }).Wait();
        Directory.Delete(_folder, recursive: true);
    }

    private static Task<Executable.Outcome> Traced(string mode, string trace) =>
        Task.Run(() => Executable.Run(["simulate", "--mode", mode, "--matches", Matches.ToString(), "--seed", Seed.ToString(), "--trace", trace]));
}

using System.Diagnostics;
using SnakesAndLadders.Cli;
using SnakesAndLadders.Game;
using SnakesAndLadders.Window;

namespace SnakesAndLadders;

public static class Program
{
    public const int UsageError = 2;

    public static int Main(string[] args)
    {
        long startedAt = Stopwatch.GetTimestamp();
        var command = CommandLine.Parse(args, [.. GameScenes.Names]);
        switch (command)
        {
            case ParsedCommand.ShowHelp:
                Console.WriteLine(Usage.Text);
                return 0;
            case ParsedCommand.ShowVersion:
                Console.WriteLine(Usage.Version);
                return 0;
            case ParsedCommand.Invalid invalid:
                Console.Error.WriteLine($"{Usage.ProgramName}: {invalid.Reason}");
                Console.Error.WriteLine();
                Console.Error.WriteLine(Usage.Text);
                return UsageError;
            case ParsedCommand.Simulate simulate:
                return SimulateCommand.Run(simulate.Options);
            case ParsedCommand.OpenWindow open:
                return WindowCommand.Run(open.Options, startedAt);
            default:
                throw new InvalidOperationException($"Unhandled command {command}.");
        }
    }
}

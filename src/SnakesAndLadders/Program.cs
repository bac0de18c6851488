using System.Diagnostics;
using SnakesAndLadders.Cli;
using SnakesAndLadders.Game;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Window;

namespace SnakesAndLadders;

public static class Program
{
    public const int UsageError = 2;

    public static int Main(string[] args)
    {
        long startedAt = Stopwatch.GetTimestamp();
        var command = CommandLine.Parse(args, SceneNames());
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

    /// <summary>The build list's names, from a game made in memory only: nothing is read or written for it.</summary>
    private static string[] SceneNames()
    {
        var engine = GameSession.Create(new EngineOptions());
        var names = new string[engine.Scenes.BuildList.Count];
        for (int i = 0; i < names.Length; i++) names[i] = engine.Scenes.BuildList[i].Name;
        return names;
    }
}

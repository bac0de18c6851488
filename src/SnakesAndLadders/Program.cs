using System.Diagnostics;
using SnakesAndLadders.Ads;
using SnakesAndLadders.Cli;
using SnakesAndLadders.Game;
using SnakesAndLadders.NativeLibraries;
using SnakesAndLadders.Window;

namespace SnakesAndLadders;

public static class Program
{
    public const int UsageError = 2;

    public static int Main(string[] args)
    {
        long startedAt = Stopwatch.GetTimestamp();
        var known = new KnownNames([.. GameScenes.Names], AdKinds.All);
        var command = CommandLine.Parse(args, known);
        switch (command)
        {
            case ParsedCommand.ShowHelp:
                return Terminal.Out(Usage.Text(known)) ? 0 : Terminal.OutputFailed;
            case ParsedCommand.ShowVersion:
                return Terminal.Out(Usage.Version) ? 0 : Terminal.OutputFailed;
            case ParsedCommand.Invalid invalid:
                Terminal.Error($"{invalid.Reason}{Environment.NewLine}{Environment.NewLine}{Usage.Brief}");
                return UsageError;
            case ParsedCommand.Simulate simulate:
                return SimulateCommand.Run(simulate.Options);
            case ParsedCommand.MakeIcons icons:
                return WithRaylib(() => IconsCommand.Run(icons.Folder));
            case ParsedCommand.OpenWindow open:
                return OpenWindow(open.Options, startedAt);
            default:
                throw new InvalidOperationException($"Unhandled command {command}.");
        }
    }

    /// <summary>Before anything opens a file, since the window holds many at once, and before anything calls Raylib.</summary>
    private static int OpenWindow(WindowOptions options, long startedAt)
    {
        if (FileDescriptorLimit.Raise() is string fewFiles) Terminal.Error(fewFiles);
        RaylibLibrary.StartLoading();
        return WindowCommand.Run(options, startedAt);
    }

    /// <summary>Runs a command that draws through Raylib once its library is at hand, else says why and fails.</summary>
    private static int WithRaylib(Func<int> command)
    {
        if (RaylibLibrary.Ready() is not string noLibrary) return command();
        Terminal.Error(noLibrary);
        return WindowCommand.Failed;
    }
}

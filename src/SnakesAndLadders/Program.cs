/*
 * Turns the command line into one command, runs it and returns its exit code. Main parses the
 * arguments, then lets SameFileClash replace the result with an invalid command, so a clash
 * between files is reported the same way as a parsing error. The window and icon commands go
 * through helpers that deal with the Raylib library first, while the others are run or answered
 * directly.
 */
using System.Diagnostics;
using SnakesAndLadders.Ads;
using SnakesAndLadders.Cli;
using SnakesAndLadders.Game;
using SnakesAndLadders.NativeLibraries;
using SnakesAndLadders.Runtime.Files;
using SnakesAndLadders.Systems;
using SnakesAndLadders.Window;

namespace SnakesAndLadders;

public static class Program
{
    /// <summary>
    /// Exit code for a command line that is rejected, whether by the parser or for a file clash.
    /// </summary>
    public const int UsageError = 2;

    public static int Main(string[] args)
    {
        // Taken first, so that time measured from it includes console set-up and parsing.
        long startedAt = Stopwatch.GetTimestamp();
        // Must come before the first output below, which would otherwise miss the joined console.
        if (OperatingSystem.IsWindows()) ConsoleAttach.Connect(new WindowsConsoleHandles());
        var known = new KnownNames([.. GameScenes.Names], AdKinds.All);
        var command = CommandLine.Parse(args, known);
        if (SameFileClash(command) is string clash) command = new ParsedCommand.Invalid(clash);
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
            case ParsedCommand.Serve serve:
                return ServeCommand.Run(serve.Options);
            case ParsedCommand.MakeIcons icons:
                return WithRaylib(() => IconsCommand.Run(icons.Folder));
            case ParsedCommand.OpenWindow open:
                return OpenWindow(open.Options, startedAt);
            default:
                throw new InvalidOperationException($"Unhandled command {command}.");
        }
    }

    /// <summary>
    /// Returns the reason for a clash, or null when there is none; commands other than opening the
    /// window and simulating are not checked.
    /// </summary>
    private static string? SameFileClash(ParsedCommand command) => command switch
    {
        ParsedCommand.OpenWindow open => SeparateFiles.Clash(WindowFiles.Of(open.Options, UserFolders.Find(GameSession.AppFolder)), LocalFileSystem.Instance),
        ParsedCommand.Simulate simulate => SeparateFiles.Clash(SeparateFiles.Of(simulate.Options), LocalFileSystem.Instance),
        _ => null,
    };

    /// <summary>Before anything opens a file, since the window holds many at once, and before anything calls Raylib.</summary>
    private static int OpenWindow(WindowOptions options, long startedAt)
    {
        // A message here is only a warning: the window is still opened.
        if (FileDescriptorLimit.Raise() is string fewFiles) Terminal.Error(fewFiles);
        RaylibLibrary.StartLoading();
        return WindowCommand.Run(options, startedAt);
    }

    /// <summary>Runs a command that draws through Raylib once its library is at hand, else says why and fails.</summary>
    private static int WithRaylib(Func<int> command)
    {
        // Ready returns null on success and otherwise the reason, in which case the command is
        // never invoked.
        if (RaylibLibrary.Ready() is not string noLibrary) return command();
        Terminal.Error(noLibrary);
        return WindowCommand.Failed;
    }
}

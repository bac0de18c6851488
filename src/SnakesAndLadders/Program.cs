using SnakesAndLadders.Ads;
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
        var known = new KnownNames(SceneNames(), AdKinds.All);
        var command = CommandLine.Parse(args, known);
        switch (command)
        {
            case ParsedCommand.ShowHelp:
                return Terminal.Out(Usage.Text(known)) ? 0 : Terminal.OutputFailed;
            case ParsedCommand.ShowVersion:
                return Terminal.Out(Usage.Version) ? 0 : Terminal.OutputFailed;
            case ParsedCommand.Invalid invalid:
                Terminal.Error($"{invalid.Reason}{Environment.NewLine}{Environment.NewLine}{Usage.Text(known)}");
                return UsageError;
            case ParsedCommand.Simulate simulate:
                return SimulateCommand.Run(simulate.Options);
            case ParsedCommand.MakeIcons icons:
                return IconsCommand.Run(icons.Folder);
            case ParsedCommand.OpenWindow open:
                return WindowCommand.Run(open.Options);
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

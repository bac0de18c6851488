namespace SnakesAndLadders.Cli;

/// <summary>What the command line asks for.</summary>
public abstract record ParsedCommand
{
    public sealed record OpenWindow(WindowOptions Options) : ParsedCommand;

    public sealed record Simulate(SimulateOptions Options) : ParsedCommand;

    /// <summary>Run the game server for online play.</summary>
    public sealed record Serve(ServeOptions Options) : ParsedCommand;

    /// <summary>Write the desktop icons into <see cref="Folder"/>.</summary>
    public sealed record MakeIcons(string Folder) : ParsedCommand;

    public sealed record ShowHelp : ParsedCommand;

    public sealed record ShowVersion : ParsedCommand;

    /// <summary>A bad option or value; <see cref="Reason"/> is one line for the person who typed it.</summary>
    public sealed record Invalid(string Reason) : ParsedCommand;
}

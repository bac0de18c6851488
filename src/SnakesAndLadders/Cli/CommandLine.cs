/*
 * Turns the arguments into one ParsedCommand. Parse looks for help and version first, then lets
 * the first argument choose a verb's parser, or the window's when it is no verb. Each parser pulls
 * names from an OptionReader until null, copies its options record with each value, and checks
 * afterwards what depends on several options together. Any of them reports a mistake by throwing
 * UsageError, which Parse turns into an Invalid result, so callers get a value and not that
 * exception.
 */
using SnakesAndLadders.Game.Modes;

namespace SnakesAndLadders.Cli;

/// <summary>
/// Reads the command line: <c>snakes-and-ladders [options]</c> opens the window and
/// <c>snakes-and-ladders simulate [options]</c> plays headless; <c>snakes-and-ladders icons --out DIR</c> writes the
/// desktop icons. Parsing touches nothing outside: a bad option
/// comes back as <see cref="ParsedCommand.Invalid"/> before any file is opened.
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// The verbs are matched exactly, case included, and only as the first argument.
    /// </summary>
    public const string SimulateVerb = "simulate";
    public const string IconsVerb = "icons";
    public const string ServeVerb = "serve";
    /// <summary>
    /// The least width and the least height '--window' accepts: 199x400 is refused for its width.
    /// </summary>
    public const int MinWindowSide = 200;

    /// <summary>The long side of an 8K screen; a larger window is drawn so slowly that a run seems to hang.</summary>
    public const int MaxWindowSide = 7680;

    /// <summary>An 8K screen's pixels, 7680 by 4320.</summary>
    public const long MaxWindowArea = 7680L * 4320;

    /// <summary>
    /// The most '--jobs' accepts; the least is 1.
    /// </summary>
    public const int MaxJobs = 1024;

    /// <param name="args">The arguments after the program's name.</param>
    /// <param name="known">The scene names and advertisement kinds of the game.</param>
    public static ParsedCommand Parse(IReadOnlyList<string> args, KnownNames known)
    {
        // Runs before any option is checked, so 'simulate --bogus --help' still shows help. The
        // first match wins, and even a value counts: '--log -h' shows help too.
        foreach (string arg in args)
        {
            if (arg is "--help" or "-h") return new ParsedCommand.ShowHelp();
            if (arg == "--version") return new ParsedCommand.ShowVersion();
        }
        try
        {
            // The reader starts at 1 to skip the verb; without a verb it starts at 0, as the first
            // argument is already an option.
            if (args.Count > 0 && args[0] == SimulateVerb) return new ParsedCommand.Simulate(ParseSimulate(new OptionReader(args, 1)));
            if (args.Count > 0 && args[0] == ServeVerb) return new ParsedCommand.Serve(ParseServe(new OptionReader(args, 1)));
            if (args.Count > 0 && args[0] == IconsVerb) return new ParsedCommand.MakeIcons(ParseIcons(new OptionReader(args, 1)));
            return new ParsedCommand.OpenWindow(ParseWindow(new OptionReader(args, 0), known));
        }
        catch (UsageError error)
        {
            // Only UsageError is turned into a result; any other exception passes through to the
            // caller.
            return new ParsedCommand.Invalid(error.Message);
        }
    }

    private static WindowOptions ParseWindow(OptionReader reader, KnownNames known)
    {
        var options = new WindowOptions();
        // The loop must run until Next returns null: Next is also what refuses a value left
        // unread, so '--autoplay=yes' fails on the call after it, even as the last option.
        for (string? name = reader.Next(); name != null; name = reader.Next())
        {
            // An arm whose option takes a value must read it here, or the value would be taken for
            // the next option.
            options = name switch
            {
                "--settings" => options with { SettingsPath = reader.Path() },
                "--log" => options with { LogPath = reader.Path() },
                "--seed" => options with { Seed = reader.Seed() },
                "--autoplay" => options with { Autoplay = true },
                "--fixed-step" => options with { FixedStep = reader.FrameSeconds() },
                "--frames" => options with { Frames = reader.WholeNumber(1, int.MaxValue) },
                "--screenshot" => options with { ScreenshotPath = PngPath(reader) },
                "--scene" => options with { Scene = SceneName(reader, known.Scenes) },
                "--no-ads" => options with { NoAds = true },
                "--ads-fail" => options with { FailingAdLoads = reader.Kinds(known.AdKinds) },
                "--window" => options with { Window = reader.Size(MinWindowSide, MaxWindowSide, MaxWindowArea, "an 8K screen") },
                "--frame-times" => options with { FrameTimesPath = reader.Path() },
                _ => throw reader.Unknown(),
            };
        }
        // Checked after the loop, so the two options may come in either order.
        if (options.ScreenshotPath != null && options.Frames == null)
        {
            throw new UsageError("'--screenshot' needs '--frames N': it saves the last of those frames");
        }
        return options;
    }

    private static SimulateOptions ParseSimulate(OptionReader reader)
    {
        var options = new SimulateOptions();
        for (string? name = reader.Next(); name != null; name = reader.Next())
        {
            // Options not given keep the defaults of SimulateOptions; a repeated one is refused by
            // the reader, so no value silently replaces another.
            options = name switch
            {
                "--mode" => options with { Mode = ModeOption(reader) },
                "--matches" => options with { Matches = reader.WholeNumber(1, 1_000_000) },
                "--hero" => options with { Hero = reader.WholeNumber(0, 1) },
                "--seed" => options with { Seed = reader.Seed() },
                "--step" => options with { Step = reader.FrameSeconds(SimulateOptions.ShortestStep) },
                "--jobs" => options with { Jobs = reader.WholeNumber(1, MaxJobs) },
                "--trace" => options with { TracePath = reader.Path() },
                "--json" => options with { Json = true },
                "--settings" => options with { SettingsPath = reader.Path() },
                "--seats" => options with { Seats = reader.WholeNumber(2, 4) },
                "--computers" => options with { Computers = reader.WholeNumber(0, 4) },
                _ => throw reader.Unknown(),
            };
        }
        // Null means not given. Waiting for the whole line lets '--seats 3 --mode party' pass
        // although the mode comes last.
        if ((options.Seats != null || options.Computers != null) && options.Mode.Table != MatchTable.Party)
        {
            throw new UsageError($"'--seats' and '--computers' set up a party: give them with '--mode party', not '--mode {options.Mode.CommandName}'");
        }
        // Without '--seats' the party mode's own seat count is the limit. '--seats 2 --computers
        // 3' is refused, and when Computers is null the comparison is false, so nothing is thrown.
        if (options.Computers > (options.Seats ?? MatchMode.Party.Seats.Count))
        {
            throw new UsageError($"'--computers {options.Computers}' is more than the party's {options.Seats ?? MatchMode.Party.Seats.Count} seats");
        }
        return options;
    }

    private static ServeOptions ParseServe(OptionReader reader)
    {
        var options = new ServeOptions();
        for (string? name = reader.Next(); name != null; name = reader.Next())
        {
            // Port 0 is refused here, and the rate is a whole number of at least 1.
            options = name switch
            {
                "--port" => options with { Port = reader.WholeNumber(1, 65535) },
                "--loopback" => options with { LoopbackOnly = true },
                "--rate" => options with { MessagesPerSecond = reader.WholeNumber(1, 100_000) },
                "--redis" => options with { Redis = RedisEndpoint(reader) },
                "--certificate" => options with { CertificateFile = reader.Path() },
                _ => throw reader.Unknown(),
            };
        }
        return options;
    }

    /// <summary>host:port, the port a number: checked here so that a typing slip does not wait on a connection.</summary>
    private static string RedisEndpoint(OptionReader reader)
    {
        string text = reader.Text();
        // The last colon splits off the port, so a host may hold colons itself. In 'redis:6379' it
        // is at 5 and the port is 6379; a missing colon (-1) or an empty host (0) fails the test
        // below. The host is not looked up.
        int colon = text.LastIndexOf(':');
        if (colon > 0 && int.TryParse(text.AsSpan(colon + 1), out int port) && port is >= 1 and <= 65535) return text;
        throw new UsageError($"'--redis' takes HOST:PORT, not '{text}'");
    }

    /// <returns>The folder to write the icons into.</returns>
    private static string ParseIcons(OptionReader reader)
    {
        // Stays null until '--out' is read, which tells a missing option from an empty one.
        string? folder = null;
        for (string? name = reader.Next(); name != null; name = reader.Next())
        {
            folder = name == "--out" ? reader.Text() : throw reader.Unknown();
            // An empty folder would be the working folder, which is seldom what was meant.
            if (folder.Length == 0) throw new UsageError("'--out' takes the path of a folder, not an empty one");
        }
        return folder ?? throw new UsageError($"'{IconsVerb}' needs '--out DIR': the folder to write the icons into");
    }

    /// <summary>A mode by its <see cref="MatchMode.CommandName"/>, in any case.</summary>
    private static MatchMode ModeOption(OptionReader reader)
    {
        // Choice ignores case but returns the entry from ModeNames, not the typed text, so the
        // exact comparison below finds its mode.
        string name = reader.Choice(ModeNames);
        return MatchMode.All.First(mode => mode.CommandName == name);
    }

    /// <summary>
    /// Taken from the modes themselves, so a mode added to MatchMode.All is accepted and named in
    /// the error without a change here.
    /// </summary>
    private static readonly string[] ModeNames = [.. MatchMode.All.Select(mode => mode.CommandName)];

    private static string PngPath(OptionReader reader)
    {
        // Path has already refused an empty value; only the ending is checked here, so 'shot.PNG'
        // passes and no file is touched.
        string text = reader.Path();
        if (text.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return text;
        throw new UsageError($"'--screenshot' saves a PNG: give a path ending in .png, not '{text}'");
    }

    private static string SceneName(OptionReader reader, IReadOnlyCollection<string> sceneNames)
    {
        string text = reader.Text();
        // The text is compared as typed, with no folding of case here as there is for modes; the
        // error lists the names to choose from.
        if (sceneNames.Contains(text)) return text;
        throw new UsageError($"'--scene' takes the name of a scene of the game ({string.Join(", ", sceneNames)}), not '{text}'");
    }
}

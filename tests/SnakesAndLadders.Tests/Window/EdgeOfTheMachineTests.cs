/*
 * Starts the real program under awkward conditions and checks its exit status, its messages and
 * the files it leaves. Three tests hand named cases to Each, which runs them at the same time,
 * gives each a folder of its own and reports all failures together. Most cases go through Window
 * or Executable.Run; those that need a special working directory or a closed output go through a
 * shell. Folders points the user directories into the case's folder, so that cases running side by
 * side do not share settings or state.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using SnakesAndLadders.Drawing.Fonts;
using SnakesAndLadders.Drawing.Pictures;
using SnakesAndLadders.Runtime.Tests;
using SnakesAndLadders.Tests.Support;

namespace SnakesAndLadders.Tests.Window;

/// <summary>
/// The real program at the machine's edges, each case a run of its own, side by side: what once crashed it ends
/// with its status and one clear line, what once hung it is passed over, and its messages say what is so.
/// </summary>
public sealed class EdgeOfTheMachineTests : IDisposable
{
    /// <summary>
    /// The frame limit makes a run end by itself after three frames.
    /// </summary>
    private static readonly string[] Frames = ["--fixed-step", "0.02", "--frames", "3", "--window", "300x500", "--scene", "Home", "--no-ads"];
    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [DisplayFact]
    public Task Nothing_at_the_edge_crashes_the_program() => Each(
        ("frame times to a full device", FrameTimesToAFullDevice),
        ("started from a deleted folder", StartedFromADeletedFolder),
        ("OpenGL older than the window needs", OlderOpenGl),
        ("a font glyph that contains itself", FontGlyphContainingItself));

    [DisplayFact]
    public Task Nothing_at_the_edge_hangs_the_program() => Each(
        ("frame times to a named pipe", FrameTimesToANamedPipe),
        ("a trace to a named pipe", TraceToANamedPipe),
        ("icons over a named pipe", IconsOverANamedPipe),
        ("a named pipe as a font", NamedPipeAsAFont));

    [DisplayFact]
    public Task The_program_s_messages_say_what_is_so() => Each(
        ("simulate given twice", SimulateGivenTwice),
        ("icons into an empty path", IconsIntoAnEmptyPath),
        ("a usage error is brief", UsageErrorIsBrief),
        ("a line break in a path", LineBreakInAPath),
        ("icons with standard output closed", IconsWithOutputClosed),
        ("asked to end", AskedToEnd));

    /// <summary>
    /// Each case yields null when it passes and its label with the exception when it fails, so one
    /// failure neither stops nor hides the others.
    /// </summary>
    private async Task Each(params (string What, Action<string> Case)[] cases)
    {
        var runs = cases.Select(c => Task.Run(() =>
        {
            try
            {
                // The label becomes the folder's name, as in "a-trace-to-a-named-pipe", so labels
                // within one test must differ.
                c.Case(Directory.CreateDirectory(_scratch.File(c.What.Replace(' ', '-'))).FullName);
                return null;
            }
            catch (Exception e)
            {
                return $"{c.What}: {e}";
            }
        }));
        // OfType drops the nulls of the cases that passed.
        var failures = (await Task.WhenAll(runs)).OfType<string>().ToList();
        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
    }

    /// <summary>
    /// On Linux /dev/full can be opened, but every write to it fails for lack of space. The program
    /// is expected to recognise a device, warn and play on with status 0.
    /// </summary>
    private static void FrameTimesToAFullDevice(string folder)
    {
        var outcome = Window(folder, ["--frame-times", "/dev/full"]);
        Assert.Equal(0, outcome.ExitCode);
        Assert.Contains("warning: The frame times cannot be written to /dev/full: it is a device, not a file; the game runs without them.", Log(folder));
    }

    private static void StartedFromADeletedFolder(string folder)
    {
        string gone = Path.Combine(folder, "gone");
        Directory.CreateDirectory(gone);
        string game = Path.Combine(AppContext.BaseDirectory, "snakes-and-ladders.dll");
        string[] args = [.. Frames, "--settings", Path.Combine(folder, "settings.json"), "--log", Path.Combine(folder, "log.txt")];
        // The word after the script is the shell's own $0, so $1 is the folder. The shell enters
        // it, removes it and shifts it away, leaving "$@" as the program and its arguments.
        // Because exec replaces the shell, the exit status is the program's own.
        var outcome = Executable.RunProgram("sh", ["-c", "cd \"$1\" && rmdir \"$1\" && shift && exec dotnet \"$@\"", "sh", gone, game, .. args], Folders(folder));
        Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}: {outcome.Errors}");
        Assert.DoesNotContain("Unhandled", outcome.Errors);
    }

    private static void OlderOpenGl(string folder)
    {
        var environment = Folders(folder);
        // Mesa's drivers report this version in place of their real one, which gives an old OpenGL
        // on a newer machine.
        environment["MESA_GL_VERSION_OVERRIDE"] = "2.1";
        var outcome = Window(folder, [], environment);
        Assert.Equal(1, outcome.ExitCode);
        Assert.Single(OwnLines(outcome.Errors));
        Assert.Contains("offers OpenGL 2.1, and the window needs 3.3", outcome.Errors);
    }

    private static void FontGlyphContainingItself(string folder)
    {
        // Without a font to alter the case ends here and counts as passed.
        if (!WithOnlyThisFont(folder, SelfContainingFont(), out var environment)) return;
        var outcome = Window(folder, [], environment);
        Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}: {outcome.Errors}");
        // The font is refused with a line in the log, and the game still runs to its end.
        Assert.Contains(File.ReadAllLines(Path.Combine(folder, "log.txt")), line => line.Contains("it contains itself", StringComparison.Ordinal));
    }

    private static void FrameTimesToANamedPipe(string folder)
    {
        string pipe = Path.Combine(folder, "times");
        // Opening a named pipe for writing normally blocks until something reads it. Nothing does
        // here, so a program that simply opened it would hang.
        SpecialFiles.Fifo(pipe);
        var outcome = Window(folder, ["--frame-times", pipe]);
        Assert.Equal(0, outcome.ExitCode);
        Assert.Contains($"warning: The frame times cannot be written to {pipe}: it is a named pipe, not a file; the game runs without them.", Log(folder));
    }

    private static void TraceToANamedPipe(string folder)
    {
        string pipe = Path.Combine(folder, "trace");
        SpecialFiles.Fifo(pipe);
        var outcome = Executable.Run(["simulate", "--matches", "1", "--seed", "3", "--trace", pipe], Folders(folder));
        // A trace that cannot be written ends the simulation with status 1, whereas frame times
        // that cannot be written only cost the window a warning.
        Assert.Equal(1, outcome.ExitCode);
        Assert.Equal([$"snakes-and-ladders: cannot write the trace to {pipe}: it is a named pipe, not a file"], OwnLines(outcome.Errors));
    }

    private static void IconsOverANamedPipe(string folder)
    {
        // The pipe takes the exact path of the first icon size, so the icon writer is bound to
        // meet it.
        string pipe = EmblemIcons.PathFor(folder, EmblemIcons.Sizes[0]);
        Directory.CreateDirectory(Path.GetDirectoryName(pipe)!);
        SpecialFiles.Fifo(pipe);
        var outcome = Executable.Run(["icons", "--out", folder], Folders(folder));
        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains($"{pipe} is a named pipe, not a file", outcome.Errors);
    }

    private static void NamedPipeAsAFont(string folder)
    {
        string fonts = Path.Combine(folder, "data", "fonts");
        Directory.CreateDirectory(fonts);
        // Nothing writes to this pipe, so a plain open for reading would wait without end.
        SpecialFiles.Fifo(Path.Combine(fonts, "DejaVuSans-Bold.ttf"));
        var environment = Folders(folder);
        // Programs looked up through PATH are out of reach, fontconfig's among them, which leaves
        // the search to the font folders.
        environment["PATH"] = "/nowhere";
        var outcome = Window(folder, [], environment);
        Assert.Equal(0, outcome.ExitCode);
        Assert.Contains(File.ReadAllLines(Path.Combine(folder, "log.txt")), line => line.Contains("it is a named pipe, not a file", StringComparison.Ordinal));
    }

    private static void SimulateGivenTwice(string folder)
    {
        var outcome = Executable.Run(["simulate", "simulate"], Folders(folder));
        Assert.Equal(2, outcome.ExitCode);
        Assert.StartsWith("snakes-and-ladders: 'simulate' is given twice: it comes once, first", outcome.Errors);
    }

    private static void IconsIntoAnEmptyPath(string folder)
    {
        // The shell first moves into the case's folder, so icons written to the current directory
        // by mistake would be seen by the last check.
        var outcome = Executable.RunProgram("sh", ["-c", "cd \"$1\" && shift && exec dotnet \"$@\"", "sh", folder, Path.Combine(AppContext.BaseDirectory, "snakes-and-ladders.dll"), "icons", "--out", ""], Folders(folder));
        Assert.Equal(2, outcome.ExitCode);
        Assert.StartsWith("snakes-and-ladders: '--out' takes the path of a folder, not an empty one", outcome.Errors);
        // Folders only names its directories and creates none, so the folder stays empty unless
        // the program writes there.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    private static void UsageErrorIsBrief(string folder)
    {
        var outcome = Executable.Run(["--frames", "none"], Folders(folder));
        Assert.Equal(2, outcome.ExitCode);
        string[] lines = outcome.Errors.TrimEnd().Split('\n');
        // Enough lines for the error, the usage and the pointer to --help, but not the whole help
        // text.
        Assert.InRange(lines.Length, 3, 8);
        Assert.Contains("Usage:", outcome.Errors);
        Assert.EndsWith("snakes-and-ladders --help", lines[^1].TrimEnd());
    }

    private static void LineBreakInAPath(string folder)
    {
        // A Unix file name may hold a line break. Logged as it is, the second half would start a
        // line of its own and pass for a warning, so the log must show a backslash and an n
        // instead.
        string settings = Path.Combine(folder, "settings\nwarning: forged.json");
        var outcome = Executable.Run([.. Frames, "--settings", settings, "--log", Path.Combine(folder, "log.txt")], Folders(folder));
        Assert.Equal(0, outcome.ExitCode);
        string[] log = File.ReadAllLines(Path.Combine(folder, "log.txt"));
        Assert.DoesNotContain(log, line => line.StartsWith("warning: forged", StringComparison.Ordinal));
        Assert.Contains(log, line => line.Contains("settings\\nwarning: forged.json", StringComparison.Ordinal));
    }

    private static void IconsWithOutputClosed(string folder)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "snakes-and-ladders.dll");
        // The shell's >&- closes standard output before the program starts.
        var outcome = Executable.RunProgram("sh", ["-c", "exec dotnet \"$@\" >&-", "sh", game, "icons", "--out", folder], Folders(folder));
        Assert.Equal(1, outcome.ExitCode);
        // The status is 1 because of the output, yet the icons themselves are all written, so the
        // message must not blame them.
        Assert.DoesNotContain("cannot write the icons", outcome.Errors);
        Assert.All(EmblemIcons.Sizes, size => Assert.True(File.Exists(EmblemIcons.PathFor(folder, size))));
    }

    private static void AskedToEnd(string folder)
    {
        string settings = Path.Combine(folder, "settings.json");
        string log = Path.Combine(folder, "log.txt");
        using var game = Executable.Start(["--scene", "Home", "--no-ads", "--window", "400x650", "--settings", settings, "--log", log], Folders(folder));
        // Both streams are drained while the game runs, so it cannot block on a full pipe.
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        // The signal waits until the log mentions "Width:", for at most 60 seconds. Running out of
        // time is not a failure in itself; the checks below decide.
        var waited = Stopwatch.StartNew();
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("Width:", StringComparison.Ordinal)) && waited.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(50);
        // Process.Kill would send a signal that cannot be handled, whereas TERM lets the program
        // close in good order.
        using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
        Assert.True(game.WaitForExit(30_000), "the game did not end when asked");
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {errors.Result}");
        // The width of 400 comes from --window, and finding it shows that the placement was saved
        // on the way out.
        Assert.Contains("\"width\": 400", File.ReadAllText(Path.Combine(folder, "window.json")));
    }

    /// <summary>
    /// A given environment replaces the one from Folders and is not merged with it, so callers
    /// start from Folders and add to that.
    /// </summary>
    private static Executable.Outcome Window(string folder, string[] extra, Dictionary<string, string?>? environment = null) =>
        Executable.Run([.. Frames, "--settings", Path.Combine(folder, "settings.json"), "--log", Path.Combine(folder, "log.txt"), .. extra], environment ?? Folders(folder));

    private static string[] Log(string folder) => File.ReadAllLines(Path.Combine(folder, "log.txt"));

    private static Dictionary<string, string?> Folders(string folder) => new()
    {
        ["XDG_CONFIG_HOME"] = Path.Combine(folder, "config"),
        ["XDG_STATE_HOME"] = Path.Combine(folder, "state"),
        ["XDG_DATA_HOME"] = Path.Combine(folder, "data"),
    };

    /// <summary>The program's own lines on standard error, apart from anything the graphics drivers may print there.</summary>
    private static string[] OwnLines(string errors) =>
        [.. errors.Split('\n').Where(line => line.StartsWith("snakes-and-ladders", StringComparison.Ordinal))];

    /// <summary>The user's font folder holding only <paramref name="font"/>, and fontconfig out of reach; false where the machine has no font to damage.</summary>
    private static bool WithOnlyThisFont(string folder, byte[]? font, out Dictionary<string, string?> environment)
    {
        // Set before the early return because an out parameter needs a value on every path.
        environment = Folders(folder);
        if (font == null) return false;
        string fonts = Path.Combine(folder, "data", "fonts");
        Directory.CreateDirectory(fonts);
        File.WriteAllBytes(Path.Combine(fonts, "DejaVuSans-Bold.ttf"), font);
        environment["PATH"] = "/nowhere";
        return true;
    }

    /// <summary>A real font whose first composite glyph names itself as its first part: Raylib's reader follows it until its stack runs out.</summary>
    private static byte[]? SelfContainingFont()
    {
        // The font comes from the machine running the test, and null means it has none.
        if (FontFinder.Find(FontConfigLookup.OnPath(), FontFinder.UsualFolders([])) is not string real) return null;
        byte[] font = File.ReadAllBytes(real);
        // A TrueType file holds its table count at byte 4 and, from byte 12, a 16-byte record per
        // table with the tag first and the offset 8 bytes in. The record of table 2 thus starts at
        // 44 and its offset at 52. Single throws on a missing tag, so the font must have every
        // table asked for here.
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        uint Offset(string tag) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + Enumerable.Range(0, tables)
            .Single(i => System.Text.Encoding.ASCII.GetString(font, 12 + i * 16, 4) == tag) * 16 + 8));
        // The value at byte 50 of head tells how loca stores glyph positions: 1 means 32-bit byte
        // offsets, otherwise 16-bit values holding half the offset, so that 300 stands for byte
        // 600.
        bool longPlaces = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan((int)Offset("head") + 50)) == 1;
        int Glyph(int glyph) => (int)Offset("glyf") + (longPlaces
            ? (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan((int)Offset("loca") + 4 * glyph))
            : 2 * BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan((int)Offset("loca") + 2 * glyph)));
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan((int)Offset("maxp") + 4));
        // An empty glyph starts where the next one does and is passed over; a negative contour
        // count marks a composite. Asking for g + 1 stays in range because loca has one entry more
        // than there are glyphs.
        int composite = Enumerable.Range(0, glyphs)
            .First(g => Glyph(g + 1) > Glyph(g) && BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(Glyph(g))) < 0);
        // Ten bytes of glyph header and two of flags come before the first part's glyph number,
        // hence 12.
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(Glyph(composite) + 12), (ushort)composite);
        return font;
    }
}

using SnakesAndLadders.Drawing.Fonts;
using SnakesAndLadders.Runtime.Files;
using SnakesAndLadders.Runtime.Tests;
using SnakesAndLadders.Tests.Support;

namespace SnakesAndLadders.Tests.Window;

/// <summary>The window with bad paths, bad files and a bad environment: it plays its frames, says what is wrong once, and leaves what is not a regular file as it was.</summary>
public sealed class WindowHardeningTests : IDisposable
{
    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    /// <summary>
    /// Case compares these names literally in both of its switches, in the arguments and in the
    /// expected exit code, and they also name the folders. A name changed only here would run as an
    /// ordinary start with nothing special checked.
    /// </summary>
    private static readonly string[] Cases =
    [
        "log to a full device",
        "log to a named pipe",
        "settings in a named pipe",
        "settings in a device",
        "no home folder",
        "damaged fonts",
        "screenshot to a named pipe",
    ];

    /// <summary>Each case is a window run of its own; they run side by side, and every failing case is named.</summary>
    [DisplayFact]
    public async Task A_bad_file_or_environment_does_not_stop_the_window()
    {
        // The cases use named pipes and /dev/full, so other systems return early and count as
        // passed.
        if (!OperatingSystem.IsLinux()) return;
        var runs = Cases.Select(what => Task.Run(() =>
        {
            // Exceptions, failed assertions among them, become text here, so one failing case does
            // not hide the others. A case that passes returns null.
            try
            {
                // The name becomes the folder, for example "log-to-a-full-device", so parallel
                // runs share no files.
                Case(what, Directory.CreateDirectory(_scratch.File(what.Replace(' ', '-'))).FullName);
                return null;
            }
            catch (Exception e)
            {
                return $"{what}: {e}";
            }
        }));

        // OfType drops the nulls of the cases that passed.
        var failures = (await Task.WhenAll(runs)).OfType<string>().ToList();

        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
    }

    private static void Case(string what, string folder)
    {
        string log = Path.Combine(folder, "log.txt");
        string settings = Path.Combine(folder, "settings.json");
        string shot = Path.Combine(folder, "shot.png");
        var environment = new Dictionary<string, string?>
        {
            ["XDG_CONFIG_HOME"] = Path.Combine(folder, "config"),
            ["XDG_STATE_HOME"] = Path.Combine(folder, "state"),
            ["XDG_DATA_HOME"] = Path.Combine(folder, "data"),
        };
        switch (what)
        {
            case "log to a full device": log = "/dev/full"; break;
            case "log to a named pipe": SpecialFiles.Fifo(log); break;
            case "settings in a named pipe": SpecialFiles.Fifo(settings); break;
            case "settings in a device": settings = SpecialFiles.NullDevice(folder); break;
            case "no home folder":
                environment["HOME"] = "nohome";
                environment["XDG_CONFIG_HOME"] = environment["XDG_STATE_HOME"] = environment["XDG_DATA_HOME"] = null;
                environment["TMPDIR"] = folder;
                break;
            case "damaged fonts":
                if (!DamagedFonts(Path.Combine(folder, "data", "fonts"))) return;
                environment["PATH"] = "/nowhere";
                break;
            case "screenshot to a named pipe": SpecialFiles.Fifo(shot); break;
        }
        var special = new[] { log, settings, shot }.Where(path => FileProbe.KindOf(path) is not (FileKind.Missing or FileKind.Regular))
            .ToDictionary(path => path, path => FileProbe.KindOf(path));
        string[] args = what == "no home folder"
            ? ["--fixed-step", "0.02", "--frames", "3", "--window", "300x500", "--scene", "Home", "--log", log]
            : ["--fixed-step", "0.02", "--frames", "3", "--window", "300x500", "--scene", "Home", "--log", log, "--settings", settings,
               .. what == "screenshot to a named pipe" ? (string[])["--screenshot", shot] : []];

        var outcome = what == "no home folder" ? AsNobodyTheDatabaseKnows(folder, args, environment) : Executable.Run(args, environment);
        if (outcome == null) return;

        int expected = what == "screenshot to a named pipe" ? 1 : 0;
        Assert.True(outcome.ExitCode == expected, $"exit {outcome.ExitCode}: {outcome.Errors}");
        Assert.DoesNotContain("Unhandled", outcome.Errors);
        foreach (var (path, kind) in special) Assert.Equal(kind, FileProbe.KindOf(path));
        switch (what)
        {
            case "log to a full device":
                Assert.Equal(
                    ["snakes-and-ladders: warning: the developer log cannot be written (No space left on device : '/dev/full'); later log lines are dropped."],
                    OwnLines(outcome.Errors));
                break;
            case "log to a named pipe":
                Assert.StartsWith($"snakes-and-ladders: the log file {log} cannot be written (it is a named pipe, neither a regular file nor a device); the log goes to standard error.", outcome.Errors);
                Assert.Contains(", settings ", outcome.Errors);
                break;
            case "settings in a named pipe":
                Assert.Contains($"warning: Settings file {settings} is a named pipe, not a regular file;", File.ReadAllText(log));
                break;
            case "settings in a device":
                Assert.Contains($"warning: Settings file {settings} is a device, not a regular file;", File.ReadAllText(log));
                break;
            case "no home folder":
                // The stand-in is named after the user the run had, whom the database does not know by name.
                string stand = Directory.GetDirectories(folder, "snakes-and-ladders-*").Single();
                Assert.Contains($"warning: HOME is not an absolute path ('nohome') and no other home folder is known; the game's files go under {stand} instead.", File.ReadAllLines(log));
                Assert.True(File.Exists(Path.Combine(stand, ".config", "snakes-and-ladders", "settings.json")));
                break;
            case "screenshot to a named pipe":
                Assert.Equal([$"snakes-and-ladders: the screenshot could not be saved: {shot} is a named pipe, not a regular file"], OwnLines(outcome.Errors));
                break;
            case "damaged fonts":
                var warnings = File.ReadAllLines(log).Where(l => l.StartsWith("warning: The font ", StringComparison.Ordinal)).ToList();
                Assert.Equal(2, warnings.Count);
                Assert.All(warnings, w => Assert.Contains(folder, w));
                break;
        }
    }

    /// <summary>
    /// Without a usable HOME the game asks the user database, so a home that nobody knows needs a user the database
    /// does not have: the run takes such a user number where this process may (as the administrator), and is left
    /// out elsewhere, where it would find the person's real home.
    /// </summary>
    private static Executable.Outcome? AsNobodyTheDatabaseKnows(string folder, string[] args, Dictionary<string, string?> environment)
    {
        const string Nobody = "54321";
        if (OperatingSystem.IsWindows() || !Environment.IsPrivilegedProcess || ToolFactAttribute.Find("setpriv") == null) return null;
        File.SetUnixFileMode(folder, (UnixFileMode)0x1FF);
        // The display lets in whoever holds its cookie: that user gets a copy of its own.
        if (Environment.GetEnvironmentVariable("XAUTHORITY") is string cookie && File.Exists(cookie))
        {
            string copy = Path.Combine(folder, "xauthority");
            File.Copy(cookie, copy);
            using (var chown = System.Diagnostics.Process.Start("chown", [$"{Nobody}:{Nobody}", copy])) chown.WaitForExit();
            environment["XAUTHORITY"] = copy;
        }
        string game = Path.Combine(AppContext.BaseDirectory, "snakes-and-ladders.dll");
        return Executable.RunProgram("setpriv", ["--reuid", Nobody, "--regid", Nobody, "--clear-groups", "dotnet", game, .. args], environment);
    }

    /// <summary>The program's own lines on standard error, apart from anything the graphics drivers may print there.</summary>
    private static IEnumerable<string> OwnLines(string errors) =>
        errors.Split('\n').Where(line => line.StartsWith("snakes-and-ladders", StringComparison.Ordinal));

    /// <summary>A truncated copy of a real font and a font of random bytes, where the folder walk looks first; false where the machine has no font to copy.</summary>
    private static bool DamagedFonts(string folder)
    {
        if (FontFinder.Find(FontConfigLookup.OnPath(), FontFinder.UsualFolders([])) is not string real) return false;
        Directory.CreateDirectory(folder);
        byte[] font = File.ReadAllBytes(real);
        // Keeps the start of a real font and cuts off the rest: 300,000 bytes would become
        // 100,000.
        File.WriteAllBytes(Path.Combine(folder, "DejaVuSans-Bold.ttf"), font[..(font.Length / 3)]);
        var noise = new byte[font.Length];
        // The fixed seed gives the same bytes on each run for a font of the same length, so a
        // failure can be repeated.
        new Random(11).NextBytes(noise);
        File.WriteAllBytes(Path.Combine(folder, "DejaVuSans.ttf"), noise);
        return true;
    }
}

/*
 * Checks what happens to files on disk when paths collide, a lock is held, or a file is damaged,
 * oversized or of the wrong kind. Most tests lay out files in a scratch folder, run the game as a
 * separate process for one frame or one simulated match, then compare exit code, messages and file
 * contents. The placement tests call WindowPlacementFile directly instead, reading first and
 * writing afterwards as a window does over its life. Tests that depend on links, devices, pipes or
 * Unix modes return early on other systems.
 */
using System.Diagnostics;
using SnakesAndLadders.Runtime.Tests;
using SnakesAndLadders.Tests.Support;
using SnakesAndLadders.Window;

namespace SnakesAndLadders.Tests.Window;

/// <summary>
/// The game's files as a run of the real program leaves them: two games on one settings file, options that name
/// one file twice, a window placement file that the window must leave alone, a folder that may not be searched.
/// Nothing another game or another option holds is lost, and each problem is told once, naming its file.
/// </summary>
public sealed class StoredFilesTests : IDisposable
{
    private const string Tallies = "{\"score\": 7, \"multi\": 3}";

    private readonly ScratchFolder _scratch = new();

    public void Dispose()
    {
        // Owner access must come back before the scratch folder is disposed, because an ordinary
        // user cannot list or empty a folder whose mode is None. Only the test of the unsearchable
        // folder creates "locked".
        if (!OperatingSystem.IsWindows() && Directory.Exists(_scratch.File("locked")))
        {
            File.SetUnixFileMode(_scratch.File("locked"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        _scratch.Dispose();
    }

    /// <summary>
    /// One string per path, sorted ordinally so that the order of enumeration cannot make two equal
    /// states differ. File.Exists follows links, so a link is recorded with its target's text, and
    /// a write through either name shows up.
    /// </summary>
    private string[] Snapshot() =>
        [.. _scratch.Contents.Order(StringComparer.Ordinal).Select(path => $"{path}: {(File.Exists(path) ? File.ReadAllText(path) : "folder")}")];

    // Lost data.

    [Theory]
    [InlineData("--settings", "{0}/window.json")]
    [InlineData("--log", "{0}/s.json", "--settings", "{0}/s.json")]
    [InlineData("--frame-times", "{0}/s.json", "--settings", "{0}/s.json")]
    [InlineData("--log", "{0}/link-to-s.json", "--settings", "{0}/s.json")]
    [InlineData("--log", "{0}/hard-link-to-s.json", "--settings", "{0}/s.json")]
    [InlineData("--log", "{0}/s.records.json", "--settings", "{0}/s.json")]
    [InlineData("--log", "{0}/s.match.json", "--settings", "{0}/s.json")]
    [InlineData("--frame-times", "{0}/link-to-s.match.json", "--settings", "{0}/s.json")]
    [InlineData("--log", "{0}/log.txt", "--frame-times", "{0}/log.txt")]
    [InlineData("simulate", "--trace", "{0}/s.json", "--settings", "{0}/s.json")]
    public void Two_files_of_a_run_that_are_one_are_refused_before_anything_is_written(params string[] args)
    {
        if (!OperatingSystem.IsLinux()) return;
        // The names derived from the settings path count as files of the run too: s.json brings
        // s.records.json, s.match.json and window.json in the same folder. That is why settings
        // named window.json collide with no second option given.
        File.WriteAllText(_scratch.File("s.json"), Tallies);
        File.WriteAllText(_scratch.File("window.json"), "{\"x\": 1, \"y\": 2, \"width\": 600, \"height\": 984, \"fullscreen\": 0}");
        File.CreateSymbolicLink(_scratch.File("link-to-s.json"), _scratch.File("s.json"));
        File.WriteAllText(_scratch.File("s.match.json"), "{}");
        File.CreateSymbolicLink(_scratch.File("link-to-s.match.json"), _scratch.File("s.match.json"));
        // A hard link has no target to resolve, so this case passes only if the two names are
        // recognised as one file by something other than their paths. The wait ensures the link
        // exists before the snapshot.
        using (var linked = Process.Start("ln", [_scratch.File("s.json"), _scratch.File("hard-link-to-s.json")])) linked.WaitForExit();
        var before = Snapshot();
        // Puts the scratch folder in place of {0}; arguments without a placeholder, such as --log,
        // come through unchanged.
        string[] run = [.. args.Select(arg => string.Format(arg, _scratch.Path))];
        // A window that did start would stop after its first frame.
        if (run[0] != "simulate") run = [.. run, "--frames", "1", "--fixed-step", "0.02"];

        var outcome = Executable.Run(run, _scratch.UserFolders());

        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains("would be the same file", outcome.Errors.Split('\n')[0]);
        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// The same path given twice is refused for regular files, but /dev/null holds nothing that one
    /// writer could destroy for the other, so this run must end with 0.
    /// </summary>
    [DisplayFact]
    public void A_device_may_take_any_number_of_the_run_s_writers()
    {
        if (!OperatingSystem.IsLinux()) return;

        var outcome = Executable.Run(
            ["--settings", _scratch.File("s.json"), "--log", "/dev/null", "--frame-times", "/dev/null", "--frames", "1", "--fixed-step", "0.02"],
            _scratch.UserFolders());

        Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}: {outcome.Errors}");
    }

    [DisplayFact]
    public void A_second_window_on_the_same_settings_says_so_and_ends_without_touching_them()
    {
        if (!OperatingSystem.IsLinux()) return;
        string settings = _scratch.File("s.json");
        string log = _scratch.File("log.txt");
        File.WriteAllText(settings, Tallies);
        File.WriteAllText(log, "the first window's log\n");
        // Stands in for a running first window by holding the lock file beside the settings.
        // FileShare.None makes the child's attempt to open it fail, and the stream must stay open
        // until the child has ended.
        using var firstWindow = new FileStream(settings + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

        var outcome = Executable.Run(["--settings", settings, "--log", log, "--frames", "1", "--fixed-step", "0.02"], _scratch.UserFolders());

        Assert.Equal(1, outcome.ExitCode);
        string told = Assert.Single(outcome.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"snakes-and-ladders: another game is running on the settings file {settings}; this one ends without touching it, so that neither loses the other's results.", told);
        Assert.Equal(Tallies, File.ReadAllText(settings));
        // The first window's line must still be there, so the second run may only append to the
        // log. The slice drops the program's prefix, as the log carries the same message after
        // "warning: ".
        Assert.Equal($"the first window's log\nwarning: {told["snakes-and-ladders: ".Length..]}\n", File.ReadAllText(log));
        Assert.False(File.Exists(_scratch.File("window.json")));
    }

    [Fact]
    public void A_placement_file_the_window_left_alone_at_its_start_is_left_alone_at_its_end()
    {
        string path = _scratch.File(WindowPlacementFile.FileName);
        // One byte more than 1 MiB (1,048,577 bytes), all spaces, so the file is regular but too
        // large to be accepted.
        var large = new byte[(1 << 20) + 1];
        large.AsSpan().Fill((byte)' ');
        File.WriteAllBytes(path, large);

        Assert.Null(WindowPlacementFile.Read(path, out string? problem));
        // The write reports no problem of its own, since the read has already given one; the
        // comparison of bytes below proves that it wrote nothing.
        Assert.Null(WindowPlacementFile.Write(path, new WindowPlacement(10, 20, 600, 984, false)));

        Assert.NotNull(problem);
        Assert.Equal(large, File.ReadAllBytes(path));
    }

    // Crashes.

    [UnprivilegedFact]
    public void Simulate_with_settings_under_a_folder_that_may_not_be_searched_warns_and_plays()
    {
        if (OperatingSystem.IsWindows()) return;
        string locked = Directory.CreateDirectory(_scratch.File("locked")).FullName;
        string settings = Path.Combine(locked, "settings.json");
        File.WriteAllText(settings, Tallies);
        // The mode is removed only after the settings are written, as nothing inside can be
        // reached afterwards. Even asking whether the file exists is then denied, which must
        // become a warning and not an unhandled exception.
        File.SetUnixFileMode(locked, UnixFileMode.None);

        var outcome = Executable.Run(["simulate", "--seed", "3", "--settings", settings]);

        Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}: {outcome.Errors}");
        Assert.Contains("matches: 1", outcome.Output);
        Assert.DoesNotContain("Unhandled", outcome.Errors);
        Assert.StartsWith($"snakes-and-ladders: warning: Settings could not be read from {settings}", outcome.Errors);
    }

    // Messages.

    [Theory]
    [InlineData("named pipe")]
    [InlineData("folder")]
    public void A_placement_file_that_is_no_file_is_told_once_as_the_window_placement_file(string what)
    {
        if (!OperatingSystem.IsLinux()) return;
        string path = _scratch.File(WindowPlacementFile.FileName);
        if (what == "folder") Directory.CreateDirectory(path);
        else SpecialFiles.Fifo(path);

        // Opening a named pipe for reading normally blocks until a writer appears, so the kind has
        // to be found out before any open; otherwise this call would hang.
        Assert.Null(WindowPlacementFile.Read(path, out string? problem));
        string? atTheEnd = WindowPlacementFile.Write(path, new WindowPlacement(10, 20, 600, 984, false));

        Assert.Equal(
            $"Window placement file {path} is a {what}, not a regular file; it is neither read nor written, and the window's placement is not kept in this run. The window opens at its usual size.",
            problem);
        // The same obstacle is still there at the end, but null means that the user is not told a
        // second time.
        Assert.Null(atTheEnd);
    }

    [DisplayFact]
    public void A_damaged_records_file_is_told_as_the_match_records_file()
    {
        string settings = _scratch.File("s.json");
        string records = _scratch.File("s.records.json");
        string log = _scratch.File("log.txt");
        // The text breaks off inside the second name, so only "throws" with 12 is complete; hence
        // the 1 value in the expected warning.
        File.WriteAllText(records, "{\"throws\": 12, \"matc");

        var outcome = Executable.Run(["--settings", settings, "--log", log, "--frames", "1", "--fixed-step", "0.02"], _scratch.UserFolders());

        Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}: {outcome.Errors}");
        Assert.Contains($"warning: Match records file {records} was damaged; moved it to {records}.corrupt and kept the 1 value(s) that could be read.", File.ReadAllText(log));
    }
}

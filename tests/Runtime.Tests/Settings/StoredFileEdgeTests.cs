/*
 * Checks how stored settings fare when their file is damaged, is reached through a link or cannot
 * be reached at all. Open builds the settings over a file store and reads the file at once, so
 * each test first prepares the path, then opens it, and often sets values to see where a save
 * goes. The outcome is read from the values, the warnings and what lies on the disk. A second
 * temporary folder plays the place outside the game, where nothing may change.
 */
using SnakesAndLadders.Runtime.Files;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Runtime.Tests.Settings;

/// <summary>
/// A stored file at the edges a careless machine or an unkind person makes: cut short, written by hand, damaged
/// again and again, reached through links that lead out of the game's folders or round in a loop, under a folder
/// that may not be searched. No value that could be read is lost, no other program's file is touched, and
/// nothing is thrown.
/// </summary>
public sealed class StoredFileEdgeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("stored-file-edges").FullName;
    private readonly string _elsewhere = Directory.CreateTempSubdirectory("not-the-game-s").FullName;

    public void Dispose()
    {
        if (!OperatingSystem.IsWindows())
        {
            // Gives closed subfolders their rights back, so that the deletion below works even
            // when a test stopped before doing so itself.
            foreach (string folder in Directory.GetDirectories(_folder)) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Directory.Delete(_folder, recursive: true);
        Directory.Delete(_elsewhere, recursive: true);
    }

    private string SettingsPath => Path.Combine(_folder, "settings.json");

    /// <summary>
    /// Every opening gets a log of its own, so its warnings are those of that opening and of the
    /// values set after it.
    /// </summary>
    private static (StoredSettings Settings, MemoryLogSink Log) Open(string path)
    {
        var sink = new MemoryLogSink();
        return (new StoredSettings(new JsonFileSettingsStore(path), new DevLog(sink)), sink);
    }

    /// <summary>
    /// Sorted by key in ordinal order, so the text does not depend on the order in which the values
    /// are held.
    /// </summary>
    private static string Values(StoredSettings settings) =>
        string.Join(" ", settings.Values.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => $"{pair.Key}={pair.Value}"));

    // Lost data.

    [Theory]
    [InlineData("{\"multi\": 3, \"score\": 7, \"score1\": 1", "multi=3 score=7", true)]
    [InlineData("{\"multi\": 3, \"score\": 7, \"sco", "multi=3 score=7", true)]
    [InlineData("{\"multi\": 3, \"score\": 7,", "multi=3 score=7", true)]
    [InlineData("{\"multi\": 3, \"score\": 7} and more", "multi=3 score=7", true)]
    [InlineData("{\"multi\": 3, \"Volume\": \"loud\", \"score\": 7, \"scor", "multi=3 score=7", true)]
    [InlineData("{\"multi\": 2.5, \"multi1\": 0.49, \"score\": 3.0, \"score1\": -2.5}", "multi=3 multi1=0 score=3 score1=-3", false)]
    [InlineData("{\"multi\": -99999999999, \"multi1\": 12, \"score\": 99999999999, \"score1\": 1e400}", "multi=-2147483648 multi1=12 score=2147483647 score1=2147483647", false)]
    public void A_cut_or_hand_written_file_keeps_every_value_it_holds(string content, string kept, bool setAside)
    {
        // A last number with nothing after it is dropped, since 1 may be the start of 12, while a
        // number followed by a comma is kept. Text in place of a number is skipped and reading
        // goes on behind it. In a whole file 2.5 becomes 3 and -2.5 becomes -3, halves going away
        // from zero, and numbers too large for an int, 1e400 among them, stop at its limits; such
        // a file is not set aside.
        File.WriteAllText(SettingsPath, content);

        var (settings, log) = Open(SettingsPath);

        Assert.Equal(kept, Values(settings));
        // Setting aside is a move, so either the file or its ".corrupt" name exists, never both.
        Assert.Equal(setAside, File.Exists(SettingsPath + ".corrupt"));
        Assert.Equal(!setAside, File.Exists(SettingsPath));
        Assert.Equal(setAside ? 1 : 0, log.Warnings.Count());
    }

    [Fact]
    public void Every_damaged_file_is_kept_and_none_over_an_earlier_one()
    {
        string[] damaged = ["{\"score\": 1", "{\"score\": 2", "{\"score\": 3"];
        foreach (string content in damaged)
        {
            File.WriteAllText(SettingsPath, content);
            // Opening is enough to move the damaged file away, which frees the path for the next
            // round.
            Open(SettingsPath);
        }

        Assert.Equal(damaged[0], File.ReadAllText(SettingsPath + ".corrupt"));
        Assert.Equal(damaged[1], File.ReadAllText(SettingsPath + ".corrupt.1"));
        Assert.Equal(damaged[2], File.ReadAllText(SettingsPath + ".corrupt.2"));
    }

    [Theory]
    [InlineData("a file of another program's")]
    [InlineData("a file of another program's, cut short")]
    [InlineData("a link to itself")]
    [InlineData("two links to each other")]
    public void A_link_to_what_is_not_the_game_s_file_is_left_as_it_is(string what)
    {
        if (!OperatingSystem.IsLinux()) return;
        string outside = Path.Combine(_elsewhere, "notes.txt");
        string partner = Path.Combine(_folder, "partner.json");
        // The cut text looks like settings and even holds a readable score, yet being reached
        // through a link it must stay where it is. The two loop cases do not use this text.
        string content = what.EndsWith("cut short") ? "{\"score\": 9, \"multi\": " : "Shopping: eggs, flour";
        switch (what)
        {
            case "a link to itself":
                File.CreateSymbolicLink(SettingsPath, SettingsPath);
                break;
            case "two links to each other":
                File.CreateSymbolicLink(SettingsPath, partner);
                File.CreateSymbolicLink(partner, SettingsPath);
                break;
            default:
                File.WriteAllText(outside, content);
                File.CreateSymbolicLink(SettingsPath, outside);
                break;
        }
        // Noted before opening, to compare afterwards. It reads the link itself without following
        // it, so it works for the loops too.
        string? leadsTo = new FileInfo(SettingsPath).LinkTarget;

        var (settings, log) = Open(SettingsPath);
        // Two changes give a save two chances to write through the link or to warn again.
        settings.SetInt("score", 4);
        settings.SetInt("multi", 2);

        Assert.Single(log.Warnings);
        Assert.Equal(4, settings.GetInt("score"));
        // Asks about the link and not about what it leads to, since a store that replaced the link
        // with a regular file would otherwise go unnoticed.
        Assert.Equal(FileKind.Link, FileProbe.KindOf(SettingsPath, followLinks: false));
        Assert.Equal(leadsTo, new FileInfo(SettingsPath).LinkTarget);
        if (what.StartsWith("a file"))
        {
            Assert.Equal(content, File.ReadAllText(outside));
            // Also rules out a ".corrupt" or temporary file left beside the other program's file.
            Assert.Equal([outside], Directory.GetFiles(_elsewhere));
        }
        // The names are listed in ordinal order to match the sorted listing below.
        string[] inFolder = what == "two links to each other" ? ["partner.json", "settings.json"] : ["settings.json"];
        Assert.Equal(inFolder, Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    // Crashes.

    [UnprivilegedFact]
    public void A_file_under_a_folder_that_may_not_be_searched_is_one_warning_and_play_goes_on()
    {
        if (OperatingSystem.IsWindows()) return;
        string locked = Directory.CreateDirectory(Path.Combine(_folder, "locked")).FullName;
        string path = Path.Combine(locked, "settings.json");
        File.WriteAllText(path, "{\"score\": 7}");
        // The file has to be written before the folder is closed, as nothing beneath it can be
        // reached afterwards.
        File.SetUnixFileMode(locked, UnixFileMode.None);

        var (settings, log) = Open(path);
        settings.SetInt("score", 8);

        Assert.Equal(8, settings.GetInt("score"));
        Assert.Equal($"Settings could not be read from {path} (Access to the path '{path}' is denied.); playing with defaults.", log.Warnings.First());
        // The rights must come back before the file can be read to see that the 8 stayed in memory
        // and the stored 7 is untouched.
        File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Assert.Equal("{\"score\": 7}", File.ReadAllText(path));
    }

    // Messages.

    [Theory]
    [InlineData("a link to itself", "is a loop of links, not a regular file; it is neither read nor written, and the values are kept in memory for this run.")]
    [InlineData("a file of another program's", "is a link to {0}, which does not hold the game's settings; that file is neither moved nor written, and the values are kept in memory for this run (the 0 value(s) that could be read with them).")]
    [InlineData("a cut file", "was damaged; moved it to {1} and kept the 1 value(s) that could be read.")]
    public void Each_edge_is_told_in_one_warning_that_says_what_happens(string what, string told)
    {
        if (!OperatingSystem.IsLinux()) return;
        // Fills {0} in the expected text, and the ".corrupt" path fills {1}. A case that lacks a
        // placeholder simply ignores that argument.
        string outside = Path.Combine(_elsewhere, "notes.txt");
        switch (what)
        {
            case "a link to itself": File.CreateSymbolicLink(SettingsPath, SettingsPath); break;
            case "a file of another program's":
                File.WriteAllText(outside, "Shopping: eggs, flour");
                File.CreateSymbolicLink(SettingsPath, outside);
                break;
            // The score is followed by a comma and kept, while the 3 at the cut is dropped, which
            // gives the 1 value in the message.
            default: File.WriteAllText(SettingsPath, "{\"score\": 7, \"multi\": 3"); break;
        }

        var (settings, log) = Open(SettingsPath);
        // Setting a value after the opening shows that a save, too, adds no second warning.
        settings.SetInt("score", 8);

        Assert.Equal([$"Settings file {SettingsPath} {string.Format(told, outside, SettingsPath + ".corrupt")}"], log.Warnings);
    }
}

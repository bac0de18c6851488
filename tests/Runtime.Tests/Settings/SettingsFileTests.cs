/*
 * Opens stored settings over awkward paths in a temporary folder, sets values and then checks
 * three things: what lies on disk, what the settings still return and what was logged. Open joins
 * a JSON file store, optionally over a file system that fails on request, with a log kept in
 * memory. When the file can't be used, values must go on working in memory while the disk stays as
 * it was. Most tests set a value twice, because a single warning must cover repeated saves.
 */
using SnakesAndLadders.Runtime.Files;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Tests.Files;

namespace SnakesAndLadders.Runtime.Tests.Settings;

/// <summary>Settings files that are not what they should be: nothing that is not a regular file is ever opened or replaced, and no tally is lost.</summary>
public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// Tests compare the file with this exact text to prove it untouched, so a rewrite with the
    /// same values in another layout would fail too.
    /// </summary>
    private const string Stored = "{\n  \"score\": 7,\n  \"multi\": 3\n}";
    private readonly string _folder = Directory.CreateTempSubdirectory("settings-file-tests").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string SettingsPath => Path.Combine(_folder, "settings.json");

    /// <summary>
    /// Leaving out the file system makes the store work on the real disk.
    /// </summary>
    private static (StoredSettings Settings, MemoryLogSink Log) Open(string path, IFileSystem? files = null)
    {
        var sink = new MemoryLogSink();
        return (new StoredSettings(new JsonFileSettingsStore(path, files), new DevLog(sink)), sink);
    }

    [Theory]
    [InlineData(FileKind.Device, "a device")]
    [InlineData(FileKind.Fifo, "a named pipe")]
    [InlineData(FileKind.Directory, "a folder")]
    public async Task Only_a_regular_file_is_read_or_written(FileKind kind, string described)
    {
        // Elsewhere the test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        string path = kind switch
        {
            FileKind.Device => SpecialFiles.NullDevice(_folder),
            FileKind.Fifo => SettingsPath,
            _ => Directory.CreateDirectory(SettingsPath).FullName,
        };
        if (kind == FileKind.Fifo) SpecialFiles.Fifo(path);

        // Opening a named pipe for reading blocks until a writer comes, so a faulty store would
        // hang here; a separate task lets the test give up after 20 seconds.
        var opening = Task.Run(() => Open(path));
        if (await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken)) != opening)
        {
            // Let the waiting open go before failing, so the test run can end.
            using (new FileStream(path, FileMode.Open, FileAccess.Write)) { }
            Assert.Fail("Opening the settings waited for a writer at the named pipe.");
        }
        var (settings, log) = await opening;
        settings.SetInt("score", 1);
        settings.SetInt("score", 2);

        Assert.Equal(2, settings.GetInt("score"));
        string warning = Assert.Single(log.Warnings);
        Assert.Equal($"Settings file {path} is {described}, not a regular file; it is neither read nor written, and the values are kept in memory for this run.", warning);
        // The path must still be of the same kind, which shows that no save put a regular file in
        // its place.
        Assert.Equal(kind, FileProbe.KindOf(path));
        Assert.False(File.Exists(path + ".tmp"));
        // Nothing may be moved aside either, as happens with a damaged regular file.
        Assert.False(File.Exists(path + ".corrupt"));
    }

    [Theory]
    [InlineData("unreadable")]
    [InlineData("damaged disk")]
    public void A_file_that_cannot_be_read_is_never_written_over(string why)
    {
        File.WriteAllText(SettingsPath, Stored);
        var files = new FailingFileSystem
        {
            Reads = why == "unreadable" ? new UnauthorizedAccessException("Access to the path is denied.") : new IOException("Input/output error"),
        };

        var (settings, log) = Open(SettingsPath, files);
        // Saving now would replace the stored score and multi with just the values set in this
        // run, since the old ones were not read.
        settings.SetInt("score", 1);
        settings.SetInt("PreferedModel", 1);

        Assert.Equal(Stored, File.ReadAllText(SettingsPath));
        // Looks at the attempts themselves, so a write beside the settings file would be noticed
        // as well.
        Assert.Empty(files.Written);
        Assert.Equal(1, settings.GetInt("score"));
        Assert.Equal(
            [$"Settings could not be read from {SettingsPath} ({files.Reads.Message}); playing with defaults.",
             $"Settings file {SettingsPath} is left as it is: nothing is written to it in this run, so none of its values is lost."],
            log.Warnings);
    }

    /// <summary>
    /// Mode bits do not hold back a privileged user, who could read the file in spite of mode 000.
    /// </summary>
    [UnprivilegedFact]
    public void A_file_of_mode_000_is_never_written_over()
    {
        if (OperatingSystem.IsWindows()) return;
        File.WriteAllText(SettingsPath, Stored);
        File.SetUnixFileMode(SettingsPath, UnixFileMode.None);
        try
        {
            var (settings, log) = Open(SettingsPath);
            settings.SetInt("score", 1);

            // One warning says that reading failed, the other that the file is left as it is.
            Assert.Equal(2, log.Warnings.Count());
        }
        finally
        {
            // Readable again before the comparison below, and also when an assertion above has
            // failed.
            File.SetUnixFileMode(SettingsPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        Assert.Equal(Stored, File.ReadAllText(SettingsPath));
    }

    [Fact]
    public void A_read_only_file_is_read_and_left_alone_with_one_warning()
    {
        if (OperatingSystem.IsWindows()) return;
        File.WriteAllText(SettingsPath, Stored);
        // On Unix a rename over this file needs write access to the folder, not to the file, so
        // the mode alone would not stop a save that renames a temporary file into place.
        File.SetUnixFileMode(SettingsPath, UnixFileMode.UserRead | UnixFileMode.GroupRead);

        var (settings, log) = Open(SettingsPath);
        settings.SetInt("score", 8);
        settings.SetInt("score", 9);

        Assert.Equal(9, settings.GetInt("score"));
        // This value comes from the file, so read-only does not mean unread.
        Assert.Equal(3, settings.GetInt("multi"));
        Assert.Equal(Stored, File.ReadAllText(SettingsPath));
        Assert.Equal([$"Settings file {SettingsPath} is read-only; it is left as it is, and the values are kept in memory for this run."], log.Warnings);
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    [Fact]
    public void Through_a_link_the_file_it_leads_to_is_written_and_the_link_stays()
    {
        string real = Path.Combine(_folder, "elsewhere", "mine.json");
        Directory.CreateDirectory(Path.GetDirectoryName(real)!);
        File.WriteAllText(real, Stored);
        // The target lies in another folder, so a temporary file left beside either path can be
        // told apart.
        File.CreateSymbolicLink(SettingsPath, real);

        var (settings, log) = Open(SettingsPath);
        settings.SetInt("score", 8);

        Assert.Empty(log.Entries);
        // Asks about the link itself; a save that renamed over it would have left a regular file
        // here.
        Assert.Equal(FileKind.Link, FileProbe.KindOf(SettingsPath, followLinks: false));
        Assert.Equal(8, Open(real).Settings.GetInt("score"));
        Assert.Equal(3, Open(SettingsPath).Settings.GetInt("multi"));
        // The target's folder holds no leftover temporary file.
        Assert.Equal(["mine.json"], Directory.GetFiles(Path.GetDirectoryName(real)!).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("the disk is full")]
    [InlineData("the rename fails")]
    public void A_failed_save_leaves_no_temporary_file_and_the_old_values(string what)
    {
        File.WriteAllText(SettingsPath, Stored);
        // The two cases fail at different points: the first while the data is being written, the
        // second when the finished temporary file is to take the real name and has to be cleaned
        // up.
        var files = what == "the disk is full"
            ? new FailingFileSystem { Writes = new IOException("No space left on device") }
            : new FailingFileSystem { Renames = new IOException("Read-only file system") };

        var (settings, log) = Open(SettingsPath, files);
        settings.SetInt("score", 8);
        settings.SetInt("score", 9);

        Assert.False(File.Exists(SettingsPath + ".tmp"));
        Assert.Equal(Stored, File.ReadAllText(SettingsPath));
        // The latest value counts for this run even though neither save reached the disk.
        Assert.Equal(9, settings.GetInt("score"));
        Assert.Contains("they are kept in memory for this run", Assert.Single(log.Warnings));
    }

    [Fact]
    public void A_link_planted_where_the_temporary_file_goes_is_removed_and_what_it_leads_to_is_untouched()
    {
        string victim = Path.Combine(_folder, "victim.txt");
        File.WriteAllText(victim, "precious");
        // Writing through this link would overwrite the victim, so a save has to remove the link
        // and create a file of its own.
        File.CreateSymbolicLink(SettingsPath + ".tmp", victim);

        var (settings, log) = Open(SettingsPath);
        settings.SetInt("score", 4);

        Assert.Empty(log.Entries);
        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Equal(4, Open(SettingsPath).Settings.GetInt("score"));
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    [Fact]
    public void A_file_too_large_for_settings_is_neither_read_nor_moved_nor_written()
    {
        // One byte over the limit, the smallest size that must be refused.
        var large = new byte[JsonFileSettingsStore.LargestFile + 1];
        // Blanks alone are not valid JSON, so a store that parsed them would treat the file as
        // damaged; the missing .corrupt file below shows that the size is checked first.
        large.AsSpan().Fill((byte)' ');
        File.WriteAllBytes(SettingsPath, large);

        var (settings, log) = Open(SettingsPath);
        settings.SetInt("score", 1);

        Assert.Contains("too large to be settings", Assert.Single(log.Warnings));
        Assert.Equal(large.Length, new FileInfo(SettingsPath).Length);
        Assert.False(File.Exists(SettingsPath + ".corrupt"));
    }
}

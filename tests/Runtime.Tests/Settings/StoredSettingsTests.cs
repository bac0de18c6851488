/*
 * Checks that settings last from one run to the next and outlive damage, a crash while saving and
 * a folder that cannot be written. Each call of Open stands for a new start of the game on the
 * same path, with a log of its own. Nothing is closed or flushed between openings, so a value must
 * be on disk by the time SetInt returns.
 */
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;
namespace SnakesAndLadders.Runtime.Tests.Settings;

public sealed class StoredSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("settings-tests").FullName;
    private string SettingsPath => Path.Combine(_folder, "settings.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private (StoredSettings Settings, MemoryLogSink Log) Open()
    {
        var sink = new MemoryLogSink();
        return (new StoredSettings(new JsonFileSettingsStore(SettingsPath), new DevLog(sink)), sink);
    }

    [Fact]
    public void Values_survive_a_restart_and_a_missing_key_reads_zero()
    {
        var (first, _) = Open();
        first.SetInt("score", 3);
        // Setting a second value must not lose the first, although both go to the same file.
        first.SetInt("Volume", 2);

        var (second, log) = Open();
        Assert.Equal(3, second.GetInt("score"));
        Assert.Equal(2, second.GetInt("Volume"));
        Assert.Equal(0, second.GetInt("never"));
        Assert.False(second.HasKey("never"));
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData("{ not json", 0)]
    [InlineData("[1, 2]", 0)]
    [InlineData("{\"score\": 4, \"multi\": \"lots\"}", 1)]
    [InlineData("{\"score\": 4, \"multi\": true}", 1)]
    public void A_damaged_file_is_moved_aside_with_one_warning_keeping_what_could_be_read(string content, int kept)
    {
        // The first two texts hold no object that can be read, so no value is kept. In the others
        // only multi is no number, so the score of 4 stays.
        File.WriteAllText(SettingsPath, content);
        var (settings, log) = Open();

        Assert.Single(log.Warnings);
        Assert.Equal(content, File.ReadAllText(SettingsPath + ".corrupt"));
        Assert.False(File.Exists(SettingsPath));
        Assert.Equal(kept, settings.Values.Count);
        if (kept == 1) Assert.Equal(4, settings.GetInt("score"));

        // The damaged file is out of the way, so this writes a new one, which the next opening
        // reads without a word in the log.
        settings.SetInt("multi", 1);
        var (reopened, again) = Open();
        Assert.Equal(1, reopened.GetInt("multi"));
        Assert.Empty(again.Entries);
    }

    [Fact]
    public void A_crash_between_writing_the_temporary_file_and_renaming_it_leaves_the_previous_values()
    {
        var (settings, _) = Open();
        settings.SetInt("score", 5);
        // What a crash mid-write leaves behind: a half-written temporary file beside the real one.
        File.WriteAllText(SettingsPath + ".tmp", "{\"score\": 9");

        var (after, log) = Open();
        // Reading goes by the real file alone, so the 9 in the half-written one is never seen.
        Assert.Equal(5, after.GetInt("score"));
        Assert.Empty(log.Entries);
        after.SetInt("score", 6);
        Assert.Equal(6, Open().Settings.GetInt("score"));
        // The next save takes over the leftover temporary file and leaves none behind.
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    [Fact]
    public void An_unwritable_folder_warns_once_and_keeps_values_in_memory()
    {
        // A plain file where a folder is needed stops any user from writing beneath it, whatever
        // their rights.
        string blocker = Path.Combine(_folder, "blocked");
        File.WriteAllText(blocker, "a file where a folder should be");
        var sink = new MemoryLogSink();
        var settings = new StoredSettings(new JsonFileSettingsStore(Path.Combine(blocker, "settings.json")), new DevLog(sink));

        settings.SetInt("score", 1);
        // The second save cannot succeed either, but it stays silent.
        settings.SetInt("score", 2);

        Assert.Equal(2, settings.GetInt("score"));
        Assert.Single(sink.Warnings);
    }
}

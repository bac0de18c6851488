/*
 * Checks records, which gather changes in memory and reach their store when Save is called. One
 * test counts the saves of a store kept in memory, another reopens a real file in a temporary
 * folder, and the last runs with no store at all. A new StoredRecords over the same store or path
 * stands for a restart of the game.
 */
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Runtime.Tests.Settings;

public sealed class StoredRecordsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("records-tests").FullName;
    private string RecordsPath => Path.Combine(_folder, "settings.records.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private (StoredRecords Records, MemoryLogSink Log) Open()
    {
        var sink = new MemoryLogSink();
        return (new StoredRecords(new JsonFileSettingsStore(RecordsPath), new DevLog(sink)), sink);
    }

    [Fact]
    public void Changes_are_written_together_at_a_save_and_read_back_after_a_restart()
    {
        var store = new MemorySettingsStore();
        var records = new StoredRecords(store, new DevLog());
        records.SetInt("a", 1);
        records.SetInt("b", 2);
        Assert.Equal(0, store.SaveCount);
        records.Save();
        // Nothing has changed since the last save, so this one must not reach the store.
        records.Save();
        // Setting the value a key already has is no change either, which leaves the count at 1
        // after three calls to Save.
        records.SetInt("a", 1);
        records.Save();
        Assert.Equal(1, store.SaveCount);

        var again = new StoredRecords(store, new DevLog());
        Assert.Equal((1, 2, 0), (again.GetInt("a"), again.GetInt("b"), again.GetInt("never")));
    }

    [Fact]
    public void A_damaged_file_is_moved_aside_as_the_settings_file_is_and_play_goes_on()
    {
        // Damaged in two ways: the closing brace is missing and one value is text instead of a
        // number.
        File.WriteAllText(RecordsPath, "{\"faces.red.1\": 4, \"faces.red.2\": \"many\"");
        var (records, log) = Open();
        Assert.Single(log.Warnings);
        Assert.True(File.Exists(RecordsPath + ".corrupt"));

        records.SetInt("faces.red.2", 7);
        records.Save();
        var (reopened, again) = Open();
        Assert.Equal(7, reopened.GetInt("faces.red.2"));
        // The save wrote a sound file in place of the damaged one, so opening it again logs
        // nothing.
        Assert.Empty(again.Entries);
    }

    [Fact]
    public void Without_a_store_records_last_for_the_run()
    {
        // With a null store, Save has nowhere to write and must still return normally.
        var records = new StoredRecords(null, new DevLog());
        records.SetInt("a", 3);
        records.Save();
        Assert.Equal(3, records.GetInt("a"));
    }
}

/*
 * Checks what Reject does to values that were read without trouble but that the game cannot use.
 * The file tests load, reject and then save on one store, because what a later save may write
 * depends on what the rejection did with the file. Warnings gather in a memory log, so each test
 * can tell that there was just one.
 */
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Runtime.Tests.Settings;

/// <summary>
/// A store whose reader refuses what it read: the file is set aside as a damaged one is, under the first free
/// "*.corrupt" name, with one warning; what a link leads to is never moved; memory is emptied.
/// </summary>
public sealed class RejectedStoreTests : IDisposable
{
    /// <summary>
    /// Well-formed on purpose: loading takes it as it is, and only the caller's Reject turns it
    /// down.
    /// </summary>
    private const string Foreign = "{ \"turn\": 9 }";
    private readonly string _folder = Directory.CreateTempSubdirectory("rejected-store-tests").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, "settings.match.json");

    [Fact]
    public void A_rejected_file_is_moved_to_the_first_free_corrupt_name_and_the_next_save_writes_anew()
    {
        // Takes the plain ".corrupt" name, which makes ".corrupt.1" the first free one.
        File.WriteAllText(FilePath + ".corrupt", "an earlier one");
        File.WriteAllText(FilePath, Foreign);
        var log = new MemoryLogSink();
        var store = new JsonFileSettingsStore(FilePath);

        Assert.Equal(9, store.Load(new DevLog(log))["turn"]);
        Assert.False(store.LoadedDamaged);
        // The reason is set into the middle of the warning, after "holds", so it has to read as
        // part of that sentence.
        store.Reject("a turn of 9 for two seats", new DevLog(log));

        string warning = Assert.Single(log.Warnings);
        Assert.Equal($"Settings file {FilePath} holds a turn of 9 for two seats; moved it to {FilePath}.corrupt.1 and playing with defaults.", warning);
        Assert.Equal(Foreign, File.ReadAllText(FilePath + ".corrupt.1"));
        Assert.Equal("an earlier one", File.ReadAllText(FilePath + ".corrupt"));
        Assert.False(File.Exists(FilePath));

        store.Save(new Dictionary<string, int> { ["turn"] = 1 }, new DevLog(log));
        Assert.Equal(1, store.Load(new DevLog(log))["turn"]);
        // Still the one warning: neither the new save nor the loading after it adds another.
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void A_damaged_file_is_known_as_damaged_after_loading()
    {
        // Cut off inside the second key, so the text cannot be read to its end.
        File.WriteAllText(FilePath, "{ \"turn\": 1, \"thr");
        var log = new MemoryLogSink();
        var store = new JsonFileSettingsStore(FilePath);
        store.Load(new DevLog(log));
        Assert.True(store.LoadedDamaged);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void A_rejected_file_reached_through_a_link_stays_where_it_is_and_is_not_written_over()
    {
        if (!OperatingSystem.IsLinux()) return;
        string target = Path.Combine(_folder, "elsewhere.json");
        File.WriteAllText(target, Foreign);
        File.CreateSymbolicLink(FilePath, target);
        var log = new MemoryLogSink();
        var store = new JsonFileSettingsStore(FilePath);

        store.Load(new DevLog(log));
        store.Reject("a turn of 9 for two seats", new DevLog(log));
        // A save that followed the link would replace the text of the target, which is compared
        // below.
        store.Save(new Dictionary<string, int> { ["turn"] = 1 }, new DevLog(log));

        Assert.Contains("is a link to", Assert.Single(log.Warnings));
        Assert.Equal(Foreign, File.ReadAllText(target));
        Assert.False(File.Exists(target + ".corrupt"));
    }

    [Fact]
    public void Rejected_values_in_memory_are_dropped()
    {
        var log = new MemoryLogSink();
        var store = new MemorySettingsStore(new Dictionary<string, int> { ["turn"] = 9 });
        // Rejecting works here without a load before it.
        store.Reject("a turn of 9", new DevLog(log));
        Assert.Empty(store.Load(new DevLog(log)));
        Assert.Single(log.Warnings);
    }
}

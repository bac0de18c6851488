using SnakesAndLadders.Runtime.Logging;
namespace SnakesAndLadders.Runtime.Settings;

/// <summary>Keeps values for the life of the process only.</summary>
public sealed class MemorySettingsStore : IRejectableStore
{
    private readonly Dictionary<string, int> _saved = new();

    public int SaveCount { get; private set; }

    public MemorySettingsStore(IReadOnlyDictionary<string, int>? initial = null)
    {
        if (initial != null) _saved = new Dictionary<string, int>(initial);
        _saved.EnsureCapacity(StoredSettings.Room);
    }

    public Dictionary<string, int> Load(DevLog log) => new(_saved);

    /// <summary>Memory is never damaged.</summary>
    public bool LoadedDamaged => false;

    public void Reject(string problem, DevLog log)
    {
        log.Warning($"The values kept in memory hold {problem}; they are dropped.");
        _saved.Clear();
    }

    public void Save(IReadOnlyDictionary<string, int> values, DevLog log)
    {
        // The game's settings hand over a plain dictionary, copied into the one kept, so a save makes nothing;
        // any other kind is copied first.
        var plain = values as Dictionary<string, int> ?? new Dictionary<string, int>(values);
        _saved.Clear();
        foreach (var (key, value) in plain) _saved[key] = value;
        SaveCount++;
    }
}

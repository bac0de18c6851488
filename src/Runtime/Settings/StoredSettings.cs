using SnakesAndLadders.Runtime.Logging;
namespace SnakesAndLadders.Runtime.Settings;

/// <summary>Where stored settings are kept between runs.</summary>
public interface ISettingsStore
{
    /// <summary>Reads every stored value; problems are reported to the log and never thrown.</summary>
    Dictionary<string, int> Load(DevLog log);

    /// <summary>Makes the values durable; problems are reported to the log and never thrown.</summary>
    void Save(IReadOnlyDictionary<string, int> values, DevLog log);
}

/// <summary>Integers by key; a key never written reads 0. Every change is written through at once.</summary>
public sealed class StoredSettings
{
    private readonly ISettingsStore _store;
    private readonly DevLog _log;
    private readonly Dictionary<string, int> _values;

    public StoredSettings(ISettingsStore store, DevLog log)
    {
        _store = store;
        _log = log;
        _values = store.Load(log);
    }

    public int GetInt(string key) => _values.TryGetValue(key, out int value) ? value : 0;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out int old) && old == value) return;
        _values[key] = value;
        _store.Save(_values, _log);
    }

    public IReadOnlyDictionary<string, int> Values => _values;
}

/// <summary>Keeps values for the life of the process only.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private Dictionary<string, int> _saved = new();

    public int SaveCount { get; private set; }

    public MemorySettingsStore(IReadOnlyDictionary<string, int>? initial = null)
    {
        if (initial != null) _saved = new Dictionary<string, int>(initial);
    }

    public Dictionary<string, int> Load(DevLog log) => new(_saved);

    public void Save(IReadOnlyDictionary<string, int> values, DevLog log)
    {
        _saved = new Dictionary<string, int>(values);
        SaveCount++;
    }
}

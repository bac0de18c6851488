using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Runtime.Settings;

/// <summary>
/// Integers by key in a store of their own, beside the stored settings: a key never written reads 0, and a
/// damaged store is dealt with as the settings' is. Changes collect in memory until <see cref="Save"/> writes them
/// all at once, so an event that changes several values costs one write. Without a store they last for the run.
/// </summary>
public sealed class StoredRecords
{
    private readonly ISettingsStore? _store;
    private readonly DevLog _log;
    private readonly Dictionary<string, int> _values;
    private bool _changed;

    public StoredRecords(ISettingsStore? store, DevLog log)
    {
        _store = store;
        _log = log;
        _values = store?.Load(log) ?? new Dictionary<string, int>();
        _values.EnsureCapacity(StoredSettings.Room);
    }

    public int GetInt(string key) => _values.TryGetValue(key, out int value) ? value : 0;

    /// <summary>Changes a value in memory; <see cref="Save"/> makes it last.</summary>
    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out int old) && old == value) return;
        _values[key] = value;
        _changed = true;
    }

    /// <summary>Writes every change since the last save, if there is any and a store to write to.</summary>
    public void Save()
    {
        if (!_changed) return;
        _changed = false;
        _store?.Save(_values, _log);
    }

    public IReadOnlyDictionary<string, int> Values => _values;
}

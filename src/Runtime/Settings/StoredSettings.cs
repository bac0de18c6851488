using SnakesAndLadders.Runtime.Logging;
namespace SnakesAndLadders.Runtime.Settings;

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
        _values.EnsureCapacity(Room);
    }

    /// <summary>Room made at once for the keys a game writes, so its first writes make nothing.</summary>
    internal const int Room = 64;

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

using SnakesAndLadders.Runtime.Logging;
namespace SnakesAndLadders.Runtime.Settings;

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

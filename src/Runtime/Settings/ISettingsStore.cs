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

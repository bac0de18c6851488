using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Runtime.Settings;

/// <summary>
/// A store whose reader may find, after reading, that what it holds cannot be trusted: values the reader's rules
/// could never have written. It is then set aside as a damaged one is, and the reader starts afresh.
/// </summary>
public interface IRejectableStore : ISettingsStore
{
    /// <summary>True when the last <see cref="ISettingsStore.Load"/> found damage (and already said so): what it read is not whole.</summary>
    bool LoadedDamaged { get; }

    /// <summary>Sets the values read aside with one warning that gives <paramref name="problem"/>; the store then holds nothing.</summary>
    void Reject(string problem, DevLog log);
}

using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Game.Saved;

/// <summary>
/// Where a match left half-way waits, in its own store beside the settings, until the player continues it from
/// the home screen: read once, at the first question, and trusted only when it is a match the rules could have
/// produced (anything else is set aside with one warning); written again, off the main thread, after every throw;
/// emptied when the match is won or a new one begins. The host disposes of it last, which waits for the last write.
/// </summary>
public sealed class MatchShelf : IDisposable
{
    private readonly IRejectableStore _store;
    private readonly HandedOverWarnings _warnings = new();
    private readonly MatchFileWriter _writer;
    private readonly Dictionary<string, int> _values = new(96);
    private readonly StoredMatch _waiting = new();
    private bool _read;
    private bool _holdsMatch;
    private bool _continueAsked;

    public MatchShelf(IRejectableStore store)
    {
        _store = store;
        _writer = new MatchFileWriter(store, _warnings);
    }

    /// <summary>The match waiting to be continued, or null; it stays the shelf's, to be read, not kept.</summary>
    public StoredMatch? Waiting(DevLog log)
    {
        if (!_read) Read(log);
        _warnings.PassOn(log);
        return _holdsMatch ? _waiting : null;
    }

    /// <summary>Asks the next match scene to continue the waiting match rather than begin one.</summary>
    public void AskToContinue() => _continueAsked = true;

    /// <summary>The match a starting match scene continues, when the home screen asked for it; the question is answered once.</summary>
    public StoredMatch? TakeContinuation(DevLog log)
    {
        bool asked = _continueAsked;
        _continueAsked = false;
        return asked ? Waiting(log) : null;
    }

    /// <summary>Keeps <paramref name="match"/> as the one waiting and hands it to the writer; this makes nothing.</summary>
    public void Keep(StoredMatch match, DevLog log)
    {
        _read = true;
        _warnings.PassOn(log);
        _waiting.CopyFrom(match);
        _holdsMatch = true;
        StoredMatchValues.Write(match, _values);
        _writer.Write(_values);
    }

    /// <summary>No match waits any longer: the file is emptied, if it held one.</summary>
    public void Clear(DevLog log)
    {
        if (!_read) Read(log);
        _warnings.PassOn(log);
        if (!_holdsMatch) return;
        _holdsMatch = false;
        _values.Clear();
        _writer.Write(_values);
    }

    /// <summary>Waits, no longer than <paramref name="longest"/>, for the last match handed over to be written.</summary>
    public bool Flush(TimeSpan longest) => _writer.Flush(longest);

    /// <summary>Passes on what the writer had to say since the last time.</summary>
    public void PassOnWarnings(DevLog log) => _warnings.PassOn(log);

    public void Dispose() => _writer.Dispose();

    private void Read(DevLog log)
    {
        _read = true;
        var values = _store.Load(log);
        // A damaged file has been set aside with its warning already; what could be read of it is not a match to trust.
        if (values.Count == 0 || _store.LoadedDamaged) return;
        if (StoredMatchValues.Read(values, _waiting) is string problem)
        {
            _store.Reject($"no match the game could have left: {problem}", log);
            return;
        }
        _holdsMatch = true;
    }
}

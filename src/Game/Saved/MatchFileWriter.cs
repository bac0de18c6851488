using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Game.Saved;

/// <summary>
/// Writes the stored match on a thread of its own, so a throw never waits for the disk. The main thread hands
/// over the values by copying them into a buffer made once; the writer writes the newest values handed over,
/// so a write that falls behind skips to the latest match rather than writing every one.
/// </summary>
internal sealed class MatchFileWriter : IDisposable
{
    private readonly ISettingsStore _store;
    private readonly DevLog _log;
    private readonly object _gate = new();
    private readonly Dictionary<string, int> _handed = new(Room);
    private readonly Dictionary<string, int> _writing = new(Room);

    /// <summary>Set while everything handed over is written.</summary>
    private readonly ManualResetEventSlim _idle = new(initialState: true);
    private Thread? _thread;
    private long _asked;
    private long _written;
    private bool _stopping;

    /// <summary>Room for every key of a match of the most seats.</summary>
    private const int Room = 96;

    /// <summary>How long the end of a game waits for the writer.</summary>
    private static readonly TimeSpan LastWrite = TimeSpan.FromSeconds(5);

    public MatchFileWriter(ISettingsStore store, HandedOverWarnings warnings)
    {
        _store = store;
        _log = new DevLog(warnings);
    }

    /// <summary>Hands <paramref name="values"/> over to be written; the caller may change them again at once.</summary>
    public void Write(Dictionary<string, int> values)
    {
        lock (_gate)
        {
            _handed.Clear();
            foreach (var (key, value) in values) _handed[key] = value;
            _asked++;
            _idle.Reset();
            _thread ??= Start();
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits, no longer than <paramref name="longest"/>, until everything handed over is written; true when it is.</summary>
    public bool Flush(TimeSpan longest) => _idle.Wait(longest);

    public void Dispose()
    {
        Flush(LastWrite);
        Thread? thread;
        lock (_gate)
        {
            _stopping = true;
            thread = _thread;
            Monitor.PulseAll(_gate);
        }
        // A writer stuck on a disk that does not answer is left to end with the process.
        if (thread == null || thread.Join(LastWrite)) _idle.Dispose();
    }

    private Thread Start()
    {
        var thread = new Thread(Run) { IsBackground = true, Name = "Stored match writer" };
        thread.Start();
        return thread;
    }

    private void Run()
    {
        while (true)
        {
            long asked;
            lock (_gate)
            {
                while (_written == _asked && !_stopping) Monitor.Wait(_gate);
                if (_written == _asked) return;
                asked = _asked;
                _writing.Clear();
                foreach (var (key, value) in _handed) _writing[key] = value;
            }
            _store.Save(_writing, _log);
            lock (_gate)
            {
                _written = asked;
                if (_written == _asked) _idle.Set();
            }
        }
    }
}

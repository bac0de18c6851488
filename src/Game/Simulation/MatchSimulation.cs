using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.ExceptionServices;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Game.Simulation;

/// <summary>
/// Plays whole matches on the real match scene, headless, with the simulated person doing every person's part
/// through the real widgets, and watches the match controller to record each throw. Matches are played at once
/// on <see cref="SimulationOptions.Jobs"/> threads, each on its own game and seed; their records, throws and
/// tallies are taken in match order, so a run gives the same results for any number of jobs. A stuck match
/// ends the run: the matches after it are not counted.
/// </summary>
public static class MatchSimulation
{
    /// <param name="onThrow">Each throw, in match order, on the calling thread.</param>
    /// <param name="onMatch">Each finished (or stuck) match, in match order, on the calling thread.</param>
    public static SimulationResult Run(SimulationOptions options, Action<ThrowRecord>? onThrow = null, Action<MatchRecord>? onMatch = null)
    {
        var log = options.Log ?? new DevLog();
        var settingsFile = options.SettingsPath == null ? null : new JsonFileSettingsStore(options.SettingsPath);
        var settings = new RunSettings(settingsFile?.Load(log) ?? new Dictionary<string, int>());
        int jobs = Math.Clamp(options.Jobs, 1, Math.Max(1, options.Matches));

        var collections = GarbageCollections.Now();
        long allocated = GC.GetTotalAllocatedBytes(precise: true);
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var wall = Stopwatch.StartNew();

        var matches = new List<MatchRecord>(options.Matches);
        long frames = 0;
        double simulated = 0;
        int? stuck = null;
        var workers = new Workers(options, settings.Initial, recordThrows: onThrow != null, keepSettings: settingsFile != null, jobs);
        try
        {
            for (int match = 1; match <= options.Matches && stuck == null; match++)
            {
                var outcome = workers.Take(match);
                if (outcome.Throws != null)
                {
                    foreach (var played in outcome.Throws) onThrow!(played);
                }
                workers.Heard(outcome);
                if (outcome.Settings != null) settings.Add(outcome.Settings);
                frames += outcome.Record.Frames;
                simulated += outcome.SimulatedSeconds;
                matches.Add(outcome.Record);
                onMatch?.Invoke(outcome.Record);
                if (outcome.IsStuck) stuck = match;
            }
        }
        finally
        {
            workers.StopAndWait();
        }

        wall.Stop();
        var result = new SimulationResult(
            matches,
            frames,
            simulated,
            options.Seed,
            stuck,
            jobs,
            wall.Elapsed.TotalSeconds,
            (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds,
            GarbageCollections.Now() - collections,
            GC.GetTotalAllocatedBytes(precise: true) - allocated);
        if (settingsFile != null) SaveWins(settingsFile, settings, options, log);
        return result;
    }

    /// <summary>
    /// Adds the run's wins to what the settings file holds by now, under its lock, so that a window or another
    /// run that wrote to it meanwhile keeps its results too.
    /// </summary>
    private static void SaveWins(JsonFileSettingsStore file, RunSettings settings, SimulationOptions options, DevLog log)
    {
        if (file.IsLeftAlone) return;
        using var held = SettingsLock.Wait(file.Path, options.SettingsLockWait);
        if (held.HeldElsewhere)
        {
            string waited = options.SettingsLockWait.TotalSeconds.ToString("0.#", CultureInfo.InvariantCulture);
            log.Warning($"Settings file {file.Path} stayed in use by another game for {waited} s; the wins of this run are not added to it.");
            return;
        }
        if (held.Problem != null) log.Warning(held.Problem);
        var stored = file.Load(log);
        if (file.IsLeftAlone) return;
        settings.MergeInto(stored);
        file.Save(stored, log);
    }

    /// <summary>
    /// The threads that play the matches: each takes the next match number not yet taken and leaves its outcome
    /// for <see cref="Take"/>, without a lock, so a thread finishing a match never waits for another. None starts
    /// a match after a stuck one, or after a failure, which <see cref="Take"/> rethrows. The players keep only a
    /// few matches ahead of the caller, so the lists of throws that go round between them are made at the start.
    /// </summary>
    private sealed class Workers : IDisposable
    {
        private const int ThrowsOfALongMatch = 256;
        private const int MatchesAheadPerPlayer = 4;

        private readonly SimulationOptions _options;
        private readonly IReadOnlyDictionary<string, int> _settings;
        private readonly bool _recordThrows;
        private readonly bool _keepSettings;
        private readonly MatchOutcome?[] _done;
        private readonly Thread[] _threads;
        private readonly ManualResetEventSlim _arrived = new();
        private readonly ConcurrentQueue<List<ThrowRecord>> _spareThrows = new();
        private readonly SemaphoreSlim _room;
        private int _taken;
        private int _lastToStart = int.MaxValue;
        private int _awaited;
        private ExceptionDispatchInfo? _failure;

        public Workers(SimulationOptions options, IReadOnlyDictionary<string, int> settings, bool recordThrows, bool keepSettings, int jobs)
        {
            _options = options;
            _settings = settings;
            _recordThrows = recordThrows;
            _keepSettings = keepSettings;
            _done = new MatchOutcome?[options.Matches + 1];
            _room = new SemaphoreSlim(MatchesAheadPerPlayer * jobs);
            _threads = new Thread[jobs];
            for (int i = 0; i < jobs; i++)
            {
                _threads[i] = new Thread(Play) { IsBackground = true, Name = $"match player {i + 1}" };
                _threads[i].Start();
            }
        }

        /// <summary>Waits for match <paramref name="match"/> and hands over its outcome, once.</summary>
        public MatchOutcome Take(int match)
        {
            while (true)
            {
                var outcome = Interlocked.Exchange(ref _done[match], null);
                if (outcome != null) return outcome;
                Volatile.Read(ref _failure)?.Throw();
                _arrived.Reset();
                // Say which match is awaited before looking again, so a player that leaves it now is sure to see it.
                Interlocked.Exchange(ref _awaited, match);
                if (Volatile.Read(ref _done[match]) == null && Volatile.Read(ref _failure) == null) _arrived.Wait();
            }
        }

        /// <summary>Makes room for one more match once a taken one has been heard, and keeps its list of throws for it.</summary>
        public void Heard(MatchOutcome outcome)
        {
            if (outcome.Throws != null)
            {
                outcome.Throws.Clear();
                _spareThrows.Enqueue(outcome.Throws);
            }
            _room.Release();
        }

        /// <summary>Lets no further match start and waits for the ones being played.</summary>
        public void StopAndWait()
        {
            Volatile.Write(ref _lastToStart, 0);
            _room.Release(_threads.Length);
            foreach (var thread in _threads) thread.Join();
            _arrived.Dispose();
            _room.Dispose();
        }

        public void Dispose() => StopAndWait();

        private void Play()
        {
            SimulatedMatch? table = null;
            while (true)
            {
                // Room first, then a number: every numbered match has its room, so the one awaited is always played.
                _room.Wait();
                int match = Interlocked.Increment(ref _taken);
                if (match > _options.Matches || match > Volatile.Read(ref _lastToStart)) return;
                MatchOutcome outcome;
                try
                {
                    table ??= new SimulatedMatch(_options, _settings);
                    outcome = table.Play(match, _recordThrows ? SpareThrows() : null, _keepSettings);
                }
                catch (Exception e)
                {
                    Interlocked.CompareExchange(ref _failure, ExceptionDispatchInfo.Capture(e), null);
                    Volatile.Write(ref _lastToStart, 0);
                    _arrived.Set();
                    return;
                }
                if (outcome.IsStuck) LowerLastToStart(match);
                Interlocked.Exchange(ref _done[match], outcome);
                if (Volatile.Read(ref _awaited) == match) _arrived.Set();
            }
        }

        private List<ThrowRecord> SpareThrows() => _spareThrows.TryDequeue(out var spare) ? spare : new List<ThrowRecord>(ThrowsOfALongMatch);

        private void LowerLastToStart(int match)
        {
            int seen = Volatile.Read(ref _lastToStart);
            while (match < seen)
            {
                int now = Interlocked.CompareExchange(ref _lastToStart, match, seen);
                if (now == seen) return;
                seen = now;
            }
        }
    }
}

using System.Diagnostics;
using SnakesAndLadders.Runtime.Files;

namespace SnakesAndLadders.Runtime.Settings;

/// <summary>
/// One game at a time per settings file: an advisory lock on a file beside it ("settings.json.lock", beside the
/// file a link leads to), held while the game runs and let go by the system however the process ends. Without
/// it two windows on one file would each write their own values over the other's, and every result of one would
/// be gone. A lock that cannot be made at all is a problem to report, not a reason to stop playing.
/// </summary>
public sealed class SettingsLock : IDisposable
{
    public const string Extension = ".lock";

    private static readonly TimeSpan Retry = TimeSpan.FromMilliseconds(50);

    private readonly IDisposable? _held;

    private SettingsLock(IDisposable? held, bool heldElsewhere, string? problem)
    {
        _held = held;
        HeldElsewhere = heldElsewhere;
        Problem = problem;
    }

    /// <summary>True when another process holds the lock: the settings file belongs to another game now.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>Why no lock could be made, when that is so and the file can be reached at all; one line for the log.</summary>
    public string? Problem { get; }

    /// <summary>Tries once to take the lock of the settings file at <paramref name="settingsPath"/>.</summary>
    public static SettingsLock Take(string settingsPath, IFileSystem? files = null)
    {
        files ??= LocalFileSystem.Instance;
        string full = Path.GetFullPath(settingsPath);
        string? target;
        try
        {
            target = files.FinalTarget(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The settings store cannot reach the file either, says so, and writes nothing: there is nothing to guard.
            return new SettingsLock(null, heldElsewhere: false, problem: null);
        }
        if (target == null) return new SettingsLock(null, heldElsewhere: false, problem: null);
        string lockPath = target + Extension;
        try
        {
            var kind = files.KindOf(lockPath, followLinks: false);
            if (kind is not (FileKind.Missing or FileKind.Regular))
            {
                return Unguarded(full, $"{lockPath} is {FileProbe.Describe(kind)}, not a regular file");
            }
            if (Path.GetDirectoryName(lockPath) is { Length: > 0 } folder) files.CreateFolder(folder);
            var held = files.TryLock(lockPath);
            return new SettingsLock(held, heldElsewhere: held == null, problem: null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unguarded(full, e.Message);
        }
    }

    /// <summary>Takes the lock, waiting while another process holds it, but no longer than <paramref name="longest"/>.</summary>
    public static SettingsLock Wait(string settingsPath, TimeSpan longest, IFileSystem? files = null)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var attempt = Take(settingsPath, files);
            if (!attempt.HeldElsewhere || waited.Elapsed >= longest) return attempt;
            Thread.Sleep(Retry);
        }
    }

    public void Dispose() => _held?.Dispose();

    private static SettingsLock Unguarded(string settingsPath, string reason) => new(
        null,
        heldElsewhere: false,
        $"Settings file {settingsPath} cannot be locked ({reason}); a second game started on it now could write over this one's results.");
}

using SnakesAndLadders.Runtime.Files;

namespace SnakesAndLadders.Cli;

/// <summary>
/// The files a run writes must be files of their own: the log written where the settings are, or the window's
/// placement over the settings, would destroy what they hold. Two paths are one file when they lead to the same
/// place (links followed) or, when both exist, to the same file of the same device. A device such as /dev/null
/// takes any number of writers and is never a clash.
/// </summary>
public static class SeparateFiles
{
    /// <summary>The files the simulation writes.</summary>
    public static IReadOnlyList<WrittenFile> Of(SimulateOptions options) =>
    [
        .. options.SettingsPath is string settings ? [new WrittenFile("settings", settings)] : Array.Empty<WrittenFile>(),
        .. options.TracePath is string trace ? [new WrittenFile("trace", trace)] : Array.Empty<WrittenFile>(),
    ];

    /// <summary>Why the run may not start, one line for the usage error, or null when each of its files is its own.</summary>
    public static string? Clash(IReadOnlyList<WrittenFile> written, IFileSystem files)
    {
        var places = written.Select(file => Resolve(file.Path, files)).ToList();
        for (int i = 0; i < written.Count; i++)
        {
            for (int j = i + 1; j < written.Count; j++)
            {
                if (places[i].Device || places[j].Device || !Same(places[i], places[j])) continue;
                return $"the {written[i].What} and the {written[j].What} would be the same file, {places[i].Full}: "
                    + "writing one would destroy the other, so give each a file of its own";
            }
        }
        return null;
    }

    private static bool Same(Place a, Place b) =>
        a.Target == b.Target || (a.Identity != null && a.Identity == b.Identity);

    private static Place Resolve(string path, IFileSystem files)
    {
        string full = Path.GetFullPath(path);
        try
        {
            string target = files.FinalTarget(full) ?? full;
            return new Place(full, target, files.IdentityOf(target), files.KindOf(target) == FileKind.Device);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A place that cannot be looked at is compared by its name; writing there fails later with its own message.
            return new Place(full, full, null, Device: false);
        }
    }

    private readonly record struct Place(string Full, string Target, (ulong Device, ulong Number)? Identity, bool Device);
}

using SnakesAndLadders.Runtime.Files;

namespace SnakesAndLadders.Runtime.Logging;

/// <summary>
/// The log file of a run; the previous run's file is kept beside it as "*-prev.txt". Only a regular file is ever
/// renamed: a device such as /dev/null is written in place, and anything else (a named pipe, a folder) is refused.
/// A link is followed, so the file it leads to is the log.
/// </summary>
public static class LogFile
{
    /// <summary>Opens the log, keeping the previous one; null with a reason when the place is not writable or not for a log.</summary>
    public static StreamWriter? Open(string path, out string? problem)
    {
        problem = null;
        try
        {
            string full = Path.GetFullPath(path);
            var kind = FileProbe.KindOf(full);
            switch (kind)
            {
                case FileKind.Device:
                    return Writer(new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite));
                case FileKind.Missing:
                case FileKind.Regular:
                    string target = FileProbe.FinalTarget(full) ?? full;
                    string? folder = Path.GetDirectoryName(target);
                    if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                    bool append = kind == FileKind.Regular && !RotatePrevious(target, folder);
                    return Writer(new FileStream(target, append ? FileMode.Append : FileMode.Create, FileAccess.Write, FileShare.Read));
                default:
                    problem = $"it is {FileProbe.Describe(kind)}, neither a regular file nor a device";
                    return null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Renames the last run's log to "*-prev"; false (the log is then added to) when something other than a regular file has that name.</summary>
    private static bool RotatePrevious(string target, string? folder)
    {
        string previous = Path.Combine(folder ?? ".", Path.GetFileNameWithoutExtension(target) + "-prev" + Path.GetExtension(target));
        if (FileProbe.KindOf(previous, followLinks: false) is not (FileKind.Missing or FileKind.Regular)) return false;
        File.Move(target, previous, overwrite: true);
        return true;
    }

    private static StreamWriter Writer(FileStream stream) => new(stream) { AutoFlush = true };
}

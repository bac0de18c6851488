namespace SnakesAndLadders.Runtime.Logging;

/// <summary>The log file of a run; the previous run's file is kept beside it as "*-prev.txt".</summary>
public static class LogFile
{
    /// <summary>Opens a fresh log file, keeping the previous one; null with a reason when the place is not writable.</summary>
    public static StreamWriter? Open(string path, out string? problem)
    {
        problem = null;
        try
        {
            string full = Path.GetFullPath(path);
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (File.Exists(full))
            {
                string previous = Path.Combine(folder ?? ".", Path.GetFileNameWithoutExtension(full) + "-prev" + Path.GetExtension(full));
                File.Move(full, previous, overwrite: true);
            }
            return new StreamWriter(full, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }
}

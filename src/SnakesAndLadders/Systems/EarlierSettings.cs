namespace SnakesAndLadders.Systems;

/// <summary>
/// On macOS the game's files moved from <c>~/.config</c> to <c>~/Library/Application Support</c>, where macOS keeps
/// an application's files. The settings and win tallies of an earlier version are moved there once, so no tally
/// is lost, with the files kept beside them (the window's place); a file already in the new place is never
/// written over.
/// </summary>
public static class EarlierSettings
{
    /// <returns>One line for the log when there was something to move (done or not), else null.</returns>
    /// <param name="beside">Names of files kept beside the settings that move with them.</param>
    public static string? MoveOnce(string? earlier, string current, params string[] beside)
    {
        if (earlier == null || !File.Exists(earlier) || File.Exists(current)) return null;
        try
        {
            string from = Path.GetDirectoryName(Path.GetFullPath(earlier))!, to = Path.GetDirectoryName(Path.GetFullPath(current))!;
            Directory.CreateDirectory(to);
            File.Move(earlier, current, overwrite: false);
            foreach (string name in beside)
            {
                if (File.Exists(Path.Combine(from, name)) && !File.Exists(Path.Combine(to, name))) File.Move(Path.Combine(from, name), Path.Combine(to, name), overwrite: false);
            }
            return $"Moved the settings and win tallies from {earlier} to {current}, where macOS keeps the game's files.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The settings and win tallies in {earlier} could not be moved to {current} ({e.Message}); the game starts from {current}.";
        }
    }
}

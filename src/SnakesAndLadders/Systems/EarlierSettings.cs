namespace SnakesAndLadders.Systems;

/// <summary>
/// On macOS the game's files moved from <c>~/.config</c> to <c>~/Library/Application Support</c>, where macOS keeps
/// an application's files. The settings and win tallies of an earlier version are moved there once, so no tally
/// is lost; a settings file already in the new place is never written over.
/// </summary>
public static class EarlierSettings
{
    /// <returns>One line for the log when there was something to move (done or not), else null.</returns>
    public static string? MoveOnce(string? earlier, string current)
    {
        if (earlier == null || !File.Exists(earlier) || File.Exists(current)) return null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(current))!);
            File.Move(earlier, current, overwrite: false);
            return $"Moved the settings and win tallies from {earlier} to {current}, where macOS keeps the game's files.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The settings and win tallies in {earlier} could not be moved to {current} ({e.Message}); the game starts from {current}.";
        }
    }
}

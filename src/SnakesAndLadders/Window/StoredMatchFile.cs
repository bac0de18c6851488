using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Window;

/// <summary>Where a match left half-way waits to be continued: beside the settings, "settings.json" has "settings.match.json".</summary>
public static class StoredMatchFile
{
    /// <summary>How its warnings name it: a match that cannot be kept lasts for the run, as the settings do.</summary>
    public static readonly StoredFileWording Wording = new(
        "Stored match file", "The stored match", "stored match", "no match waits to be continued", "the match is kept in memory for this run",
        "it is kept in memory for this run");

    public static string Beside(string settingsPath) => Path.ChangeExtension(settingsPath, ".match.json");
}

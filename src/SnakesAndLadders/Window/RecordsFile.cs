using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Window;

/// <summary>Where the dice statistics and match history are kept: beside the settings, "settings.json" has "settings.records.json".</summary>
public static class RecordsFile
{
    /// <summary>How its warnings name it: it holds no settings, and its values go on in memory as the settings' do.</summary>
    public static readonly StoredFileWording Wording = new(
        "Match records file", "The match records", "match records", "the records start afresh in this run", "the records are kept in memory for this run", "they are kept in memory for this run");

    public static string Beside(string settingsPath) => Path.ChangeExtension(settingsPath, ".records.json");
}

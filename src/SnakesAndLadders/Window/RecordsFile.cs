namespace SnakesAndLadders.Window;

/// <summary>Where the dice statistics and match history are kept: beside the settings, "settings.json" has "settings.records.json".</summary>
public static class RecordsFile
{
    public static string Beside(string settingsPath) => Path.ChangeExtension(settingsPath, ".records.json");
}

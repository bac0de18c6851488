using SnakesAndLadders.Cli;
using SnakesAndLadders.Runtime.Files;

namespace SnakesAndLadders.Window;

/// <summary>The files a window run writes: its settings, the records, the stored match and the placement beside them, its log and what its options ask for.</summary>
public static class WindowFiles
{
    public static IReadOnlyList<WrittenFile> Of(WindowOptions options, UserFolders folders)
    {
        string settings = options.SettingsPath ?? folders.SettingsFile;
        var written = new List<WrittenFile>
        {
            new("settings", settings),
            new("match records", RecordsFile.Beside(settings)),
            new("stored match", StoredMatchFile.Beside(settings)),
            new("window placement", WindowPlacementFile.Beside(settings)),
        };
        if (!options.LogToStandardOutput) written.Add(new("log", options.LogPath ?? folders.LogFile));
        if (options.FrameTimesPath != null) written.Add(new("frame times", options.FrameTimesPath));
        if (options.ScreenshotPath != null) written.Add(new("screenshot", options.ScreenshotPath));
        return written;
    }
}

/*
 * Checks which folders UserFolders picks on macOS, using made-up sources in place of the machine's
 * own, so the tests give the same answers on other systems. The first test compares each macOS
 * path, including where an earlier settings file may lie, and the second shows that Linux and
 * Windows sources yield no such earlier file.
 */
using SnakesAndLadders.Runtime.Files;

namespace SnakesAndLadders.Runtime.Tests.Files;

public sealed class MacUserFoldersTests
{
    /// <summary>
    /// A null configFolder turns into an empty ApplicationData answer, for which the earlier
    /// settings are expected under /Users/ann/.config. Special folders other than the two listed
    /// answer /elsewhere, so a path wrongly built from one would show up in the assertions.
    /// </summary>
    private static UserFolders Find(string? configFolder) =>
        UserFolders.Find("snakes-and-ladders", new FolderSources
        {
            Freedesktop = false,
            MacOS = true,
            Variable = name => name == "HOME" ? "/Users/ann" : null,
            SpecialFolder = folder => folder switch
            {
                Environment.SpecialFolder.ApplicationData => configFolder ?? "",
                Environment.SpecialFolder.UserProfile => "/Users/ann",
                _ => "/elsewhere",
            },
            UserName = "ann",
        });

    [Theory]
    [InlineData("/Users/ann/.config", "/Users/ann/.config/snakes-and-ladders/settings.json")]
    [InlineData("/Users/ann/xdg", "/Users/ann/xdg/snakes-and-ladders/settings.json")]
    [InlineData(null, "/Users/ann/.config/snakes-and-ladders/settings.json")]
    public void Settings_log_and_screenshots_live_in_application_support_and_the_earlier_settings_are_known(string? configFolder, string earlier)
    {
        var folders = Find(configFolder);

        const string Support = "/Users/ann/Library/Application Support/snakes-and-ladders";
        Assert.Equal($"{Support}/settings.json", folders.SettingsFile);
        Assert.Equal($"{Support}/log.txt", folders.LogFile);
        Assert.Equal($"{Support}/screenshots", folders.ScreenshotFolder);
        Assert.Equal(earlier, folders.EarlierSettingsFile);
        Assert.Equal("/Users/ann/Library/Caches/snakes-and-ladders", folders.CacheFolder());
        Assert.Equal(["/Users/ann/Library/Fonts"], folders.FontFolders);
        Assert.Empty(folders.Notes);
    }

    [Fact]
    public void Other_systems_have_no_earlier_settings_file()
    {
        var linux = UserFolders.Find("snakes-and-ladders", new FolderSources { Freedesktop = true, MacOS = false, Variable = name => name == "HOME" ? "/home/ann" : null });
        // Windows is told by both system flags being false; no variable is set, and each special
        // folder gives the same path.
        var windows = UserFolders.Find("snakes-and-ladders", new FolderSources { Freedesktop = false, MacOS = false, Variable = name => null, SpecialFolder = _ => @"C:\Users\ann\AppData" });

        Assert.Null(linux.EarlierSettingsFile);
        Assert.Null(windows.EarlierSettingsFile);
    }
}

using SnakesAndLadders.Runtime.Files;

namespace SnakesAndLadders.Runtime.Tests.Files;

public sealed class UserFoldersTests : IDisposable
{
    private const string App = "snakes-and-ladders";

    /// <summary>Written for a variable that is not set at all.</summary>
    private const string Unset = "(unset)";

    private readonly string _temporary = Directory.CreateTempSubdirectory("user-folders-tests").FullName;

    public void Dispose() => Directory.Delete(_temporary, recursive: true);

    /// <summary>
    /// Turns the Unset marker into null and passes other values on as they are, so a test can tell
    /// an unset variable from an empty or blank one. Special folders other than the user profile
    /// answer with an empty string.
    /// </summary>
    private UserFolders Find(string home, string userDatabase, string config = Unset, string state = Unset, string data = Unset, string cache = Unset) =>
        UserFolders.Find(App, new FolderSources
        {
            Freedesktop = true,
            Variable = name => (name switch
            {
                "HOME" => home,
                "XDG_CONFIG_HOME" => config,
                "XDG_STATE_HOME" => state,
                "XDG_DATA_HOME" => data,
                "XDG_CACHE_HOME" => cache,
                _ => Unset,
            }) is var value && value == Unset ? null : value,
            SpecialFolder = folder => folder == Environment.SpecialFolder.UserProfile ? userDatabase : "",
            TemporaryFolder = _temporary,
            UserName = "ann",
        });

    /// <summary>The XDG base-directory rules: absolute values are used, relative and empty ones are not.</summary>
    [Theory]
    [InlineData(Unset, Unset, Unset, "/home/ann/.config/snakes-and-ladders/settings.json", "/home/ann/.local/state/snakes-and-ladders/log.txt", "/home/ann/.local/share/snakes-and-ladders/screenshots")]
    [InlineData("/cfg", "/st", "/dt", "/cfg/snakes-and-ladders/settings.json", "/st/snakes-and-ladders/log.txt", "/dt/snakes-and-ladders/screenshots")]
    [InlineData("", " ", "", "/home/ann/.config/snakes-and-ladders/settings.json", "/home/ann/.local/state/snakes-and-ladders/log.txt", "/home/ann/.local/share/snakes-and-ladders/screenshots")]
    [InlineData("/cfg/", Unset, "/dt", "/cfg/snakes-and-ladders/settings.json", "/home/ann/.local/state/snakes-and-ladders/log.txt", "/dt/snakes-and-ladders/screenshots")]
    public void The_base_directory_variables_are_used_when_absolute(string config, string state, string data, string settings, string log, string screenshots)
    {
        var folders = Find("/home/ann", "/home/ann", config, state, data);

        Assert.Equal(settings, folders.SettingsFile);
        Assert.Equal(log, folders.LogFile);
        Assert.Equal(screenshots, folders.ScreenshotFolder);
        // Empty and blank values fall back to the defaults without a note, unlike the relative
        // values in the next test.
        Assert.Empty(folders.Notes);
    }

    [Theory]
    [InlineData("XDG_CONFIG_HOME", "config", "/home/ann/.config/snakes-and-ladders/settings.json")]
    [InlineData("XDG_CONFIG_HOME", "./config", "/home/ann/.config/snakes-and-ladders/settings.json")]
    [InlineData("XDG_STATE_HOME", "state", "/home/ann/.local/state/snakes-and-ladders/log.txt")]
    [InlineData("XDG_DATA_HOME", "~/data", "/home/ann/.local/share/snakes-and-ladders/screenshots")]
    public void A_relative_base_directory_is_ignored_with_a_note(string variable, string value, string used)
    {
        // One variable is set per case, so the single note expected below must come from it.
        var folders = variable switch
        {
            "XDG_CONFIG_HOME" => Find("/home/ann", "/home/ann", config: value),
            "XDG_STATE_HOME" => Find("/home/ann", "/home/ann", state: value),
            _ => Find("/home/ann", "/home/ann", data: value),
        };

        Assert.Contains(used, new[] { folders.SettingsFile, folders.LogFile, folders.ScreenshotFolder });
        string note = Assert.Single(folders.Notes);
        Assert.Contains($"{variable} is not an absolute path ('{value}')", note);
        Assert.Contains("ignored", note);
    }

    /// <summary>Without a usable HOME: the user database's home, else one fixed private folder in the temporary folder; said once.</summary>
    [Theory]
    [InlineData(Unset, "/home/ann", "/home/ann/.config/snakes-and-ladders/settings.json", "HOME is not set; using the home folder /home/ann from the user database.")]
    [InlineData("", "/home/ann", "/home/ann/.config/snakes-and-ladders/settings.json", "HOME is empty; using the home folder /home/ann from the user database.")]
    [InlineData(Unset, "", "{stand}/.config/snakes-and-ladders/settings.json", "HOME is not set and no other home folder is known; the game's files go under {stand} instead.")]
    [InlineData("", "/", "{stand}/.config/snakes-and-ladders/settings.json", "HOME is empty and no other home folder is known; the game's files go under {stand} instead.")]
    [InlineData("ann", "", "{stand}/.config/snakes-and-ladders/settings.json", "HOME is not an absolute path ('ann') and no other home folder is known; the game's files go under {stand} instead.")]
    [InlineData("ann", "/home/ann", "/home/ann/.config/snakes-and-ladders/settings.json", "HOME is not an absolute path ('ann'); using the home folder /home/ann from the user database.")]
    public void Without_a_home_folder_the_files_go_to_a_documented_place_and_the_log_is_told(string home, string userDatabase, string settings, string note)
    {
        string stand = Path.Combine(_temporary, "snakes-and-ladders-ann");

        var folders = Find(home, userDatabase);

        Assert.Equal(settings.Replace("{stand}", stand), folders.SettingsFile);
        // Three steps up strip settings.json, the application folder and .config, so
        // /home/ann/.config/snakes-and-ladders/settings.json gives /home/ann. The log must lie
        // under that same home.
        Assert.StartsWith(Path.GetDirectoryName(Path.GetDirectoryName(Path.GetDirectoryName(folders.SettingsFile)))!, folders.LogFile);
        // Settings, log and screenshots all need the home here, yet the whole list must be one
        // note.
        Assert.Equal([note.Replace("{stand}", stand)], folders.Notes);
    }

    /// <summary>The cache folder follows the same rules as the others, and is worked out only when asked for.</summary>
    [Theory]
    [InlineData("/home/ann", Unset, "/home/ann/.cache/snakes-and-ladders", "")]
    [InlineData("/home/ann", "/cache", "/cache/snakes-and-ladders", "")]
    [InlineData("/home/ann", "cache", "/home/ann/.cache/snakes-and-ladders", "XDG_CACHE_HOME is not an absolute path ('cache') and is ignored, as the XDG base-directory rules say; using /home/ann/.cache.")]
    [InlineData(Unset, "/cache", "/cache/snakes-and-ladders", "")]
    [InlineData(Unset, Unset, "{stand}/.cache/snakes-and-ladders", "HOME is not set and no other home folder is known; the game's files go under {stand} instead.")]
    public void The_cache_folder_follows_the_base_directory_rules(string home, string cache, string expected, string note)
    {
        string stand = Path.Combine(_temporary, "snakes-and-ladders-ann");
        // The other three base directories are absolute, so finding the folders needs no home and
        // leaves no note yet, even where HOME is unset.
        var folders = Find(home, "", "/cfg", "/st", "/dt", cache);
        Assert.Empty(folders.Notes);

        // This call must come before the notes are compared, because working out the cache folder
        // is what adds its note. With HOME unset but the cache at /cache, no home is needed and
        // the list stays empty.
        Assert.Equal(expected.Replace("{stand}", stand), folders.CacheFolder());
        Assert.Equal(note.Length == 0 ? [] : [note.Replace("{stand}", stand)], folders.Notes);
    }

    [Fact]
    public void With_every_base_directory_set_a_missing_home_needs_no_note()
    {
        var folders = Find(Unset, "", "/cfg", "/st", "/dt");

        Assert.Equal("/cfg/snakes-and-ladders/settings.json", folders.SettingsFile);
        Assert.Empty(folders.Notes);
        Assert.False(Directory.Exists(Path.Combine(_temporary, "snakes-and-ladders-ann")));
    }

    [Fact]
    public void The_stand_in_home_is_closed_to_others()
    {
        if (OperatingSystem.IsWindows()) return;

        Find(Unset, "");

        var mode = File.GetUnixFileMode(Path.Combine(_temporary, "snakes-and-ladders-ann"));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, mode);
    }

    [Theory]
    [InlineData("link")]
    [InlineData("open to all")]
    public void A_stand_in_home_that_is_a_link_or_open_to_others_is_not_used(string planted)
    {
        if (OperatingSystem.IsWindows()) return;
        string usual = Path.Combine(_temporary, "snakes-and-ladders-ann");
        string elsewhere = Path.Combine(_temporary, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        // 0x1FF is octal 777, read, write and execute for owner, group and others; the process
        // umask may still take some of those bits away.
        if (planted == "link") Directory.CreateSymbolicLink(usual, elsewhere);
        else Directory.CreateDirectory(usual, (UnixFileMode)0x1FF);

        var folders = Find(Unset, "");

        // The replacement is a sibling whose name begins with the usual one and a hyphen; what
        // follows the hyphen is left open.
        Assert.StartsWith(usual + "-", folders.SettingsFile);
        // Cutting the settings path at /.config leaves the replacement home, which must be open to
        // its owner alone.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folders.SettingsFile[..folders.SettingsFile.IndexOf("/.config", StringComparison.Ordinal)]));
        // The single note must name the folder really used, not the usual one that was passed
        // over.
        Assert.Contains(Path.GetDirectoryName(Path.GetDirectoryName(Path.GetDirectoryName(folders.SettingsFile))!)!, Assert.Single(folders.Notes));
    }

    /// <summary>The machine's own user profile is the user database's home on Linux, as the system's own tools tell it, whatever HOME holds.</summary>
    [Fact]
    public void The_user_database_is_asked_for_the_home_folder()
    {
        if (!OperatingSystem.IsLinux()) return;
        // A passwd record has its fields split by colons, with the home folder at index 5:
        // ann:x:1000:1000::/home/ann:/bin/sh gives /home/ann.
        var lookup = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("getent", ["passwd", UserNumber()]) { RedirectStandardOutput = true })!;
        // The output is read to its end before waiting, since a child blocked on a full pipe would
        // never exit.
        string record = lookup.StandardOutput.ReadToEnd();
        lookup.WaitForExit();
        // Without a record for this user there is nothing to compare with, so the test ends here.
        if (lookup.ExitCode != 0) return;

        // The default special-folder lookup and the direct database lookup must both agree with
        // the record.
        Assert.Equal(record.TrimEnd().Split(':')[5], new FolderSources().SpecialFolder(Environment.SpecialFolder.UserProfile));
        Assert.Equal(record.TrimEnd().Split(':')[5], UserDatabase.Home());
    }

    /// <summary>
    /// Asks the id tool for the effective user number, which getent accepts as a key in place of a
    /// name.
    /// </summary>
    private static string UserNumber()
    {
        var id = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("id", ["-u"]) { RedirectStandardOutput = true })!;
        string number = id.StandardOutput.ReadToEnd().Trim();
        id.WaitForExit();
        return number;
    }
}

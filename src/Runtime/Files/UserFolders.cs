namespace SnakesAndLadders.Runtime.Files;

/// <summary>
/// Where a person's files of the game live. On Linux and the BSDs the XDG base-directory rules decide:
/// <c>XDG_CONFIG_HOME</c>, <c>XDG_STATE_HOME</c> and <c>XDG_DATA_HOME</c> when they hold absolute paths (a
/// relative one is ignored, as the rules say), else <c>~/.config</c>, <c>~/.local/state</c> and
/// <c>~/.local/share</c>; on macOS one folder, <c>~/Library/Application Support/snakes-and-ladders</c>; on
/// Windows the system's application-data and pictures folders. The home folder is
/// <c>HOME</c> when it is an absolute path, else the user database's; with neither, one private folder in the
/// temporary folder, <c>snakes-and-ladders-USER</c>, stands in for it. Each of those departures gives a line
/// in <see cref="Notes"/> for the log, so a run never quietly depends on the folder it was started from.
/// </summary>
public sealed class UserFolders
{
    public const string SettingsFileName = "settings.json";
    public const string LogFileName = "log.txt";
    public const string ScreenshotFolderName = "screenshots";

    private readonly FolderSources _sources;
    private readonly string _appFolder;
    private readonly List<string> _notes = new();
    private string? _home;

    private UserFolders(string appFolder, FolderSources sources)
    {
        _appFolder = appFolder;
        _sources = sources;
        if (sources.Freedesktop)
        {
            string config = BaseFolder("XDG_CONFIG_HOME", ".config");
            string state = BaseFolder("XDG_STATE_HOME", Path.Combine(".local", "state"));
            string data = BaseFolder("XDG_DATA_HOME", Path.Combine(".local", "share"));
            SettingsFile = Path.Combine(config, appFolder, SettingsFileName);
            LogFile = Path.Combine(state, appFolder, LogFileName);
            ScreenshotFolder = Path.Combine(data, appFolder, ScreenshotFolderName);
            FontFolders = KnownHome(out _) is string home ? [Path.Combine(data, "fonts"), Path.Combine(home, ".fonts")] : [Path.Combine(data, "fonts")];
        }
        else if (sources.MacOS)
        {
            string support = Path.Combine(Home(), "Library", "Application Support", appFolder);
            SettingsFile = Path.Combine(support, SettingsFileName);
            LogFile = Path.Combine(support, LogFileName);
            ScreenshotFolder = Path.Combine(support, ScreenshotFolderName);
            EarlierSettingsFile = Path.Combine(SystemFolder(Environment.SpecialFolder.ApplicationData, ".config"), appFolder, SettingsFileName);
            FontFolders = KnownHome(out _) is string home ? [Path.Combine(home, "Library", "Fonts")] : [];
        }
        else
        {
            string config = SystemFolder(Environment.SpecialFolder.ApplicationData, "config");
            string local = SystemFolder(Environment.SpecialFolder.LocalApplicationData, "local");
            string pictures = Absolute(sources.SpecialFolder(Environment.SpecialFolder.MyPictures)) ?? local;
            SettingsFile = Path.Combine(config, appFolder, SettingsFileName);
            LogFile = Path.Combine(local, appFolder, LogFileName);
            ScreenshotFolder = Path.Combine(pictures, appFolder, ScreenshotFolderName);
            FontFolders = KnownHome(out _) is string home ? [Path.Combine(home, "Library", "Fonts")] : [];
        }
    }

    /// <summary>The settings and win tallies file.</summary>
    public string SettingsFile { get; }

    /// <summary>Where earlier versions kept the settings on this system (macOS: <c>~/.config</c>), else null.</summary>
    public string? EarlierSettingsFile { get; }

    /// <summary>The developer log of a window run.</summary>
    public string LogFile { get; }

    /// <summary>Where F12 saves pictures of the window.</summary>
    public string ScreenshotFolder { get; }

    /// <summary>Folders of fonts installed for this person alone; they need not exist.</summary>
    public IReadOnlyList<string> FontFolders { get; }

    /// <summary>
    /// The game's folder for files it can make again (<c>XDG_CACHE_HOME</c> or <c>~/.cache</c>, <c>~/Library/Caches</c>
    /// on macOS, the local application-data folder on Windows); it need not exist. Worked out at the first call, so a
    /// departure from the rules gives its note only to a run that needs the folder.
    /// </summary>
    public string CacheFolder()
    {
        string cache;
        if (_sources.Freedesktop) cache = BaseFolder("XDG_CACHE_HOME", ".cache");
        else if (OperatingSystem.IsWindows()) cache = SystemFolder(Environment.SpecialFolder.LocalApplicationData, "local");
        else cache = Path.Combine(Home(), "Library", "Caches");
        return Path.Combine(cache, _appFolder);
    }

    /// <summary>A folder in the temporary folder for this person alone (see <see cref="StandInHome"/>), for when the usual ones cannot be written.</summary>
    public string PrivateTemporaryFolder() => StandInHome();

    /// <summary>One warning line for the log per rule that could not be followed as usual; empty on a usual machine.</summary>
    public IReadOnlyList<string> Notes => _notes;

    /// <summary>This person's folders on this machine.</summary>
    public static UserFolders Find(string appFolder) => Find(appFolder, new FolderSources());

    public static UserFolders Find(string appFolder, FolderSources sources) => new(appFolder, sources);

    private string BaseFolder(string variable, string underHome)
    {
        string? value = _sources.Variable(variable);
        if (string.IsNullOrWhiteSpace(value)) return Path.Combine(Home(), underHome);
        if (Path.IsPathFullyQualified(value)) return value;
        string used = Path.Combine(Home(), underHome);
        _notes.Add($"{variable} is not an absolute path ('{value}') and is ignored, as the XDG base-directory rules say; using {used}.");
        return used;
    }

    private string SystemFolder(Environment.SpecialFolder folder, string underHome) =>
        Absolute(_sources.SpecialFolder(folder)) ?? Path.Combine(Home(), underHome);

    /// <summary>The home folder, worked out at the first need of it so that a note is given only when it matters.</summary>
    private string Home()
    {
        if (_home != null) return _home;
        string? known = KnownHome(out string? why);
        if (why == null) return _home = known!;
        if (known != null)
        {
            _notes.Add($"{why}; using the home folder {known} from the user database.");
            return _home = known;
        }
        string stand = StandInHome();
        _notes.Add($"{why} and no other home folder is known; the game's files go under {stand} instead.");
        return _home = stand;
    }

    /// <summary>HOME when it is an absolute path (<paramref name="why"/> null), else the user database's home, else null.</summary>
    private string? KnownHome(out string? why)
    {
        string? variable = _sources.Variable("HOME");
        why = null;
        if (Absolute(variable) is string fromVariable) return fromVariable;
        why = variable == null ? "HOME is not set" : variable.Length == 0 ? "HOME is empty" : $"HOME is not an absolute path ('{variable}')";
        // With HOME set to something else .NET answers no folder at all, and "/" for a person the user
        // database does not know; the root folder is nobody's home.
        string? database = Absolute(_sources.SpecialFolder(Environment.SpecialFolder.UserProfile));
        return database != null && database != Path.GetPathRoot(database) ? database : null;
    }

    /// <summary>
    /// <c>TEMP/snakes-and-ladders-USER</c>, made private to this person. One that already exists and is not this
    /// person's plain folder closed to others (a link, someone else's folder) is not used: a fresh private one beside it is.
    /// </summary>
    private string StandInHome()
    {
        // A TMPDIR that names a missing folder is not made: the system's own temporary folder is used instead.
        string temporary = Directory.Exists(_sources.TemporaryFolder) ? _sources.TemporaryFolder : Path.GetTempPath();
        if (!Directory.Exists(temporary) && !OperatingSystem.IsWindows()) temporary = "/tmp";
        string user = new(_sources.UserName.Where(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-').ToArray());
        string stand = Path.Combine(temporary, $"{_appFolder}-{(user.Length == 0 ? "user" : user)}");
        try
        {
            if (OperatingSystem.IsWindows()) return Directory.CreateDirectory(stand).FullName;
            if (Private(stand)) return stand;
            string fresh = $"{stand}-{Guid.NewGuid():N}";
            Private(fresh);
            return fresh;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return stand;
        }
    }

    /// <summary>Makes the folder, open to its owner only, unless it is there already; true when it is this person's plain folder closed to others.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static bool Private(string path)
    {
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        var folder = Directory.CreateDirectory(path, OwnerOnly);
        folder.Refresh();
        return folder.LinkTarget == null && (folder.UnixFileMode & ~OwnerOnly) == 0 && FileProbe.OwnerOf(path) == FileProbe.CurrentUser();
    }

    private static string? Absolute(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathFullyQualified(path) ? path : null;
}

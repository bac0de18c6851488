namespace SnakesAndLadders.Drawing;

/// <summary>
/// Finds a TrueType font on the machine, by family in a fixed order of preference. Each family names its bold
/// face first: the game's labels sit on pictures and buttons, where the heavier face reads better.
/// </summary>
public static class FontFinder
{
    public static readonly IReadOnlyList<(string Family, string[] Files)> Families =
    [
        ("DejaVu Sans", ["DejaVuSans-Bold.ttf", "DejaVuSans.ttf"]),
        ("Liberation Sans", ["LiberationSans-Bold.ttf", "LiberationSans-Regular.ttf"]),
        ("Noto Sans", ["NotoSans-Bold.ttf", "NotoSans-Regular.ttf"]),
        ("Arial", ["arialbd.ttf", "Arial Bold.ttf", "arial.ttf", "Arial.ttf"]),
        ("Segoe UI", ["segoeuib.ttf", "segoeui.ttf"]),
        ("Helvetica", ["Helvetica-Bold.ttf", "Helvetica.ttf"]),
    ];

    /// <summary>The usual font folders of Linux, macOS and Windows that exist here.</summary>
    public static IEnumerable<string> UsualFolders()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string? data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string? windows = Environment.GetEnvironmentVariable("WINDIR");
        string[] folders =
        [
            Path.Combine(string.IsNullOrWhiteSpace(data) ? Path.Combine(home, ".local", "share") : data, "fonts"),
            Path.Combine(home, ".fonts"),
            "/usr/local/share/fonts",
            "/usr/share/fonts",
            Path.Combine(home, "Library", "Fonts"),
            "/Library/Fonts",
            "/System/Library/Fonts",
            string.IsNullOrWhiteSpace(windows) ? @"C:\Windows\Fonts" : Path.Combine(windows, "Fonts"),
        ];
        return folders.Where(Directory.Exists);
    }

    /// <summary>The best font file under the folders (searched with their subfolders), or null when none is there.</summary>
    public static string? Find(IEnumerable<string> folders)
    {
        var byName = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var search = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6 };
        foreach (string folder in folders)
        {
            foreach (string file in Directory.EnumerateFiles(folder, "*.ttf", search)) byName.TryAdd(Path.GetFileName(file), file);
        }
        foreach (var (_, files) in Families)
        {
            foreach (string file in files)
            {
                if (byName.TryGetValue(file, out string? path)) return path;
            }
        }
        return null;
    }
}

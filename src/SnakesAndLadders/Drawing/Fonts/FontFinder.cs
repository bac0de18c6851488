namespace SnakesAndLadders.Drawing.Fonts;

/// <summary>
/// Finds TrueType fonts on the machine, by family in a fixed order of preference: first as fontconfig knows
/// them, then by walking the usual font folders. Each family names its bold face first: the game's labels sit
/// on pictures and buttons, where the heavier face reads better.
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

    /// <summary>The person's own font folders, then the usual ones of Linux, macOS and Windows, those that exist here.</summary>
    public static IEnumerable<string> UsualFolders(IEnumerable<string> personalFolders)
    {
        string? windows = Environment.GetEnvironmentVariable("WINDIR");
        string[] system =
        [
            "/usr/local/share/fonts",
            "/usr/share/fonts",
            "/Library/Fonts",
            "/System/Library/Fonts",
            string.IsNullOrWhiteSpace(windows) ? @"C:\Windows\Fonts" : Path.Combine(windows, "Fonts"),
        ];
        return personalFolders.Concat(system).Where(Directory.Exists);
    }

    /// <summary>
    /// Every font file worth trying, best first and each once: what <paramref name="lookup"/> gives for each family
    /// in turn, then what the folder walk finds. The walk happens only if the earlier candidates are not enough.
    /// </summary>
    public static IEnumerable<string> Candidates(IFontLookup lookup, IEnumerable<string> folders)
    {
        var given = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (family, _) in Families)
        {
            if (lookup.Find(family) is string path && given.Add(Path.GetFullPath(path))) yield return path;
        }
        foreach (string path in InFolders(folders))
        {
            if (given.Add(Path.GetFullPath(path))) yield return path;
        }
    }

    /// <summary>The best candidate, or null when none is there.</summary>
    internal static string? Find(IFontLookup lookup, IEnumerable<string> folders) => Candidates(lookup, folders).FirstOrDefault();

    /// <summary>The known faces under the folders (searched with their subfolders), in the order of preference.</summary>
    private static IEnumerable<string> InFolders(IEnumerable<string> folders)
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
                if (byName.TryGetValue(file, out string? path)) yield return path;
            }
        }
    }
}

namespace SnakesAndLadders.Runtime.Files;

/// <summary>What <see cref="UserFolders"/> are worked out from: this machine's by default, anything a test needs.</summary>
public sealed record FolderSources
{
    /// <summary>True where the XDG base-directory rules apply (Linux and the BSDs).</summary>
    public bool Freedesktop { get; init; } = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();

    /// <summary>True on macOS, where an application's files live in <c>~/Library/Application Support</c>.</summary>
    public bool MacOS { get; init; } = OperatingSystem.IsMacOS();

    public Func<string, string?> Variable { get; init; } = Environment.GetEnvironmentVariable;

    /// <summary>The system's folders; on Linux the user profile is the user database's home, whatever HOME says.</summary>
    public Func<Environment.SpecialFolder, string> SpecialFolder { get; init; } = SystemFolder;

    public string TemporaryFolder { get; init; } = Path.GetTempPath();

    public string UserName { get; init; } = Environment.UserName;

    private static string SystemFolder(Environment.SpecialFolder folder) =>
        folder == Environment.SpecialFolder.UserProfile && OperatingSystem.IsLinux()
            ? UserDatabase.Home() ?? ""
            : Environment.GetFolderPath(folder);
}

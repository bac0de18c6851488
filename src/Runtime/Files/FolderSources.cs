namespace SnakesAndLadders.Runtime.Files;

/// <summary>What <see cref="UserFolders"/> are worked out from: this machine's by default, anything a test needs.</summary>
public sealed record FolderSources
{
    /// <summary>True where the XDG base-directory rules apply (Linux and the BSDs).</summary>
    public bool Freedesktop { get; init; } = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();

    public Func<string, string?> Variable { get; init; } = Environment.GetEnvironmentVariable;

    /// <summary>The system's folders; on Unix the user profile is HOME, or the user database's home when HOME is unset or empty.</summary>
    public Func<Environment.SpecialFolder, string> SpecialFolder { get; init; } = Environment.GetFolderPath;

    public string TemporaryFolder { get; init; } = Path.GetTempPath();

    public string UserName { get; init; } = Environment.UserName;
}

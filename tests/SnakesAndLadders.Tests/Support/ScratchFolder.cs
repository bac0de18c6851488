namespace SnakesAndLadders.Tests.Support;

/// <summary>A fresh temporary folder for one test, removed afterwards.</summary>
public sealed class ScratchFolder : IDisposable
{
    public ScratchFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "snakes-and-ladders-tests", Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>The environment that points every user folder of the game (configuration, state, data) into this folder.</summary>
    public Dictionary<string, string?> UserFolders() => new()
    {
        ["XDG_CONFIG_HOME"] = File("config"),
        ["XDG_STATE_HOME"] = File("state"),
        ["XDG_DATA_HOME"] = File("data"),
    };

    public IEnumerable<string> Contents => Directory.EnumerateFileSystemEntries(Path, "*", SearchOption.AllDirectories);

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}

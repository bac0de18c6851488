namespace SnakesAndLadders.Runtime.Settings;

/// <summary>How a store's warnings name its file, and what the game does when the file cannot be used.</summary>
/// <param name="Title">The file, at the start of a warning: "Settings file".</param>
/// <param name="Contents">What it holds, at the start of a warning: "Settings".</param>
/// <param name="Noun">What it holds, within a warning: "settings".</param>
/// <param name="Unread">What the game does when the file cannot be read: "playing with defaults".</param>
/// <param name="KeptInMemory">What becomes of the values when the file is not written: "the values are kept in memory for this run".</param>
/// <param name="Unwritten">The same, after a write that failed: "they are kept in memory for this run".</param>
public sealed record StoredFileWording(string Title, string Contents, string Noun, string Unread, string KeptInMemory, string Unwritten)
{
    public static readonly StoredFileWording Settings = new(
        "Settings file", "Settings", "settings", "playing with defaults", "the values are kept in memory for this run", "they are kept in memory for this run");
}

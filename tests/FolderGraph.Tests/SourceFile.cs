namespace SnakesAndLadders.FolderGraph.Tests;

/// <summary>One C# file of a project: its path below the project's folder (with forward slashes) and its text.</summary>
public sealed record SourceFile(string Path, string Text)
{
    /// <summary>The folder the file sits in, as the graph names it: "(root)" for the project's own folder.</summary>
    public string Folder => FolderOf(Path);

    public static string FolderOf(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? RootFolder : path[..slash];
    }

    public const string RootFolder = "(root)";
}

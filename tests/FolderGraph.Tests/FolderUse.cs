namespace SnakesAndLadders.FolderGraph.Tests;

/// <summary>
/// One folder using another, with the evidence a reader can act on: the first file of the user (by path) that does
/// and the first type of the used folder (by name) that file uses.
/// </summary>
public sealed record FolderUse(string User, string Used, string File, string Type)
{
    public override string ToString() => $"{User} -> {Used}: {File} uses {Type}";
}

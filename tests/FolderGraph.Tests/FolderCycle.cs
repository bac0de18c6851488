namespace SnakesAndLadders.FolderGraph.Tests;

/// <summary>
/// Folders that use each other (a tangle): the shortest way round from the first of them by name, and every other
/// use between folders of the same tangle, all of which have to go for it to come apart.
/// </summary>
public sealed record FolderCycle(IReadOnlyList<FolderUse> Round, IReadOnlyList<FolderUse> AlsoInside)
{
    /// <summary>The tangle's folders by name, as the shipped projects' record of known tangles lists them.</summary>
    public string Folders => string.Join(", ", Round.Concat(AlsoInside).SelectMany(use => new[] { use.User, use.Used })
        .Distinct().Order(StringComparer.Ordinal));

    public override string ToString()
    {
        string way = string.Join(" -> ", Round.Select(use => use.User).Append(Round[0].User));
        string text = $"{way}: {string.Join("; ", Round.Select(use => $"{use.File} uses {use.Type}"))}";
        return string.Concat(AlsoInside.Select(use => $"\n  also {use}").Prepend(text));
    }
}

namespace SnakesAndLadders.Cli;

/// <summary>The names the command line accepts that belong to the game itself, taken from the running game's own lists.</summary>
/// <param name="Scenes">The build list's scene names, which <c>--scene</c> must name one of.</param>
/// <param name="AdKinds">The advertisement kinds that <c>--ads-fail</c> may name.</param>
public sealed record KnownNames(IReadOnlyList<string> Scenes, IReadOnlyList<string> AdKinds);

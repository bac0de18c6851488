using Microsoft.CodeAnalysis;

namespace SnakesAndLadders.FolderGraph.Tests;

/// <summary>
/// What reading a project's folders found: the uses between them, and the errors of names that bound to nothing,
/// any of which could hide a use.
/// </summary>
public sealed record FolderReading(IReadOnlyList<FolderUse> Uses, IReadOnlyList<Diagnostic> BindingErrors);

namespace SnakesAndLadders.Runtime.Objects;

/// <summary>
/// Why the runtime's reflection over the game's own classes is safe in the players' trimmed builds: only the
/// framework is trimmed, the game's assemblies are kept whole, and a value type keeps every field it declares.
/// </summary>
internal static class KeptWhole
{
    public const string Justification =
        "The players' builds trim only the framework (partial trimming): the game's assemblies keep every type, field and method, and value types keep all their fields.";
}

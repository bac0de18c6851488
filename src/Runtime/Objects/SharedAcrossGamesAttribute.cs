namespace SnakesAndLadders.Runtime.Objects;

/// <summary>
/// Marks a kind of object that one instance of may serve several games at once, on several threads (pictures,
/// sounds, animation clips): a snapshot takes it as it is and never writes it back.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class SharedAcrossGamesAttribute : Attribute;

namespace SnakesAndLadders.Runtime.Objects;

/// <summary>
/// Marks a static field that holds the running instance of a class. <see cref="ClassWide.Reset"/> clears every
/// such field of the tracked assemblies, so a fresh game never sees the previous one's instances.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ClassWideAttribute : Attribute;

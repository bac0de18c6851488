namespace SnakesAndLadders.Runtime.Objects;

/// <summary>
/// Marks a static field that holds the running instance of a class; it must also be [ThreadStatic], so each
/// thread's game has its own. <see cref="ClassWide.Reset"/> clears every such field of the tracked assemblies
/// on the calling thread, so a fresh game never sees the previous one's instances.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ClassWideAttribute : Attribute;

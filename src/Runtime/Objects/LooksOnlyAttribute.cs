namespace SnakesAndLadders.Runtime.Objects;

/// <summary>
/// Marks a kind of behaviour whose tick changes only how things look: poses, tints and pictures that no rule,
/// trigger or press ever reads. An engine that nothing draws never ticks it, so a headless match spends nothing
/// on it and plays exactly as a drawn one does.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class LooksOnlyAttribute : Attribute;

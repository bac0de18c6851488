namespace SnakesAndLadders.Runtime.Objects;

/// <summary>
/// A copy of a template in the scene, as <see cref="Engine.Spawn"/> made it. The tree of a destroyed copy may be
/// reused for a later copy of the same template; the generation tells the two apart, so a copy kept after it was
/// destroyed stays destroyed, and destroying it again leaves the later copy alone.
/// </summary>
public readonly struct TemplateCopy : IEquatable<TemplateCopy>
{
    public TemplateCopy(SceneObject root)
    {
        Root = root;
        Generation = root.Generation;
    }

    /// <summary>The copy's root object, or null for no copy.</summary>
    public SceneObject? Root { get; }

    public int Generation { get; }

    /// <summary>False for no copy, a destroyed copy, and a copy whose tree now serves a later one.</summary>
    public bool IsAlive => Root != null && Root.IsAlive && Root.Generation == Generation;

    public bool Equals(TemplateCopy other) => Root == other.Root && Generation == other.Generation;

    public override bool Equals(object? obj) => obj is TemplateCopy other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Root, Generation);

    public static bool operator ==(TemplateCopy left, TemplateCopy right) => left.Equals(right);

    public static bool operator !=(TemplateCopy left, TemplateCopy right) => !left.Equals(right);
}

namespace SnakesAndLadders.Runtime.Objects;

/// <summary>Something attached to a scene object: a behaviour, a renderer, a widget, a collider.</summary>
public abstract class Component
{
    private SceneObject? _owner;

    public SceneObject Owner
    {
        get => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
        internal set => _owner = value;
    }

    internal bool IsAttached => _owner != null;

    public Engine Engine => Owner.Engine;
}

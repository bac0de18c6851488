namespace SnakesAndLadders.Runtime.Objects;

/// <summary>A named recipe that builds a fresh object tree each time it is copied into the scene.</summary>
public sealed class ObjectTemplate
{
    private readonly Action<SceneObject> _build;

    public ObjectTemplate(string name, Action<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal void Build(SceneObject root) => _build(root);
}

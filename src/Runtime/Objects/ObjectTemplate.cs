namespace SnakesAndLadders.Runtime.Objects;

/// <summary>
/// A named recipe for an object tree copied into the scene. A template with a set-up is reusable: the engine
/// keeps the trees of its destroyed copies and gives one to the next copy instead of building a new one, and
/// the set-up runs on every copy, new or reused, so both start out the same. Reusable templates that share one
/// build (the same delegate) make trees of one shape, so they share their gone trees too: the set-up of the
/// template being copied makes the tree its own.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Action<SceneObject> _build;
    private readonly Action<SceneObject>? _setUp;

    /// <summary>A template whose every copy is built afresh by <paramref name="build"/>.</summary>
    public ObjectTemplate(string name, Action<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    /// <param name="build">Makes the tree: its objects and components, in the same shape every time.</param>
    /// <param name="setUp">
    /// Puts in place every value a copy starts with that its life can change, after <paramref name="build"/> on a
    /// new tree and on a reused one; it makes no object or component. The engine itself puts back each object's
    /// name, tag, shown flag, position, scale and rotation, and the start and creation hooks.
    /// </param>
    public ObjectTemplate(string name, Action<SceneObject> build, Action<SceneObject> setUp)
    {
        Name = name;
        _build = build;
        _setUp = setUp;
    }

    public string Name { get; }

    internal bool IsReusable => _setUp != null;

    /// <summary>What the engine keeps gone trees by: templates with one build share them.</summary>
    internal object Make => _build;

    internal void Build(SceneObject root) => _build(root);

    internal void SetUp(SceneObject root) => _setUp?.Invoke(root);
}

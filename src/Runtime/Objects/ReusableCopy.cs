namespace SnakesAndLadders.Runtime.Objects;

/// <summary>
/// The tree of one copy of a reusable template as it was built: its objects and components in the order they
/// were made, and the shape they had, so a destroyed copy is reused only while its tree still has that shape.
/// </summary>
internal sealed class ReusableCopy(object make)
{
    private readonly List<Node> _nodes = new();
    private readonly List<Component> _components = new();

    /// <summary>The build that made the tree; see <see cref="ObjectTemplate.Make"/>.</summary>
    public object Make { get; } = make;

    public SceneObject Root => _nodes[0].Object;

    public int NodeCount => _nodes.Count;

    public SceneObject NodeAt(int index) => _nodes[index].Object;

    public string NameAt(int index) => _nodes[index].Name;

    public List<Component> Components => _components;

    public void Add(SceneObject made) => _nodes.Add(new Node(made, null, made.Name, 0, 0));

    public void Add(Component made) => _components.Add(made);

    /// <summary>Takes down the tree's shape once the build is over; the root's place is left free, as it is detached when destroyed.</summary>
    public void Seal()
    {
        for (int i = 0; i < _nodes.Count; i++)
        {
            var node = _nodes[i].Object;
            _nodes[i] = new Node(node, i == 0 ? null : node.Parent, node.Name, node.ChildCount, node.Components.Count);
        }
        Root.Copy = this;
    }

    /// <summary>
    /// Whether the destroyed tree still has the shape it was built with: no object of it destroyed or moved on its
    /// own, nothing added to it. Only such a tree can stand in for a new one.
    /// </summary>
    public bool IsIntact()
    {
        for (int i = 0; i < _nodes.Count; i++)
        {
            var node = _nodes[i];
            var made = node.Object;
            if (made.Parent != node.Parent || made.ChildCount != node.Children || made.Components.Count != node.Parts) return false;
        }
        return true;
    }

    private readonly record struct Node(SceneObject Object, SceneObject? Parent, string Name, int Children, int Parts);
}

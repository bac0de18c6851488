using System.Numerics;

namespace SnakesAndLadders.Runtime.Objects;

/// <summary>
/// A node of the running scene: name, tag, active flag, ordered children, a transform and attached components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    /// <summary>
    /// <see cref="ActiveInHierarchy"/> as last worked out, valid while the engine's hierarchy version is
    /// <see cref="_activeVersion"/>: it is asked for by every behaviour every frame and changes only a few times a throw.
    /// </summary>
    private bool _activeInHierarchy;
    private int _activeVersion = -1;

    internal SceneObject(Engine engine, string name, int serial)
    {
        Engine = engine;
        Name = name;
        Serial = serial;
    }

    public Engine Engine { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>Creation order within the run; draws and hooks follow it where hierarchy order does not decide.</summary>
    internal int Serial { get; private set; }

    /// <summary>How many times this object's tree has been reused for a new copy of its template.</summary>
    internal int Generation { get; private set; }

    /// <summary>On the root of a copy of a reusable template: the tree as it was built.</summary>
    internal ReusableCopy? Copy { get; set; }

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public int ChildCount => _children.Count;
    public SceneObject GetChild(int index) => _children[index];
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Kept when another scene is loaded.</summary>
    public bool SurvivesLoads { get; private set; }

    /// <summary>False from the moment the object (or one of its parents) is destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    public Vector3 LocalPosition { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about the view axis, in degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            int version = Engine.HierarchyVersion;
            if (_activeVersion != version)
            {
                _activeInHierarchy = _activeSelf && IsAlive && (Parent == null || Parent.ActiveInHierarchy);
                _activeVersion = version;
            }
            return _activeInHierarchy;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        Engine.HierarchyChanged();
        if (active && ActiveInHierarchy) Engine.OnShown();
    }

    /// <summary>World position: the local position carried through the parents' positions and scales.</summary>
    public Vector3 Position
    {
        get
        {
            var position = LocalPosition;
            for (var node = Parent; node != null; node = node.Parent)
            {
                position = node.LocalPosition + position * node.LocalScale;
            }
            return position;
        }
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }
            var parentPosition = Parent.Position;
            var parentScale = Parent.WorldScale;
            LocalPosition = new Vector3(
                SafeDivide(value.X - parentPosition.X, parentScale.X),
                SafeDivide(value.Y - parentPosition.Y, parentScale.Y),
                SafeDivide(value.Z - parentPosition.Z, parentScale.Z));
        }
    }

    public Vector3 WorldScale
    {
        get
        {
            var scale = LocalScale;
            for (var node = Parent; node != null; node = node.Parent) scale *= node.LocalScale;
            return scale;
        }
    }

    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent) return;
        for (var node = parent; node != null; node = node.Parent)
        {
            if (node == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
        }
        Parent?._children.Remove(this);
        if (Parent == null) Engine.RemoveRoot(this);
        Engine.HierarchyChanged();
        Parent = parent;
        if (parent == null) Engine.AddRoot(this);
        else parent._children.Add(this);
    }

    public SceneObject CreateChild(string name) => Engine.CreateObject(name, this);

    public T Add<T>(T component) where T : Component
    {
        if (component.IsAttached) throw new InvalidOperationException("A component belongs to one object only.");
        component.Owner = this;
        _components.Add(component);
        Engine.OnComponentAdded(component);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match) return match;
        }
        return null;
    }

    /// <summary>The component of the given kind, or an exception naming the object when the scene lacks it.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>The first component of the kind on this object or any descendant, depth first.</summary>
    public T? FindInChildren<T>() where T : class
    {
        var own = Get<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.FindInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The descendant with the given name, depth first.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name) return child;
            var found = child.Find(name);
            if (found != null) return found;
        }
        return null;
    }

    public void KeepAcrossLoads()
    {
        var root = this;
        while (root.Parent != null) root = root.Parent;
        root.SurvivesLoads = true;
    }

    internal void MarkDestroyed()
    {
        if (!IsAlive) return;
        IsAlive = false;
        Engine.HierarchyChanged();
        foreach (var child in _children) child.MarkDestroyed();
    }

    /// <summary>Brings a destroyed object of a reused tree back as a new one would be made: shown, untagged, in place.</summary>
    internal void Revive(string name, int serial)
    {
        Name = name;
        Serial = serial;
        Generation++;
        Tag = "";
        IsAlive = true;
        SurvivesLoads = false;
        _activeSelf = true;
        LocalPosition = Vector3.Zero;
        LocalScale = Vector3.One;
        Rotation = 0f;
        Engine.HierarchyChanged();
    }

    internal void DetachFromParent()
    {
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Engine.HierarchyChanged();
            Parent = null;
        }
    }

    public override string ToString() => Name;

    private static float SafeDivide(float value, float scale) => scale == 0f ? 0f : value / scale;
}

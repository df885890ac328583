namespace Ostravine.Engine;

/// <summary>
/// An object of the scene tree. A new node is detached and asleep, so a template can fill it at leisure; its
/// components wake when it is attached, active, under <see cref="App.Root"/>.
/// </summary>
public partial class Node(string name = "")
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }

    /// <summary>In drawing order, so the last is topmost. Includes hidden nodes and those destroyed in this frame.</summary>
    public IReadOnlyList<Node> Children
    {
        get => children;
        init
        {
            foreach (var child in value)
                AddChild(child);
        }
    }

    public IReadOnlyList<Component> Components
    {
        get => components;
        init
        {
            foreach (var component in value)
                Add(component);
        }
    }

    /// <summary>Orders siblings: a greater depth lies on top, and among equals the one attached later.</summary>
    public int Depth
    {
        get;
        set
        {
            field = value;
            SetParent(Parent);
        }
    }

    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.Refresh();
        Invalidate();
        return component;
    }

    /// <summary>Attaches <paramref name="child"/> and returns it.</summary>
    public T AddChild<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves this node on top of the children of its depth under a new parent, keeping its local position.</summary>
    public void SetParent(Node? parent)
    {
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Name}' cannot be attached under itself.");

        Invalidate();
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Insert(parent.children.FindLastIndex(sibling => sibling.Depth <= Depth) + 1, this);
        if (parent is { IsDestroyed: true })
            Destroy();
        RefreshActivity();
        Invalidate();
    }

    /// <summary>Attaches <paramref name="sibling"/> at this node's depth, just before it in the drawing order.</summary>
    public void InsertBefore(Node sibling)
    {
        var parent = Parent ?? throw new InvalidOperationException($"'{Name}' has no parent.");
        sibling.Depth = Depth;
        sibling.SetParent(parent);
        parent.children.Remove(sibling);
        parent.children.Insert(parent.children.IndexOf(this), sibling);
    }

    public void Remove(Component component)
    {
        component.Enabled = false;
        components.Remove(component);
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The component that a template is known to carry.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>The nearest <typeparamref name="T"/> on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first direct child of that name.</summary>
    public Node? Find(string childName) => children.Find(child => child.Name == childName && !child.IsDestroyed);

    /// <summary>The direct child that a template is known to carry.</summary>
    public T Child<T>(string childName) where T : Node =>
        Find(childName) as T ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name} named '{childName}'.");

    /// <summary>This node and everything under it, parents first.</summary>
    public IEnumerable<Node> Subtree() => children.SelectMany(child => child.Subtree()).Prepend(this);

    /// <summary>True for <paramref name="ancestor"/> itself and everything under it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";
}

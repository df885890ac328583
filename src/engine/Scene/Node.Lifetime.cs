namespace Ostravine.Engine;

public partial class Node
{
    private bool isRoot;

    /// <summary>This node's own switch; off hides everything under it.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            Invalidate();
            field = value;
            RefreshActivity();
            Invalidate();
        }
    } = true;

    /// <summary>Attached to the running scene, with every switch above it on.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>True from the call of <see cref="Destroy"/> on this node or one above it.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True until the end of the frame in which the node was destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Switched on and not destroyed: it counts in bounds and tables, and takes taps.</summary>
    public bool IsPresent => Active && !IsDestroyed;

    /// <summary>Removes this node and everything under it at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        foreach (var node in Subtree())
            node.IsDestroyed = true;
        Invalidate();
        App.Loop.DestroyLater(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    internal static Node CreateRoot() => new("Root") { isRoot = true, IsActiveInScene = true };

    internal void CompleteDestruction()
    {
        if (!IsAlive)
            return;
        var subtree = Subtree().ToList();
        SetParent(null);
        foreach (var component in subtree.SelectMany(node => node.components).ToList())
            component.NotifyDestroyed();
        foreach (var node in subtree)
            node.IsAlive = false;
    }

    // The whole subtree is marked before any component hears of it, so each sees a settled tree.
    private void RefreshActivity()
    {
        List<Component> affected = [];
        MarkActivity(affected);
        foreach (var component in affected)
            component.Refresh();
    }

    private void MarkActivity(List<Component> affected)
    {
        bool active = Active && (isRoot || Parent is { IsActiveInScene: true });
        if (active == IsActiveInScene)
            return;
        IsActiveInScene = active;
        affected.AddRange(components);
        foreach (var child in children)
            child.MarkActivity(affected);
    }
}

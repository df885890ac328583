namespace Ostravine.Engine;

public partial class Node
{
    /// <summary>Relative to the parent, in design units.</summary>
    public Vector2 Position { get; set => Change(ref field, value); }

    public float X { get => Position.X; set => Position = new Vector2(value, Y); }
    public float Y { get => Position.Y; set => Position = new Vector2(X, value); }
    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>The opacity of this node and everything under it.</summary>
    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>Added to the position of every child; this is how a scroll view moves its rows.</summary>
    public Vector2 ContentOffset { get; protected set => Change(ref field, value); }

    /// <summary>Relative to the centre of the screen, in design units.</summary>
    public Vector2 WorldPosition
    {
        get => ToWorld(Vector2.Zero);
        set => Position = AmongSiblings(value);
    }

    public Vector2 ToWorld(Vector2 local)
    {
        for (var node = this; node is not null; node = node.Parent)
            local = node.Position + local * node.Scale + (node.Parent?.ContentOffset ?? default);
        return local;
    }

    public Vector2 ToLocal(Vector2 world) => (AmongSiblings(world) - Position) / Scale;

    public Rect ToWorld(Rect local) =>
        Rect.Between(ToWorld(new Vector2(local.Left, local.Bottom)), ToWorld(new Vector2(local.Right, local.Top)));

    public Rect ToLocal(Rect world) =>
        Rect.Between(ToLocal(new Vector2(world.Left, world.Bottom)), ToLocal(new Vector2(world.Right, world.Top)));

    /// <summary>Asks for a new picture, unless this node cannot be seen anyway.</summary>
    public void Invalidate()
    {
        if (IsActiveInScene)
            App.NeedsRedraw = true;
    }

    /// <summary>Stores a value that shows in the picture, and tells whether it was a new one.</summary>
    protected bool Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;
        slot = value;
        Invalidate();
        return true;
    }

    private Vector2 AmongSiblings(Vector2 world) => Parent is null ? world : Parent.ToLocal(world) - Parent.ContentOffset;
}

using SkiaSharp;

namespace Ostravine.Widgets;

/// <summary>A node with a box. On its own it draws nothing and serves as a tap area or a placeholder.</summary>
public partial class Widget : Node
{
    public Widget(float width = 0, float height = 0)
    {
        Name = GetType().Name;
        GivenSize = new Vector2(width, height);
    }

    public virtual Vector2 Size { get => GivenSize; set => GivenSize = value; }
    public float Width { get => Size.X; set => GivenSize = GivenSize with { X = value }; }
    public float Height { get => Size.Y; set => GivenSize = GivenSize with { Y = value }; }
    public Pivot Pivot { get; set => Change(ref field, value); }

    /// <summary>A label's ink or a sprite's tint. Unlike <see cref="Node.Alpha"/>, it does not reach the children.</summary>
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>The box is the whole screen, whatever the widget's size and position.</summary>
    public bool FillsScreen { get; set => Change(ref field, value); }

    /// <summary>What the widget covers, around its own position.</summary>
    public Rect Box => FillsScreen ? ToLocal(App.Screen.Area) : Rect.Around((new Vector2(0.5f) - PivotPoint) * Size, Size);

    /// <summary>What the widget covers, around the centre of the screen.</summary>
    public Rect WorldBox => FillsScreen ? App.Screen.Area : ToWorld(Box);

    /// <summary>The size that was asked for, which a label or a growing field may depart from.</summary>
    protected Vector2 GivenSize
    {
        get;
        private set
        {
            if (Change(ref field, value))
                OnResized();
        }
    }

    /// <summary>The pivot as a share of the box, from its bottom left corner.</summary>
    private protected Vector2 PivotPoint => new(Share(Pivot.Left, Pivot.Right), Share(Pivot.Bottom, Pivot.Top));

    protected virtual void OnResized() { }

    /// <summary>Brings whatever the widget lays out up to date; its children have settled already.</summary>
    internal virtual void Settle() { }

    /// <summary>Paints beneath the children. The canvas has its origin at the box's top left corner, with y downwards.</summary>
    internal virtual void Paint(SKCanvas canvas, SKPaint paint, Vector2 size, float alpha) { }

    private float Share(Pivot low, Pivot high) => (Pivot & low) != 0 ? 0 : (Pivot & high) != 0 ? 1 : 0.5f;
}

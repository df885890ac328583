namespace Ostravine.Widgets;

public partial class Widget
{
    private bool? tappable;

    /// <summary>
    /// Whether the widget takes the presses on its box, keeping them from whatever lies beneath. Until this is set, it does
    /// when it has a callback or a component that listens for them.
    /// </summary>
    public bool Tappable { get => tappable ?? Listens; set => tappable = value; }

    /// <summary>Widens the tap area beyond the box on every side.</summary>
    public Vector2 TapPadding { get; set; }

    /// <summary>This widget and everything under it go on taking input while <see cref="Ui.InputEnabled"/> is off.</summary>
    public bool IgnoresInputSwitch { get; set; }

    /// <summary>Makes the widget a drag handle of a scroll view that it is neither in nor behind; those scroll anyway.</summary>
    public ScrollView? Scrolls { get; set; }

    /// <summary>The wheel scrolls nothing while the pointer is over this widget.</summary>
    public bool IgnoresWheel { get; set; }

    public Action? Tapped { get; set; }

    public bool IsHovered { get; internal set => Change(ref field, value); }
    public bool IsPressed { get; private set => Change(ref field, value); }

    /// <summary>A press that moves is this widget's own business instead of a scroll.</summary>
    internal virtual bool KeepsDrag => false;

    /// <summary>Something answers a press here, as opposed to merely blocking it.</summary>
    public virtual bool Listens =>
        Tapped is not null || Scrolls is not null || Get<ITapListener>() is not null || Get<IPressListener>() is not null;

    /// <summary>Whether the tap area holds a point of the screen, whatever lies on top.</summary>
    public bool Covers(Vector2 worldPoint) => Box.Grown(TapPadding).Contains(ToLocal(worldPoint));

    /// <summary>Does what a tap does.</summary>
    public virtual void Tap()
    {
        foreach (var listener in Components.Where(component => component.Enabled).OfType<ITapListener>().ToList())
            Log.Guard(listener.OnTap);
        Log.Guard(() => Tapped?.Invoke());
    }

    internal virtual void Press(bool down)
    {
        IsPressed = down;
        foreach (var listener in Components.Where(component => component.Enabled || !down).OfType<IPressListener>().ToList())
            Log.Guard(() => listener.OnPress(down));
    }

    internal virtual void DragTo(Vector2 worldPoint) { }
}

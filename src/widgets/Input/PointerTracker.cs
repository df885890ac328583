namespace Ostravine.Widgets;

/// <summary>Turns the pointer's movements into hovers, presses, taps and scrolling.</summary>
internal sealed class PointerTracker(InputRouter router)
{
    private const float DragThreshold = 10;

    // A press on a view that moves faster than this only catches it.
    private const float CatchSpeed = 300;

    private Widget? _hovered;
    private Widget? _pressed;
    private ScrollDrag? _drag;
    private bool _isOverWindow;

    public Vector2 Position { get; private set; }

    public void Down(Vector2 position)
    {
        Release();
        Position = position;
        var (widget, view) = Under(position);
        router.LeaveAllBut(widget);

        _drag = view is null || widget is { KeepsDrag: true } ? null : new ScrollDrag(view, position);
        bool onlyScrolls = view is not null && (Math.Abs(view.Speed) > CatchSpeed || _drag is { HoldsBar: true });
        view?.Halt();
        _pressed = onlyScrolls ? null : widget;
        _pressed?.Press(true);
    }

    public void Move(Vector2 position)
    {
        (Position, _isOverWindow) = (position, true);
        if (_drag is null)
        {
            _pressed?.DragTo(position);
        }
        else if (_drag.HasBegun || Vector2.Distance(position, _drag.Start) > DragThreshold)
        {
            Release();
            _drag.MoveTo(position);
        }
        Hover();
    }

    public void Up(Vector2 position)
    {
        if (position != Position)
            Move(position);
        var tapped = _pressed is not null && Under(position).Widget == _pressed ? _pressed : null;
        _drag?.End();
        _drag = null;
        Release();
        if (tapped is null || tapped.IsDestroyed)
            return;
        Log.Guard(() => router.Tapped?.Invoke(tapped));
        tapped.Tap();
    }

    public void Leave()
    {
        _isOverWindow = false;
        Hover();
    }

    public void Wheel(Vector2 position, float notches)
    {
        Position = position;
        Under(position).View?.Wheel(notches);
    }

    /// <summary>Follows what the scene did under a pointer that has not moved.</summary>
    public void KeepUp()
    {
        if (_pressed is not null && !Ui.TakesInput(_pressed))
            Release();
        if (_drag is not null && !Ui.TakesInput(_drag.View))
            _drag = null;
        if (App.NeedsRedraw)
            Hover();
    }

    private (Widget? Widget, ScrollView? View) Under(Vector2 position)
    {
        var hit = HitTest.At(position);
        return (Taking(hit.Widget), Taking(hit.View));
    }

    private T? Taking<T>(T? widget) where T : Widget => widget is not null && Ui.TakesInput(widget) ? widget : null;

    private void Hover()
    {
        var widget = _isOverWindow && _drag is not { HasBegun: true } ? Taking(HitTest.At(Position).Widget) : null;
        if (widget == _hovered)
            return;
        _hovered?.IsHovered = false;
        _hovered = widget;
        _hovered?.IsHovered = true;
    }

    private void Release()
    {
        var pressed = _pressed;
        _pressed = null;
        pressed?.Press(false);
    }
}

/*
 * Follows one pointer from Down through Move to Up or Cancel, with the pressed widget in held and
 * the scroll gesture in drag. Both may be set at first; once the pointer has moved far enough, the
 * press is released and only the drag goes on, so one gesture never both taps and scrolls. KeepUp
 * drops whichever stops taking input in between.
 */
namespace Ostravine.Widgets;

/// <summary>Turns the pointer's movements into hovers, presses, taps and scrolling.</summary>
internal sealed class PointerTracker(InputRouter router)
{
    private const float DragThreshold = 10;

    // A press on a view that moves faster than this only catches it.
    private const float CatchSpeed = 300;

    private Widget? hovered;
    private Widget? held;
    private ScrollDrag? drag;
    private bool isOverWindow;

    public Vector2 Position { get; private set; }

    public void Down(Vector2 position)
    {
        Release();
        Position = position;
        var (widget, view) = Under(position);
        router.LeaveAllBut(widget);

        drag = view is null || widget is { KeepsDrag: true } ? null : new ScrollDrag(view, position);
        // Speed is read before Halt stops the view. At 450 the press only catches the view and Up
        // finds nothing to tap; at 120 the widget is pressed as well.
        bool onlyScrolls = view is not null && (Math.Abs(view.Speed) > CatchSpeed || drag is { HoldsBar: true });
        view?.Halt();
        held = onlyScrolls ? null : widget;
        held?.Press(true);
    }

    public void Move(Vector2 position)
    {
        (Position, isOverWindow) = (position, true);
        if (drag is null)
        {
            held?.DragTo(position);
        }
        else if (drag.HasBegun || Vector2.Distance(position, drag.Start) > DragThreshold)
        {
            // A pointer 10 units from the start may still tap; one that got to 10.1 may not, even
            // if it comes back.
            Release();
            drag.MoveTo(position);
        }
        Hover();
    }

    public void Up(Vector2 position)
    {
        if (position != Position)
            Move(position);
        // Decided before Release clears held. A press that became a drag has already lost it.
        var tapped = held is not null && Under(position).Widget == held ? held : null;
        drag?.End();
        drag = null;
        Release();
        if (tapped is null || tapped.IsDestroyed)
            return;
        Log.Guard(() => router.Tapped?.Invoke(tapped));
        tapped.Tap();
    }

    /// <summary>Ends a press or a drag that will see no release here: it is no tap, and it flings nothing.</summary>
    public void Cancel()
    {
        drag = null;
        Release();
    }

    public void Leave()
    {
        isOverWindow = false;
        Hover();
    }

    public void Wheel(Vector2 position, float notches)
    {
        Position = position;
        // No widget at all also passes the first pattern, so the wheel works over a view's empty
        // ground.
        if (Under(position) is (not { IgnoresWheel: true }, { } view))
            view.Wheel(notches);
    }

    /// <summary>Follows what the scene did under a pointer that has not moved.</summary>
    public void KeepUp()
    {
        if (held is not null && !Ui.TakesInput(held))
            Release();
        if (drag is not null && !Ui.TakesInput(drag.View))
            drag = null;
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
        var widget = isOverWindow && drag is not { HasBegun: true } ? Taking(HitTest.At(Position).Widget) : null;
        if (widget == hovered)
            return;
        hovered?.IsHovered = false;
        hovered = widget;
        hovered?.IsHovered = true;
    }

    private void Release()
    {
        var pressed = held;
        // Cleared first, so that a listener that leads back into Release finds nothing to end
        // twice.
        held = null;
        pressed?.Press(false);
    }
}

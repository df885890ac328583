/*
 * Passes pointer events to its PointerTracker and other input to the focused text field, and holds
 * which field is focused and which list is open. The tracker calls back into LeaveAllBut on a
 * press and Tapped on a tap. LateUpdate settles the layout and then lets the field, the list and
 * the pointer follow it.
 */
namespace Ostravine.Widgets;

/// <summary>Hands the engine's input to the widgets, and keeps press, hover, focus and layout in step with the scene.</summary>
internal sealed class InputRouter : Component, ILateUpdate
{
    public InputRouter() => Pointer = new PointerTracker(this);

    public PointerTracker Pointer { get; }
    public bool InputEnabled { get; set; } = true;
    public Action<Widget>? Tapped { get; set; }
    public TextField? Focused { get; set; }
    public PopupList? OpenList { get; set; }

    public bool Receive(InputEvent input)
    {
        switch (input)
        {
            case PointerDown down:
                Pointer.Down(down.Position);
                break;
            case PointerMoved moved:
                Pointer.Move(moved.Position);
                break;
            case PointerUp up:
                Pointer.Up(up.Position);
                break;
            case PointerLeft:
                Pointer.Cancel();
                Pointer.Leave();
                break;
            case PointerCancelled:
                Pointer.Cancel();
                break;
            case WheelTurned wheel:
                Pointer.Wheel(wheel.Position, wheel.Notches);
                break;
            // Escape reaches an open list before the focused field can see it, so one press closes
            // only the list.
            case KeyPressed { Key: Key.Escape } when OpenList is not null:
                OpenList.Close();
                return true;
            default:
                return Focused is { } field && Ui.TakesInput(field) && field.Receive(input);
        }
        return false;
    }

    /// <summary>A press anywhere but on the open list or the focused field is the player leaving them.</summary>
    public void LeaveAllBut(Widget? pressed)
    {
        // Returning here also spares the focus, so a field does not lose it to a press on the
        // list.
        if (OpenList is { } list && list.Holds(pressed))
            return;
        OpenList?.Close();
        if (Focused != pressed)
            Focused?.Unfocus();
    }

    void ILateUpdate.LateUpdate()
    {
        if (Focused is { } field && !Ui.TakesInput(field))
            field.Unfocus();
        if (App.NeedsRedraw)
            Ui.Settle();
        // These come after Settle because they follow the positions that it may change.
        Focused?.KeepUp();
        OpenList?.KeepUp();
        Pointer.KeepUp();
    }
}

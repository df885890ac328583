namespace Ostravine.Widgets;

/// <summary>The player's way into the widgets: the input switch, the pointer and the keyboard's focus.</summary>
public static class Ui
{
    /// <summary>Off, only widgets that ignore the switch take input, and a press on any other is released.</summary>
    public static bool InputEnabled { get => Router.InputEnabled; set => Router.InputEnabled = value; }

    /// <summary>Hears every tap just before its widget does.</summary>
    public static Action<Widget>? Tapped { get => Router.Tapped; set => Router.Tapped = value; }

    /// <summary>Where the pointer was last, around the centre of the screen.</summary>
    public static Vector2 Pointer => Router.Pointer.Position;

    /// <summary>The field that is being typed in.</summary>
    public static TextField? Focused => Router.Focused;

    // The router lives on the root, so each start of the engine gets a fresh one.
    internal static InputRouter Router => App.Root.Get<InputRouter>() ?? App.Root.Add(new InputRouter());

    /// <summary>Sends the engine's input to the widgets. A host calls it once, after <see cref="App.Start"/>.</summary>
    public static void Attach() => App.Input.Receiver = Router.Receive;

    /// <summary>The widget is shown, and the input switch is on or does not concern it.</summary>
    public static bool TakesInput(Widget widget) =>
        widget.IsShown()
        && (InputEnabled || widget.Ancestors().Prepend(widget).Any(node => node is Widget { IgnoresInputSwitch: true }));

    /// <summary>Lays out every table, scroll view and button now, instead of before the next picture.</summary>
    public static void Settle() => App.Root.SettleChildren();

    /// <summary>The widget that a press at a point of the screen would go to.</summary>
    public static Widget? WidgetAt(Vector2 worldPoint) => HitTest.At(worldPoint).Widget;

    /// <summary>
    /// The widgets of a kind that the player can see, with the part of each that shows, in drawing order: not hidden,
    /// transparent, scrolled out of view or under a ground drawn later. Of a label, that part is its printed text.
    /// </summary>
    public static IEnumerable<(T Widget, Rect Area)> InSight<T>() where T : Widget => Widgets.InSight.Of<T>();
}

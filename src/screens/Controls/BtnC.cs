namespace Ostravine.Screens;

/// <summary>The game's button: makes the widget it sits on tappable and runs its callbacks.</summary>
public sealed class BtnC : Component, ITapListener, IPressListener
{
    /// <summary>Runs first on every click of a button that has <see cref="isAllCB"/> set.</summary>
    public static Action? AllCB;

    public Action? cb;

    /// <summary>Gets the button's node on a click, unless <see cref="cb"/> is set.</summary>
    public Action<Node>? g_cb;

    /// <summary>Gets the button's node, with true on press and false on release.</summary>
    public Action<Node, bool>? g_press_cb;

    public Action? Change_AllCB;
    public Label? m_oNameL;
    public bool isAllCB = true;

    public Widget Widget => (Widget)Node;

    public Button Button => (Button)Node;

    public static void SetAllCB(Action? a) => AllCB = a;

    public void setCB(Action? a) => cb = a;

    public Action? getCB() => cb;

    public void setIsAllCB(bool b) => isAllCB = b;

    public void setCB4Go(Action<Node>? a) => g_cb = a;

    public void setPressCB4Go(Action<Node, bool>? a) => g_press_cb = a;

    void ITapListener.OnTap()
    {
        if (isAllCB)
            AllCB?.Invoke();
        if (cb is not null)
            cb();
        else
            g_cb?.Invoke(Node);
    }

    void IPressListener.OnPress(bool down) => g_press_cb?.Invoke(Node, down);
}

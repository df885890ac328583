namespace Ostravine.Screens;

/// <summary>Makes the widget it sits on a drag handle of a scroll view; the toolkit then does the scrolling.</summary>
public abstract class DragForwarder : Component, IPressListener
{
    /// <summary>The view to drive; the nearest one above the widget unless set.</summary>
    public ScrollView? scrollView;

    /// <summary>An older name for <see cref="scrollView"/>.</summary>
    public ScrollView? draggablePanel;

    public bool isHorizontal;
    public string touch_type = "";

    private bool mAutoFind;
    private bool mStarted;
    private bool mPressed;
    private Vector2 pressedAt;

    /// <summary>The view in use.</summary>
    public ScrollView? mScroll => mTrans.Scrolls;

    /// <summary>The handle itself.</summary>
    public Widget mTrans => (Widget)Node;

    void IPressListener.OnPress(bool down)
    {
        if (down)
            (mPressed, pressedAt) = (true, Ui.Pointer);
        else if (mPressed)
            Release();
    }

    protected virtual void OnDragBegun(Vector2 delta) { }

    protected override void Start()
    {
        mStarted = true;
        (scrollView, draggablePanel) = (scrollView ?? draggablePanel, null);
        FindScrollView();
    }

    protected override void OnEnable()
    {
        if (mStarted)
            FindScrollView();
    }

    protected override void OnDisable() => (mTrans.Scrolls, mPressed) = (null, false);

    private void Release()
    {
        mPressed = false;

        // The toolkit releases a press as soon as it turns into a drag.
        if (Ui.Pointer != pressedAt)
            OnDragBegun(Ui.Pointer - pressedAt);
        if (mAutoFind && IsRunning)
            FindScrollView();
    }

    private void FindScrollView()
    {
        mAutoFind |= scrollView is null;
        if (mAutoFind)
            scrollView = mTrans.Ancestors().OfType<ScrollView>().FirstOrDefault();
        mTrans.Scrolls = scrollView;
    }
}

/// <summary>A handle that ignores the wheel and records whether its first drag was vertical ("v") or horizontal ("h").</summary>
public sealed class M_UIDragScrollView : DragForwarder
{
    public M_UIDSV_ByUser? uiDragScrollView;

    public M_UIDragScrollView() => isHorizontal = true;

    protected override void Awake() => mTrans.IgnoresWheel = true;

    protected override void OnDragBegun(Vector2 delta)
    {
        if (touch_type == "")
            touch_type = Math.Abs(delta.X) >= Math.Abs(delta.Y) ? "h" : "v";
    }
}

/// <summary>A plain handle for drags and the wheel.</summary>
public sealed class M_UIDSV_ByUser : DragForwarder;

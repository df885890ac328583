namespace Ostravine.Screens;

public partial class ZRVK_UI_Ma : ILateUpdate
{
    private const float LeastBoxHeight = 135;
    private const float Bob = 20;
    private const float BoxGap = 40;

    /// <summary>Keeps the lifted control's place, so that the list or table it came from does not close up.</summary>
    private Widget? standIn;
    private Vector2 standInOffset;
    private Rect pointedAt;

    /// <summary>The plate behind the lifted control, on which a bare label can still be read.</summary>
    public required Sprite bg2 { get; init; }

    public required Sprite m_oArrow { get; init; }
    public required Sprite m_oTextListBG { get; init; }

    /// <summary>Lies over everything, the lifted control included, and catches the taps.</summary>
    public required Widget bg { get; init; }

    public required Label m_oTextL { get; init; }

    /// <summary>The text box, which hangs from its position.</summary>
    public required Node m_oTextListGo { get; init; }

    public Typewriter m_te => m_oTextL.Require<Typewriter>();

    private Node Overlay => bg.Parent!;

    /// <summary>The lifted control follows its place, which moves when a window settles or the screen changes size.</summary>
    void ILateUpdate.LateUpdate()
    {
        if (standIn is null || m_oLastOne?.one.Node is not { } control)
            return;
        if (standIn.IsDestroyed || control.IsDestroyed)
        {
            PutBack();
            return;
        }

        // A control in a closed panel has nowhere to be shown; the step appears when the player opens it.
        Overlay.Active = standIn.IsActiveInScene;
        if (Overlay.Active)
            ScrollIntoView(standIn);
        control.WorldPosition = standIn.WorldPosition - standInOffset;
        if (AreaOf(m_oLastOne) != pointedAt)
            LookAtArrow(m_oLastOne);
    }

    private static Rect AreaOf(ZRVK_OneD control)
    {
        var (node, target) = (control.one.Node, control.one.click_go);
        return (node as Widget ?? target as Widget)?.WorldBox ?? Rect.Around(node.WorldPosition, Vector2.Zero);
    }

    // The overlay takes every drag, so the player could not fetch a control that lies outside its list.
    private static void ScrollIntoView(Node place)
    {
        foreach (var view in place.Ancestors().OfType<ScrollView>())
            view.ScrollIntoView(place);
    }

    private void Show(ZRVK_OneD control, string? text)
    {
        PutBack();
        Lift(control);
        m_oLastOne = control;
        m_oTextL.Text = text;
        m_oTextListBG.Height = Math.Max(m_oTextL.Height + 30, LeastBoxHeight);
        m_oTextL.Y = -m_oTextListBG.Height / 2;
        m_te.Restart();
        LookAtArrow(control);
    }

    private void Lift(ZRVK_OneD entry)
    {
        var control = entry.one.Node;
        ScrollIntoView(control);

        var bounds = control.Bounds() ?? Rect.Around(control.Position, Vector2.Zero);
        standIn = new Widget(bounds.Width, bounds.Height) { Position = bounds.Center };
        standInOffset = bounds.Center - control.Position;
        control.InsertBefore(standIn);
        entry.m_oPreT = control.Parent;

        Overlay.Active = standIn.IsActiveInScene;
        m_oArrow.InsertBefore(control);
        control.WorldPosition = standIn.WorldPosition - standInOffset;
    }

    /// <summary>Hides the overlay and returns the lifted control, or destroys it if its window has gone meanwhile.</summary>
    private void PutBack()
    {
        if (standIn is not null && m_oLastOne?.one.Node is { } control)
        {
            if (standIn.IsDestroyed || control.IsDestroyed)
                control.Destroy();
            else
                standIn.InsertBefore(control.At(standIn.X - standInOffset.X, standIn.Y - standInOffset.Y));
            standIn.Destroy();
            m_oLastOne.m_oPreT = null;
        }
        standIn = null;
        m_oArrow.StopTweens();
        Overlay.Active = false;
    }

    /// <summary>Puts the arrow, and beyond it the text box, on the side of the control that has more room.</summary>
    private void LookAtArrow(ZRVK_OneD control)
    {
        pointedAt = AreaOf(control);
        var plate = control.one.Node.Bounds() ?? pointedAt;
        bg2.At(plate.Center.X, plate.Center.Y).Size = plate.Size + new Vector2(Theme.Padding);

        bool isLow = pointedAt.Center.Y < 0;
        float away = isLow ? 1 : -1;
        float edge = isLow ? pointedAt.Top : pointedAt.Bottom;
        m_oArrow.Rotation = -90 * away;
        m_oArrow.At(pointedAt.Center.X, edge, isLow ? Pivot.Bottom : Pivot.Top);

        float far = edge + Bob * away;
        m_oTextListGo.Y = far + (m_oArrow.Height + BoxGap) * away + (isLow ? m_oTextListBG.Height : 0);
        m_oArrow.MoveTo(new Vector2(m_oArrow.X, far), 0.6f).Eased(Ease.InOut).PingPong();
    }
}

namespace Ostravine.Screens;

public partial class ZRVK_UI_Ma : ILateUpdate
{
    private const float LeastBoxHeight = 135;
    private const float Bob = 20;
    private const float BoxGap = 40;
    private const float ArrowStep = 8;
    private const float BoxStep = 4;
    private const float TextMargin = 8;

    // A little of a text covered is worse than much of a button.
    private static readonly Comparer<float[]> CoverOrder = Comparer<float[]>.Create(
        (a, b) => a.Zip(b, (x, y) => x.CompareTo(y)).FirstOrDefault(order => order != 0));

    private static readonly Comparer<(float[] Cover, float Distance)> BoxOrder = Comparer<(float[] Cover, float Distance)>.Create(
        (a, b) => CoverOrder.Compare(a.Cover, b.Cover) is var order and not 0 ? order : a.Distance.CompareTo(b.Distance));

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

    /// <summary>
    /// Puts the arrow beside the control and the text box near it, where neither covers anything that the player reads; on
    /// a screen too full for that, where they cover the least.
    /// </summary>
    private void LookAtArrow(ZRVK_OneD control)
    {
        pointedAt = AreaOf(control);
        var plate = control.one.Node.Bounds() ?? pointedAt;
        bg2.At(plate.Center.X, plate.Center.Y).Size = plate.Size + new Vector2(Theme.Padding);

        // A label's plate holds what belongs to it, such as its value, and the arrow stays outside.
        var target = pointedAt.Union(plate);
        var sights = InSight();
        var room = App.Screen.Area;
        var places = ArrowPlaces(target, m_oArrow.Size).ToList();
        var arrow = places.Where(place => IsWithin(place.Sweep, room))
            .DefaultIfEmpty(places[0])
            .MinBy(place => Covered(place.Sweep, sights), CoverOrder);
        m_oArrow.Rotation = arrow.Rotation;
        m_oArrow.At(arrow.Tip.X, arrow.Tip.Y, arrow.Pivot);
        m_oTextListGo.Y = BoxTop(room, [target, arrow.Sweep], arrow.Sweep.Center, sights);
        m_oArrow.MoveTo(arrow.Tip + arrow.Away * Bob, 0.6f).Eased(Ease.InOut).PingPong();
    }

    /// <summary>
    /// The places for the arrow in the order they are preferred: above or below the control, the side with more room first;
    /// then beside it; then above or below again, ever further from its middle, to pass by what is written there.
    /// </summary>
    private static IEnumerable<ArrowPlace> ArrowPlaces(Rect target, Vector2 arrow)
    {
        var middle = target.Center;
        bool isLow = middle.Y < 0;
        yield return Upright(target, middle.X, isLow, arrow);
        yield return Upright(target, middle.X, !isLow, arrow);
        yield return new ArrowPlace(new Vector2(target.Right, middle.Y), Vector2.UnitX, 180, Pivot.Left, arrow);
        yield return new ArrowPlace(new Vector2(target.Left, middle.Y), -Vector2.UnitX, 0, Pivot.Right, arrow);

        float reach = target.Width / 2 - arrow.X / 2;
        for (float shift = ArrowStep; shift <= reach; shift += ArrowStep)
        {
            foreach (float x in (float[])[middle.X + shift, middle.X - shift])
            {
                yield return Upright(target, x, isLow, arrow);
                yield return Upright(target, x, !isLow, arrow);
            }
        }
    }

    private static ArrowPlace Upright(Rect target, float x, bool above, Vector2 arrow) => above
        ? new ArrowPlace(new Vector2(x, target.Top), Vector2.UnitY, -90, Pivot.Bottom, arrow)
        : new ArrowPlace(new Vector2(x, target.Bottom), -Vector2.UnitY, 90, Pivot.Top, arrow);

    /// <summary>The top of the text box nearest to <paramref name="near"/> that covers the least, clear of what it must not hide.</summary>
    private float BoxTop(Rect room, Rect[] keepClear, Vector2 near, List<Rect>[] sights)
    {
        float width = m_oTextListBG.Width, height = m_oTextListBG.Height;
        var inside = room.Grown(new Vector2(0, -Theme.Padding / 2));
        var clear = keepClear.Select(area => area.Grown(new Vector2(BoxGap / 2))).ToArray();
        var fits = Enumerable.Range(0, (int)((inside.Height - height) / BoxStep) + 1)
            .Select(step => new Rect(m_oTextListGo.X - width / 2, inside.Top - step * BoxStep - height, m_oTextListGo.X + width / 2, inside.Top - step * BoxStep))
            .Where(box => !clear.Any(box.Overlaps))
            .ToList();
        if (fits.Count == 0)
            return near.Y < 0 ? inside.Top : inside.Bottom + height;
        return fits.MinBy(box => (Covered(box, sights), Math.Abs(box.Center.Y - near.Y)), BoxOrder).Top;
    }

    private static bool IsWithin(Rect area, Rect room) => area.Intersect(room) == area;

    /// <summary>How much of each kind of sight an area covers.</summary>
    private static float[] Covered(Rect area, List<Rect>[] sights) =>
        [.. sights.Select(kind => kind.Where(area.Overlaps).Sum(sight => sight.Intersect(area) is var part ? part.Width * part.Height : 0))];

    /// <summary>What the arrow and the text box should leave in sight, in the order it matters: texts, then buttons.</summary>
    private List<Rect>[] InSight()
    {
        var texts = Ui.InSight<Label>().Where(text => !text.Widget.IsWithin(Overlay)).Select(text => text.Area.Grown(new Vector2(TextMargin)));
        var buttons = Ui.InSight<Button>().Where(button => !button.Widget.IsWithin(Overlay)).Select(button => button.Area);
        return [texts.ToList(), buttons.ToList()];
    }

    /// <summary>Where the arrow's tip rests and which way it backs off when it bobs.</summary>
    private readonly record struct ArrowPlace(Vector2 Tip, Vector2 Away, float Rotation, Pivot Pivot, Vector2 Size)
    {
        /// <summary>All that the arrow passes over while it bobs.</summary>
        public Rect Sweep
        {
            get
            {
                var rest = Rect.Around(Tip + Away * (Size * 0.5f), Size);
                return rest.Union(rest.Transformed(Vector2.One, Away * Bob));
            }
        }
    }
}

namespace Ostravine.Screens;

public partial class MainMidText
{
    private const float TopInset = 5;
    private const float EntryGap = 15;
    private const float CardInset = 4;
    private const float EdgeFade = 22;
    private const float TallRatio = 1.4f;
    private const float RevealSeconds = 0.2f;

    private Tween? glide;

    private UpMenu TopBar { get; init; } = null!;

    /// <summary>The feed fills the room under <paramref name="topBar"/>.</summary>
    public static Node Template(Sprite backdrop, UpMenu topBar)
    {
        var placeholder = new Widget(1) { Name = "Placeholder" };
        var card = new Sprite(Sprites.Card, LifeLayout.Width) { Pivot = Pivot.Bottom };
        var view = new ScrollView(LifeLayout.Width - 2 * CardInset) { Padding = Theme.Padding, Children = [placeholder] };
        var dragArea = new Widget(LifeLayout.Width) { Name = "DragArea", Pivot = Pivot.Bottom, Scrolls = view };
        var upperEdge = new Node("UpperEdge").Holding(Fade(Theme.Card, Theme.Card.WithAlpha(0)).At(0, -CardInset, Pivot.Top));
        var lowerEdge = Fade(Theme.Card.WithAlpha(0), Theme.Card).At(0, CardInset, Pivot.Bottom);

        var feed = new MainMidText
        {
            one = MainMidTextOne.Template,
            m_oSV = view,
            m_oBG = backdrop,
            m_oMidBG = card,
            m_oClickSV_Go = dragArea,
            m_oZhanWeiGo = placeholder,
            m_oUpGo = upperEdge,
            TopBar = topBar,
        };
        return new Node("Feed").Holding(card, dragArea, view.At(0, CardInset, Pivot.Bottom), upperEdge, lowerEdge).With(feed);
    }

    private static Sprite Fade(Color above, Color below) =>
        new(brush => brush.Wash(above, below), LifeLayout.Width - 2 * Theme.Radius, EdgeFade);

    // The node is the feed's lower edge: on a tall screen the feed grows from there, and sinks to stay under the top bar.
    private void FitToScreen()
    {
        var screen = App.Screen;
        if (screen.Height / (float)screen.Width > TallRatio)
            m_oBG.Height = screen.Height / screen.Scale;

        int growth = LifeLayout.Extra / 2;
        float height = TopBar.Bottom - LifeLayout.Gap - LifeLayout.FeedBottom + growth;
        Node.Y = LifeLayout.FeedBottom - growth;
        m_oMidBG.Height = m_oClickSV_Go.Height = m_oUpGo.Y = height;
        m_oSV.Height = height - 2 * CardInset;
        m_oZhanWeiGo.Height = m_oSV.Height - 2 * m_oSV.Padding;
        StackEntries();
    }

    // Always from the top, so that entries which were dropped or are hidden leave neither gaps nor overlaps.
    private void StackEntries()
    {
        float latest = m_oZhanWeiGo.Height / 2 - TopInset;
        float next = latest;
        foreach (var entry in list_one)
        {
            if (entry.Node.Active)
                (latest, next) = (next, next - entry.Height - EntryGap);
            entry.Node.Position = new Vector2(0, latest);
        }
    }

    /// <summary>Brings the newest entry into view gently, so that the eye keeps its place.</summary>
    private void Reveal(MainMidTextOne entry)
    {
        glide?.Stop();
        m_oSV.ScrollToEnd();
        if (!entry.Node.Active)
            return;

        entry.Node.Alpha = 0;
        entry.Node.FadeTo(1, RevealSeconds).Eased();
        float end = m_oSV.Scrolled;
        float start = Math.Max(0, end - entry.Height - EntryGap);
        glide = new Tween(Node, RevealSeconds, time => m_oSV.Scrolled = float.Lerp(start, end, time)).Eased();
    }
}

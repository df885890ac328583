/*
 * Builds the tooltip's nodes and holds the layout and animation steps that its other methods call.
 * FitText runs FitRegion before it sizes the card, which the region's height limits, and
 * FitTrimmings last, because that reads the final card height and text position. Opening and
 * closing scale the tooltip's own node but fade the whole window, shade included.
 */
namespace Ostravine.Screens;

public partial class WinClickShow
{
    private const float CardWidth = 376;
    private const float TextWidth = 320;
    private const float TabHeight = 38;
    private const float AnimationSeconds = 0.14f;

    private static readonly Vector2 FoldedScale = new(0.88f);

    private readonly TextWell well;

    private WinClickShow(TextWell well) => this.well = well;

    public static Node Template()
    {
        var window = new Node("ExplainWin");
        var shade = window.AddChild(Theme.Dim());
        shade.Alpha = 0.45f;
        var region = window.AddChild(new Panel());
        var body = window.AddChild(new Widget { Name = NodeName }).AddChild(new Node("Body"));

        var tab = body.AddChild(new Sprite(PaintTab, 0, TabHeight));
        var strip = body.AddChild(new Sprite(Sprites.Card, CardWidth, 88) { Pivot = Pivot.Top });
        var card = body.AddChild(new Sprite(Sprites.Sheet, CardWidth, LeastHeight));
        card.AddChild(Ornaments.Hills(CardWidth - 8, 90));
        var title = body.AddChild(Theme.Heading(maxWidth: TextWidth).At(0, 0, Pivot.Top));
        // The title is a name of the game or one of its own words, never marked up.
        (title.FontSize, title.LineSpacing, title.ReadsMarkup) = (30, 15, false);
        title.AddChild(new Sprite(Sprites.Flourish, TextWidth, 12).At(0, -54));
        var text = new Label("", Theme.CaptionSize) { Width = TextWidth, Pivot = Pivot.TopLeft }.With(new BtnC());

        // The component sits on the widget around the body, so that Place can move the widget and
        // then centre the body in it.
        var tooltip = body.Parent!.Add(new WinClickShow(body.AddChild(new TextWell(text, TextWidth)))
        {
            panelRegion = region,
            moveTarget = body,
            m_oTZ_P = body.AddChild(new Node("Extra")),
            BGSprite = card,
            TZSprite = strip,
            m_oTitleL = title,
            m_oTypeL = tab.AddChild(new Label("", Theme.SmallestSize) { Color = Theme.Paper, MaxWidth = 240, MaxLines = 1 }),
            m_oAddValueS_L = strip.AddChild(Theme.Caption("数值").At(-160, -26, Pivot.Left)),
            m_oAddValueL = strip.AddChild(ExtraLine(250).At(160, -26, Pivot.Right)),
            m_oAddXinJingL = strip.AddChild(ExtraLine(TextWidth).At(-160, -62, Pivot.Left)),
        });
        shade.Tapped = tooltip.Close;
        return window;
    }

    private static Label ExtraLine(float maxWidth) =>
        new("", Theme.CaptionSize) { MaxWidth = maxWidth, MaxLines = 1, Shrink = true };

    // Its lower corners are tucked behind the card.
    private static void PaintTab(Brush brush) =>
        brush.Rect(0, 0, brush.Width, brush.Height + 12, Theme.Main, Theme.ControlRadius);

    /// <summary>
    /// The tab stands above the card and is not counted in contentRect, so its height is kept free
    /// here.
    /// </summary>
    private void FitRegion() =>
        panelRegion.Size = App.Screen.Area.Size - new Vector2(Theme.Padding, 2 * (TabHeight + Theme.Padding));

    private void FitTrimmings()
    {
        float edge = BGSprite.Height / 2;
        well.Place(m_oContentL.Y, m_oContentL.Y + edge - Theme.Padding);
        TZSprite.Y = -edge;
        // The hills must stay the card's first child. They show only while the text ends above
        // their 90 units: on a 450 high card, edge is 225 and the text's bottom must lie above
        // -135.
        BGSprite.Children[0].At(0, 8 - edge).Active = m_oContentL.Y - m_oContentL.Height > 90 - edge;

        var tab = (Sprite)m_oTypeL.Parent!;
        (tab.Active, tab.Width) = (m_oTypeL.Text != "", m_oTypeL.Width + 2 * Theme.Padding);
        // Lines the tab's left edge up with the text's at -160: a tab 100 wide is centred at -110.
        tab.At((tab.Width - TextWidth) / 2, edge + TabHeight / 2);
    }

    private void PlayOpening()
    {
        target.Scale = FoldedScale;
        target.ScaleTo(Vector2.One, AnimationSeconds).Eased();
        Window.FadeIn();
    }

    /// <summary>
    /// The callback hangs on the fade alone, which lasts as long as the fold; Close destroys the
    /// window in it.
    /// </summary>
    private void PlayClosing(Action finished)
    {
        target.ScaleTo(FoldedScale, AnimationSeconds);
        Window.FadeTo(0, AnimationSeconds, finished);
    }
}
